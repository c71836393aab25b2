/*
 * Offers bonus gems for a watched advert and plays the button's own tweens. Taps and the begin and
 * stop calls all go to one RewardedBreakWait, which is handed PayBonus as its callback. PayBonus
 * has the round's gem counter credit the gems and fly them from this button, then raises
 * OnRewardCollected.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>Watch an advert for bonus gems; the gems fly from the button to the counter.</summary>
public class KaltoBonusButton : OvMonoBehaviour
{
    public const float ScaleTime = 0.25f;
    public const float ShakeDegrees = 10f;
    public const float ShakeTime = 0.3f;

    public Text? bonusAmountText;
    private RewardedBreakWait? wait;
    private Action? onHideAnimationComplete;

    public bool isEventsAdded => wait is { IsWaiting: true };
    public bool isRewarded => wait is { IsRewarded: true };

    /// <summary>
    /// Made on first use, so until a tap or AddEventsHandler both flags read false and RemoveEvents
    /// does nothing.
    /// </summary>
    private RewardedBreakWait Wait => wait ??= new RewardedBreakWait(PayBonus);

    /// <summary>Raised after the bonus gems were granted.</summary>
    public event Action? OnRewardCollected;

    /// <summary>Raises <see cref="OnRewardCollected"/>.</summary>
    protected void RaiseRewardCollected() => OnRewardCollected?.Invoke();

    protected override void Start()
    {
        if (bonusAmountText.IsAlive()) bonusAmountText.text = "+" + GameAnalyticsManager.GetBonusGemAmount().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable() => RemoveEvents();

    public void OnTap() => Wait.Show();

    public void AddEventsHandler() => Wait.Begin();

    public void RemoveEvents() => wait?.Stop();

    private void PayBonus()
    {
        var panel = Port<IRewardsRound>.Instance?.CurrencyPanel;
        // The counter credits the balance at once; true picks the distorted flight, and only the
        // label waits for the icons.
        if (panel.IsAlive()) panel.AddValueWithAnimation(transform, GameAnalyticsManager.GetBonusGemAmount(), true);
        SoundManager.PlaySound(AudioTypes.KaltoBonus);
        RaiseRewardCollected();
    }

    public void KaltoBonusScaleIn()
    {
        // Both scale tweens share this name, so stopping it first keeps an unfinished scale-out
        // from competing with the scale-in. The object is not activated here; after a finished
        // scale-out the caller must do that.
        Tween.Stop(gameObject, "BonusScale");
        Tween.ScaleTo(gameObject, new TweenArgs { Name = "BonusScale", Scale = Vector3.One, Time = ScaleTime, EaseType = EaseType.easeOutBack });
    }

    public void KaltoBonusScaleOut()
    {
        onHideAnimationComplete ??= OnHideAnimationComplete;
        Tween.Stop(gameObject, "BonusScale");
        Tween.ScaleTo(gameObject, new TweenArgs
        {
            Name = "BonusScale", Scale = Vector3.Zero, Time = ScaleTime, EaseType = EaseType.easeInBack, OnComplete = onHideAnimationComplete,
        });
    }

    public void OnHideAnimationComplete() => gameObject.SetActive(false);

    public void Shake()
    {
        if (!gameObject.activeInHierarchy) return;
        Tween.ShakeRotation(gameObject, new TweenArgs { Name = "Shake", Z = ShakeDegrees, Time = ShakeTime, EaseType = EaseType.linear });
    }
}
