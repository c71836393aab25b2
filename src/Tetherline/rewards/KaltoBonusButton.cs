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

/// <summary>Watch an advert for bonus gems.</summary>
public class KaltoBonusButton : OvMonoBehaviour
{
    public Text? bonusAmountText;
    public bool isRewarded;
    public bool isEventsAdded;

    /// <summary>Raised after the bonus gems were granted.</summary>
    public event Action? OnRewardCollected;

    /// <summary>Raises <see cref="OnRewardCollected"/>.</summary>
    protected void RaiseRewardCollected() => OnRewardCollected?.Invoke();

    public void OnTap()
    {
        // TODO(skeleton): if an advert is ready: AddEventsHandler and AdsManager.ShowRewarded
    }

    public void AddEventsHandler()
    {
        // TODO(skeleton): subscribe once to the rewarded failed-to-display, reward-received and hidden notices
    }

    public void RemoveEvents()
    {
        // TODO(skeleton): unsubscribe the rewarded notices
    }

    public void KaltoBonusScaleIn()
    {
        // TODO(skeleton): scale to one over 0.25 s ease-out-back
    }

    public void KaltoBonusScaleOut()
    {
        // TODO(skeleton): scale to zero over 0.25 s ease-in-back, then OnHideAnimationComplete
    }

    public void OnHideAnimationComplete() => gameObject.SetActive(false);

    public void Shake()
    {
        // TODO(skeleton): when active: rotation shake z 10 over 0.3 s linear
    }
}
