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

/// <summary>The continue offer: a countdown during which a rewarded advert revives the car.</summary>
public class ContinuePanel : OvMonoBehaviour
{
    public PopupLoading? loadingPopupTemplate;
    public PopupLoading? loadingPopup;
    public Button? noThanksButton;
    public Image? countdownRing;
    public Transform? countdownImage;
    /// <summary>
    /// A request to stop, set by the buttons and advert handlers and picked up by the countdown
    /// loop on its next pass.
    /// </summary>
    public bool isCountdownEnded;
    public Image? glowImage;
    /// <summary>
    /// While true, the countdown and its ticking stand still, so the offer cannot run out behind an
    /// advert.
    /// </summary>
    public bool isAdInProgress;
    public bool didShowAd;

    /// <summary>
    /// Cleared when a countdown starts and set once a reward is earned. False after the countdown
    /// means the offer was declined or ran out.
    /// </summary>
    public bool willContinue { get; private set; }

    public IEnumerator BeginCountdown(float delay)
    {
        // TODO(skeleton): countdown of ContinueTime with tick-tock, ring fill, no-thanks reveal; paused while an advert runs
        yield break;
    }

    public IEnumerator FadeOut()
    {
        // TODO(skeleton): stop input, alpha to 0 over 0.25 s, ResetImages
        yield break;
    }

    public void ResetImages()
    {
        // TODO(skeleton): badge scale 1, no-thanks scale 0, canvas group hidden and inert
    }

    public void ContinueButtonPressed()
    {
        // TODO(skeleton): show the advert if ready, else the loading popup and wait for a load (WaitToShowAds)
    }

    public void NoThanksButtonPressed()
    {
        // A reward already earned is not thrown away by a late press.
        if (!willContinue) isCountdownEnded = true;
    }

    public void AdFinished()
    {
        // TODO(skeleton): HappySuccess sound
        willContinue = true;
        isCountdownEnded = true;
    }

    public void OnGlowFadeUpdate(float val)
    {
        // TODO(skeleton): glow image alpha = val
    }

    public void OnNoThanksFadeUpdate(float val)
    {
        // TODO(skeleton): alpha of the no-thanks button's target graphic = val
    }

    public void OnNoThanksFadeComplete()
    {
        if (noThanksButton) noThanksButton!.interactable = true;
    }
}
