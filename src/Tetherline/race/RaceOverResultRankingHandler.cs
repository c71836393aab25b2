/*
 * Represents one row of the race results: references to its widgets and the rank it was set up
 * with. Initialize stores the rank and UpdateBackgroundImage swaps the backdrop on its own, so the
 * two can be called in either order.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>An opponent's result row.</summary>
public class RaceOverResultRankingHandler : PoolableObject
{
    public Image? backgroundImage;
    public Image? crown;
    public MenuCarAnimationHandler? carImage;
    public Text? rankText;
    public Text? nameText;
    public Text? expRewardText;
    public Text? kaltoRewardText;
    public int playerRank;

    public void Initialize(CarSetup details, int rank, string driverName, int expAmount, int kaltoAmount)
    {
        // TODO(skeleton): crown for rank 0, car picture, ordinal, name, "+{0} xp", "+{0}"
        playerRank = rank;
    }

    public void UpdateBackgroundImage(Sprite? bg)
    {
        // Skips a row that has no image, but a null bg is still assigned and replaces the previous
        // sprite.
        if (backgroundImage) backgroundImage!.sprite = bg;
    }

    public void PopIn(float time, float delay)
    {
        // TODO(skeleton): scale tween to one over time after delay, ease-out-back
    }

    public override void Init() { }
    public override void CleanUp() { }
}
