/*
 * Fills one row of a race's results and gives it its look. Initialize passes the row's own widgets
 * to the static Fill, which the player's row calls too, so a change there alters both kinds of
 * row. UpdateBackgroundImage and PopIn are separate calls: Initialize touches neither the
 * background nor the scale. Widgets that are not alive are skipped.
 */
using Tetherline.Game;
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>An opponent's result row.</summary>
public class RaceOverResultRankingHandler : PoolableObject
{
    public const string ExpFormat = "+{0} xp";
    public const string KaltoFormat = "+{0}";
    /// <summary>
    /// Multiplied by the zero-based rank in Fill, so the winner's car gets 0 and rank 3 gets 0.3.
    /// </summary>
    public const float PhasingPerRank = 0.1f;

    public Image? backgroundImage;
    /// <summary>Colours the white face in the place's colours.</summary>
    public Orvane.UIGradient.UIGradient? backgroundGradient;
    /// <summary>The shine over the face's upper half, shown on the glossy places.</summary>
    public Image? glossImage;
    public Image? crown;
    public MenuCarAnimationHandler? carImage;
    public Text? rankText;
    public Text? nameText;
    public Text? expRewardText;
    public Text? kaltoRewardText;
    /// <summary>
    /// Zero-based, unlike the place shown: 0 is the winner.
    /// </summary>
    public int playerRank;

    public void Initialize(CarSetup details, int rank, string driverName, int expAmount, int kaltoAmount)
    {
        Fill(crown, carImage, rankText, nameText, expRewardText, kaltoRewardText, details, rank, driverName, expAmount, kaltoAmount);
        playerRank = rank;
    }

    /// <summary>What every result row shows: crown for the winner, the car, place, name and rewards.</summary>
    public static void Fill(Image? crown, MenuCarAnimationHandler? carImage, Text? rankText, Text? nameText, Text? expText, Text? kaltoText,
        CarSetup details, int rank, string driverName, int expAmount, int kaltoAmount)
    {
        // Set both ways, so a row filled again for a lower place loses its crown.
        if (crown.IsAlive()) crown.gameObject.SetActive(rank == 0);
        if (carImage.IsAlive()) carImage.Setup(details, rank * PhasingPerRank);
        if (rankText.IsAlive()) rankText.text = (rank + 1).GetOrderText();
        if (nameText.IsAlive()) nameText.text = driverName;
        if (expText.IsAlive()) expText.text = string.Format(CultureInfo.InvariantCulture, ExpFormat, expAmount);
        if (kaltoText.IsAlive()) kaltoText.text = string.Format(CultureInfo.InvariantCulture, KaltoFormat, kaltoAmount);
    }

    public void UpdateBackgroundImage(ResultRowLook look)
    {
        if (backgroundImage.IsAlive()) backgroundImage.sprite = look.Face;
        if (backgroundGradient.IsAlive())
        {
            // Both colours go in before UpdateColors, so it runs with the new pair.
            backgroundGradient.m_color1 = look.Top;
            backgroundGradient.m_color2 = look.Bottom;
            backgroundGradient.UpdateColors();
        }
        if (glossImage.IsAlive()) glossImage.gameObject.SetActive(look.Glossy);
    }

    /// <summary>
    /// Grows from whatever scale the row has now, so a row already at full size has nothing to grow
    /// from.
    /// </summary>
    public void PopIn(float time, float delay) =>
        Tween.ScaleTo(gameObject, new TweenArgs { Scale = Vector3.One, Time = time, Delay = delay, EaseType = EaseType.easeOutBack });

    public override void Init() { }
    /// <summary>
    /// Resets nothing: texts, look and scale stay until they are next set.
    /// </summary>
    public override void CleanUp() { }
}
