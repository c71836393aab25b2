/*
 * Runs the daily reward calendar from opening to teardown. Initialize sets the opening animation
 * and arms the claim button; OKButtonPressed then starts ClaimRoutine, which asks
 * DailyRewardsManager for the result and either closes the popup at once or hands over to
 * CarClaimRoutine. The claim button's interactable flag is the shared state: true means a claim is
 * still open, false blocks both a second claim and the close button. While enabled, the popup is
 * also listed in WaitingWindows, where it can be answered through AnswerCarefully.
 */
using Orvane;
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>The calendar popup: the five days pop in one after another, then the claim button; day 5 may end in the car-won sequence.</summary>
public class DailyRewardsPopup : PopupBase, IWaitingWindow
{
    public const float ButtonPopTime = 0.25f;
    public const float FirstButtonDelay = 0.5f;
    public const float ButtonDelayStep = 0.1f;
    public const float ClaimButtonExtraDelay = 0.2f;

    public List<DailyRewardButton> buttons = new();
    public Button? claimButton;
    public GameObject? rewardPanel;
    public GameObject? carUnlockedPanel;
    public GameObject? carGroup;
    public GameObject? carUnlockedText;
    public Image? CarClaimImage;
    public Image? CarClaimShadow;
    public int claimedDay;
    public const float ClaimDimTime = 0.25f;

    /// <summary>
    /// Kept after first use so later claims reuse one delegate instead of allocating another.
    /// </summary>
    private Action<float>? onClaimButtonValueUpdate;

    public void Initialize(int claimedDay)
    {
        SoundManager.PlaySound(AudioTypes.Popup);
        float delay = FirstButtonDelay;
        for (int i = 0; i < buttons.Count; i++)
        {
            var go = buttons[i].gameObject;
            // A scale tween still running from before would fight the new one, so it is stopped
            // before the scale is zeroed.
            Tween.Stop(go);
            go.transform.localScale = Vector3.Zero;
            Tween.ScaleTo(go, PopIn(delay + i * ButtonDelayStep));
        }
        if (claimButton.IsAlive())
        {
            claimButton.interactable = true;
            var go = claimButton.gameObject;
            go.transform.localScale = Vector3.Zero;
            // With five buttons the last starts at 0.5 + 4 × 0.1 = 0.9 s and the claim button at
            // 0.9 + 0.1 + 0.2 = 1.2 s. Max keeps an empty list from giving a negative step: the
            // claim button then starts at 0.8 s.
            float last = delay + Math.Max(buttons.Count - 1, 0) * ButtonDelayStep;
            Tween.ScaleTo(go, PopIn(last + ButtonDelayStep + ClaimButtonExtraDelay));
        }
        this.claimedDay = claimedDay;
    }

    private static TweenArgs PopIn(float delay) => new()
    {
        IgnoreTimeScale = true,
        Scale = Vector3.One,
        Time = ButtonPopTime,
        Delay = delay,
        IsLocal = true,
        EaseType = EaseType.easeOutBack,
    };

    public List<DailyRewardButton> GetButtons() => buttons;

    protected override void OnEnable() => WaitingWindows.Add(this);

    protected override void OnDisable() => WaitingWindows.Remove(this);

    /// <summary>Once the claim button has popped in, and not during the car-won sequence.</summary>
    public bool IsReadyForAnswer => claimButton.IsAlive() && claimButton.interactable && claimButton.transform.localScale.X >= 1f;

    /// <summary>A careful player claims a due day; claiming closes the popup.</summary>
    public void AnswerCarefully() => OKButtonPressed();

    public void OnCloseButtonTap()
    {
        // Not while the car-won sequence runs: it closes itself.
        if (claimButton.IsAlive() && !claimButton.interactable) return;
        Close(0f);
    }

    public void OKButtonPressed()
    {
        if (claimButton.IsAlive() && !claimButton.interactable) return;
        if (claimButton.IsAlive())
        {
            // Cleared before the routine starts, so another press returns early and cannot claim
            // again.
            claimButton.interactable = false;
            // The used button dims to half its brightness.
            Tween.ValueTo(claimButton.gameObject, 0f, 1f, new TweenArgs { IgnoreTimeScale = true, Time = ClaimDimTime },
                onClaimButtonValueUpdate ??= OnClaimButtonValueUpdate);
        }
        SoundManager.PlaySound(AudioTypes.DailyClaim);
        // The routine runs up to its first yield inside this call, so an ordinary claim has
        // already closed and destroyed the popup when it returns; touch nothing of the popup after
        // it.
        StartCoroutine(ClaimRoutine());
    }

    /// <summary>The claim button's brightness for an animation value: 1 − 0.5 × min(val, 1), or 1 below 0; hue, saturation and alpha kept.</summary>
    public void OnClaimButtonValueUpdate(float val)
    {
        if (!claimButton.IsAlive() || claimButton.targetGraphic is not { } graphic) return;
        var hsv = new ColorHSV(graphic.color);
        // Sets the value outright rather than scaling the current one, so repeated tween steps do
        // not compound.
        hsv.v = ClaimButtonBrightness(val);
        graphic.color = hsv;
    }

    /// <summary>
    /// For example 0.5 gives 0.75, and both 1 and 3 give 0.5.
    /// </summary>
    public static float ClaimButtonBrightness(float val) => val < 0f ? 1f : 1f - 0.5f * Math.Min(val, 1f);

    private IEnumerator ClaimRoutine()
    {
        var manager = DailyRewardsManager.Instance;
        var claim = manager.IsAlive() ? manager.DailyRewardButtonPressed() : default;
        // True only when a live manager answered, which is what makes the manager! below hold.
        if (claim.WonCar)
        {
            // ClaimedCars counts from one and the image index from zero: the first car won uses
            // image 0.
            var sprite = manager!.CarImage(claim.ClaimedCars - 1);
            if (CarClaimImage.IsAlive()) CarClaimImage.sprite = sprite;
            if (CarClaimShadow.IsAlive()) CarClaimShadow.sprite = sprite;
            StartCoroutine(CarClaimRoutine());
        }
        else Close(0f);
        yield return null;
    }

    /// <summary>
    /// Waits in real time: the unlock sound comes at 0.5 s, shrinking starts at 2.5 s, after the
    /// car's 2 s growth, and the popup closes at 3 s.
    /// </summary>
    private IEnumerator CarClaimRoutine()
    {
        if (rewardPanel.IsAlive()) rewardPanel.SetActive(false);
        if (carUnlockedPanel.IsAlive()) carUnlockedPanel.SetActive(true);
        if (carGroup.IsAlive()) Grow(carGroup, 1.5f, 2f, EaseType.easeOutExpo);
        if (carUnlockedText.IsAlive()) Grow(carUnlockedText, 1f, 0.5f, EaseType.easeOutBack);
        yield return new WaitForSecondsRealtime(0.5f);
        SoundManager.PlaySound(AudioTypes.DailyCarUnlock);
        yield return new WaitForSecondsRealtime(2f);
        if (carGroup.IsAlive()) Shrink(carGroup);
        if (carUnlockedText.IsAlive()) Shrink(carUnlockedText);
        // Matches the 0.5 s in Shrink; a shorter delay would cut the shrinking off.
        Close(0.5f);
    }

    private static void Grow(GameObject go, float to, float time, EaseType ease)
    {
        go.transform.localScale = Vector3.Zero;
        Tween.ScaleTo(go, new TweenArgs { IgnoreTimeScale = true, Scale = Vector3.One * to, Time = time, IsLocal = true, EaseType = ease });
    }

    private static void Shrink(GameObject go) =>
        Tween.ScaleTo(go, new TweenArgs { IgnoreTimeScale = true, Scale = Vector3.Zero, Time = 0.5f, IsLocal = true, EaseType = EaseType.easeInBack });
}
