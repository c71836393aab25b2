/*
 * Runs the timed offer to go on after a crash and leaves the answer in willContinue. The end
 * screen runs BeginCountdown as a coroutine, reads willContinue once it returns, then calls
 * ResetImages or FadeOut. Meanwhile button presses and advert notices steer the loop through
 * flags: isAdInProgress holds the clock, isCountdownEnded ends the wait and willContinue records
 * the reward. When no advert is ready, a press starts WaitToShowAds, which gives one a few seconds
 * to load.
 */
using Tetherline.App;
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>The continue offer: a countdown during which a rewarded advert revives the car.</summary>
public class ContinuePanel : OvMonoBehaviour
{
    public const float BadgePopTime = 0.5f;
    public const float GlowFadeTime = 1f;
    public const float NoThanksPopTime = 0.5f;
    public const float TickTockRate = 0.5f;
    public const float FadeOutTime = 0.25f;
    /// <summary>How long a press waits for an advert to load before it counts as declining.</summary>
    public const float AdLoadWait = 3f;

    public PopupLoading? loadingPopupTemplate;
    [Unwired("the loading popup while it is open")]
    public PopupLoading? loadingPopup;
    public Button? noThanksButton;
    public Image? countdownRing;
    public Transform? countdownImage;
    /// <summary>
    /// Asks BeginCountdown to leave its loop. It does not carry the answer, which is in
    /// willContinue.
    /// </summary>
    public bool isCountdownEnded;
    public Image? glowImage;
    /// <summary>
    /// While true the countdown's timers stand still, so watching an advert uses up no offer time.
    /// </summary>
    public bool isAdInProgress;
    public bool didShowAd;

    private CanvasGroup? _cg;
    private Action<float>? onGlowFadeUpdate;
    private Action<float>? onNoThanksFadeUpdate;
    private Action? onNoThanksFadeComplete;
    private Action<string>? onRewardedLoaded;
    private Action<string, int>? onDisplayFailed;
    private Action<string, string, int>? onReceivedReward;
    private Action<string>? onHidden;
    /// <summary>
    /// Guards the subscriptions, so a repeated OnEnable or OnDisable neither adds a handler twice
    /// nor removes it twice.
    /// </summary>
    private bool listening;

    public bool willContinue { get; private set; }

    private CanvasGroup? cg => _cg ??= GetComponent<CanvasGroup>();

    private static GameSettings Settings => GameContent.Current.Settings;

    protected override void OnEnable()
    {
        // The delegates are kept in fields so that OnDisable removes the very ones added here.
        onDisplayFailed ??= OnRewardedAdFailedToDisplay;
        onReceivedReward ??= OnRewardedAdReceivedReward;
        onHidden ??= OnRewardedAdHidden;
        if (listening) return;
        listening = true;
        RewardedAdNotices.OnAdDisplayFailedEvent += onDisplayFailed;
        RewardedAdNotices.OnAdReceivedRewardEvent += onReceivedReward;
        RewardedAdNotices.OnAdHiddenEvent += onHidden;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        RewardedAdNotices.OnAdDisplayFailedEvent -= onDisplayFailed;
        RewardedAdNotices.OnAdReceivedRewardEvent -= onReceivedReward;
        RewardedAdNotices.OnAdHiddenEvent -= onHidden;
        // This one is added by ContinueButtonPressed, so it may be null or already removed;
        // removing an absent handler does nothing.
        if (onRewardedLoaded is not null) RewardedAdNotices.OnAdLoadedEvent -= onRewardedLoaded;
    }

    public IEnumerator BeginCountdown(float delay)
    {
        OnGlowFadeUpdate(0f);
        if (countdownImage.IsAlive()) countdownImage.localScale = Vector3.Zero;
        if (countdownRing.IsAlive()) countdownRing.fillAmount = 1f;
        OnNoThanksFadeUpdate(0f);
        if (noThanksButton.IsAlive()) noThanksButton.interactable = false;

        if (countdownImage.IsAlive())
        {
            Tween.Stop(countdownImage.gameObject);
            Tween.ScaleTo(countdownImage.gameObject, new TweenArgs { Scale = Vector3.One, Time = BadgePopTime, Delay = delay, EaseType = EaseType.easeOutBack });
        }
        if (glowImage.IsAlive())
            Tween.ValueTo(glowImage.gameObject, 0f, 1f, new TweenArgs { Time = GlowFadeTime, EaseType = EaseType.linear }, onGlowFadeUpdate ??= OnGlowFadeUpdate);
        if (cg.IsAlive())
        {
            cg.blocksRaycasts = true;
            cg.interactable = true;
            cg.alpha = 1f;
        }

        float timer = 0f;
        float tickTockTimer = 0f;
        bool noThanksRevealed = false;
        bool tick = false;
        willContinue = false;
        isCountdownEnded = false;

        var settings = Settings;
        float continueTime = settings.ContinueTime;
        // The fade starts early so that the button is opaque and pressable at about
        // NoThanksRevealTime: with 3 seconds there, it starts at 2.5 and OnNoThanksFadeComplete
        // enables the button half a second later.
        float revealAt = settings.NoThanksRevealTime - NoThanksPopTime;
        while (timer < continueTime)
        {
            if (!isAdInProgress)
            {
                timer += Time.deltaTime;
                tickTockTimer += Time.deltaTime;
            }
            if (tickTockTimer >= TickTockRate)
            {
                // Subtracting the rate instead of zeroing carries the overshoot into the next
                // beat: 0.52 leaves 0.02. As tick starts false, the first sound is Tock.
                tickTockTimer -= TickTockRate;
                SoundManager.PlaySound(tick ? AudioTypes.Tick : AudioTypes.Tock);
                tick = !tick;
            }
            if (countdownRing.IsAlive()) countdownRing.fillAmount = 1f - timer / continueTime;
            if (!noThanksRevealed && timer >= revealAt)
            {
                noThanksRevealed = true;
                RevealNoThanks();
            }
            // With the timer held during an advert, this flag is the only way out of the loop.
            if (isCountdownEnded) break;
            yield return null;
        }

        isCountdownEnded = false;
        if (noThanksButton.IsAlive()) noThanksButton.interactable = false;
    }

    public IEnumerator FadeOut()
    {
        if (cg.IsAlive())
        {
            // Input goes off before the fade, so a fading panel takes no more presses.
            cg.blocksRaycasts = false;
            cg.interactable = false;
        }
        float elapsed = 0f;
        while (elapsed < FadeOutTime)
        {
            if (cg.IsAlive()) cg.alpha = Math.Max(0f, 1f - elapsed / FadeOutTime);
            yield return null;
            elapsed += Time.deltaTime;
        }
        // The loop's last alpha is still above 0, so the reset is what hides the panel fully.
        ResetImages();
    }

    public void ResetImages()
    {
        if (countdownImage.IsAlive())
        {
            Tween.Stop(countdownImage.gameObject);
            countdownImage.localScale = Vector3.One;
        }
        if (noThanksButton.IsAlive()) noThanksButton.transform.localScale = Vector3.Zero;
        if (!cg.IsAlive()) return;
        cg.blocksRaycasts = false;
        cg.interactable = false;
        cg.alpha = 0f;
    }

    public void ContinueButtonPressed()
    {
        if (AdsManager.CanShowRewarded())
        {
            // Set before the call, so that a failure notice raised during it can still clear the
            // flag.
            isAdInProgress = true;
            AdsManager.ShowRewarded();
            return;
        }
        // Repeated presses while waiting share one popup.
        if (!loadingPopup && loadingPopupTemplate.IsAlive())
        {
            loadingPopup = PopupBase.Instantiate(loadingPopupTemplate);
            PopupManager.Instance?.Show(loadingPopup, 0f, false);
        }
        StartCoroutine(WaitToShowAds());
        onRewardedLoaded ??= OnRewardedLoaded;
        // Removing before adding keeps a single subscription after repeated presses, so one loaded
        // advert is shown once.
        RewardedAdNotices.OnAdLoadedEvent -= onRewardedLoaded;
        RewardedAdNotices.OnAdLoadedEvent += onRewardedLoaded;
    }

    private void OnRewardedLoaded(string adUnitId)
    {
        AdsManager.ShowRewarded();
        // One load answers one press; an advert loaded later must not open by itself.
        RewardedAdNotices.OnAdLoadedEvent -= onRewardedLoaded;
        didShowAd = true;
    }

    /// <summary>
    /// Ends when OnRewardedLoaded sets didShowAd or when AdLoadWait runs out. Both close the popup,
    /// but only running out of time ends the offer.
    /// </summary>
    public IEnumerator WaitToShowAds()
    {
        float timer = 0f;
        while (!didShowAd && timer < AdLoadWait)
        {
            yield return null;
            timer += Time.deltaTime;
        }
        if (loadingPopup.IsAlive())
        {
            loadingPopup.Close(0f);
            loadingPopup = null;
        }
        if (didShowAd) yield break;
        if (onRewardedLoaded is not null) RewardedAdNotices.OnAdLoadedEvent -= onRewardedLoaded;
        if (!willContinue) isCountdownEnded = true;
    }

    public void NoThanksButtonPressed()
    {
        // Once the reward has arrived, declining no longer counts; the countdown then ends when
        // the advert is hidden.
        if (!willContinue) isCountdownEnded = true;
    }

    public void AdFinished()
    {
        SoundManager.PlaySound(AudioTypes.HappySuccess);
        willContinue = true;
        isCountdownEnded = true;
    }

    public void OnGlowFadeUpdate(float val)
    {
        if (glowImage.IsAlive()) glowImage.SetAlpha(val);
    }

    public void OnNoThanksFadeUpdate(float val)
    {
        if (noThanksButton.IsAlive() && noThanksButton.targetGraphic is { } graphic) graphic.SetAlpha(val);
    }

    public void OnNoThanksFadeComplete()
    {
        if (noThanksButton.IsAlive()) noThanksButton.interactable = true;
    }

    private void RevealNoThanks()
    {
        if (!noThanksButton.IsAlive()) return;
        Tween.ValueTo(noThanksButton.gameObject, 0f, 1f,
            new TweenArgs { Time = NoThanksPopTime, EaseType = EaseType.linear, OnComplete = onNoThanksFadeComplete ??= OnNoThanksFadeComplete },
            onNoThanksFadeUpdate ??= OnNoThanksFadeUpdate);
    }

    /// <summary>
    /// The clock runs on from where it was held, and the player may press again in the time left.
    /// </summary>
    private void OnRewardedAdFailedToDisplay(string adUnitId, int errorCode) => isAdInProgress = false;

    /// <summary>
    /// Only notes the reward. The countdown ends in OnRewardedAdHidden, so the car does not revive
    /// behind an advert that is still open.
    /// </summary>
    private void OnRewardedAdReceivedReward(string adUnitId, string label, int amount) => willContinue = true;

    private void OnRewardedAdHidden(string adUnitId)
    {
        isAdInProgress = false;
        if (willContinue) isCountdownEnded = true;
    }
}
