using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>
/// The start screen's top panel: the best score on a bar from the road colour it reached to the next one
/// (the bar in that next colour), and the gem total.
/// </summary>
public class TopPanel : OvMonoBehaviour
{
    public const int FirstDestination = 11;
    /// <summary>The destination when a level-up gives none: as good as endless.</summary>
    public const int EndlessDestination = 10001;
    public const float HighscoreLabelGap = 15f;

    public Image? barImage;
    public RectTransform? barRect;
    public RectTransform? currentPointBg;
    public Image? currentPointBgImage;
    public Text? currentPointText;
    public RectTransform? highscoreBg;
    public Text? highscoreText;
    public Text? totalCurrency;
    public Text? destinationText;
    public Text? startPointText;
    /// <summary>What the bar counts, under it.</summary>
    public Text? caption;
    public float barWidth = 480f;
    public int startPoint;
    public int destinationPoint;
    public int currentPoint;
    /// <summary>The gem counter whose changes the total follows.</summary>
    public Currency? currency;

    private Action<Vector2>? onSizeUpdate;
    private Action<Color>? onColorUpdate;
    private Action? onCurrencyUpdate;

    public int CurrentPoint
    {
        get => currentPoint;
        set
        {
            // Writing the currentPoint field directly leaves the bar and labels as they were; this
            // setter also refreshes them.
            currentPoint = value;
            UpdateCurrentPointUI(0.3f);
        }
    }

    protected override void Start()
    {
        destinationPoint = FirstDestination;
        SetText(destinationText, destinationPoint);
        currentPoint = 0;
        UpdateCurrentPointUI(0.3f);
        SetText(startPointText, startPoint);
        UpdateTotalCurrency();
        ShowBestTowardNextColour();
        UpdateHighscoreUI();
        if (currency.IsAlive()) currency.OnCurrencyUpdate += onCurrencyUpdate ??= OnCurrencyChanged;
    }

    protected override void OnDestroy()
    {
        if (currency.IsAlive() && onCurrencyUpdate is not null) currency.OnCurrencyUpdate -= onCurrencyUpdate;
    }

    private static int HighScore => (int)(CarUserDataManager.Instance?.HighScore ?? 0f);

    // A bar from 0 to 11 that never moved told the player nothing: it spans the road colour the best score
    // reached, ends where the next colour starts, and fills with the best. The road takes a colour once the
    // score is past its point, so a best of exactly that point fills the bar of the colour before.
    private void ShowBestTowardNextColour()
    {
        var levels = Port<IMenuRound>.Instance?.GameSettings.RoadLevelColors;
        if (levels is not { Count: > 0 }) return;
        int best = HighScore;
        int reached = 0;
        while (reached + 1 < levels.Count && levels[reached + 1].PointToChange < best) reached++;
        startPoint = levels[reached].PointToChange;
        bool last = reached + 1 >= levels.Count;
        destinationPoint = last ? EndlessDestination : levels[reached + 1].PointToChange;
        currentPoint = best;
        if (!last) OnColorUpdate(levels[reached + 1].TextColor);
        SetText(startPointText, startPoint);
        SetText(destinationText, destinationPoint);
        UpdateCurrentPointUI(0.3f);
    }

    public void UpdateCurrentPointUI(float duration)
    {
        int span = destinationPoint - startPoint;
        float ratio = span == 0 ? 1f : MathF.Min((currentPoint - startPoint) / (float)span, 1f);
        float height = barRect.IsAlive() ? barRect.sizeDelta.Y : 0f;
        AnimateBar(new Vector2(ratio * barWidth, height), duration);
        SetText(currentPointText, currentPoint);
        SetText(highscoreText, Math.Max(HighScore, currentPoint));
    }

    public void AnimateBar(Vector2 size, float duration)
    {
        if (!barRect.IsAlive()) return;
        Tween.Stop(gameObject);
        Tween.ValueTo(gameObject, barRect.sizeDelta, size, new TweenArgs { IgnoreTimeScale = true, Time = duration, EaseType = EaseType.easeInOutSine }, onSizeUpdate ??= OnSizeUpdate);
    }

    public void OnSizeUpdate(Vector2 size)
    {
        if (barRect.IsAlive()) barRect.sizeDelta = size;
        if (!currentPointBg.IsAlive()) return;
        var p = currentPointBg.anchoredPosition;
        currentPointBg.anchoredPosition = new Vector2(size.X - barWidth * 0.5f, p.Y);
        if (currentPointText.IsAlive()) RectTransform.Of(currentPointText.gameObject).anchoredPosition = new Vector2(size.X - barWidth * 0.5f, RectTransform.Of(currentPointText.gameObject).anchoredPosition.Y);
    }

    public void LevelUp(Color color, int start, int destination)
    {
        // Both ends move one past the given values, so 10 and 20 become 11 and 21. They are set
        // before the refresh below, which computes the bar's width from them.
        startPoint = start + 1;
        destinationPoint = destination == 0 ? EndlessDestination : destination + 1;
        UpdateCurrentPointUI(1.2f);
        ChangeColorOfBar(color);
        SetText(startPointText, startPoint);
        SetText(destinationText, destinationPoint);
    }

    public void ChangeColorOfBar(Color color)
    {
        if (!barImage.IsAlive()) return;
        Tween.Stop(barImage.gameObject);
        Tween.ValueTo(barImage.gameObject, barImage.color, color, new TweenArgs { IgnoreTimeScale = true, Time = 1.2f, EaseType = EaseType.linear }, onColorUpdate ??= OnColorUpdate);
    }

    public void OnColorUpdate(Color color)
    {
        if (barImage.IsAlive()) barImage.color = color;
        if (currentPointBgImage.IsAlive()) currentPointBgImage.color = color;
    }

    public void UpdateHighscoreUI()
    {
        int best = HighScore;
        int span = destinationPoint - startPoint;
        float r = span <= 0 ? 1f : Math.Clamp((best - startPoint) / (float)span, 0f, 1f);
        bool shown = r >= 0.1f;
        if (highscoreBg.IsAlive())
        {
            highscoreBg.gameObject.SetActive(shown);
            highscoreBg.anchoredPosition = new Vector2(barWidth * r - barWidth * 0.5f, highscoreBg.anchoredPosition.Y);
        }
        if (highscoreText.IsAlive())
        {
            var label = RectTransform.Of(highscoreText.gameObject);
            label.gameObject.SetActive(shown);
            label.anchoredPosition = new Vector2(barWidth * r - barWidth * 0.5f + HighscoreLabelGap, label.anchoredPosition.Y);
            highscoreText.text = best.ToString(CultureInfo.InvariantCulture);
        }
    }

    // The panel leaves with the start screen; gems picked up in play must not rebuild a label nobody sees.
    private void OnCurrencyChanged()
    {
        if (gameObject.activeInHierarchy) UpdateTotalCurrency();
    }

    public void UpdateTotalCurrency()
    {
        if (totalCurrency.IsAlive()) totalCurrency.text = (CarUserDataManager.Instance?.Currency ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private static void SetText(Text? label, int value)
    {
        if (label.IsAlive()) label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
