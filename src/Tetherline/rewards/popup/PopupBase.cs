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

namespace Orvane.Popup;

/// <summary>A modal window made from a template; it closes and destroys itself.</summary>
public class PopupBase : OvMonoBehaviour
{
    public Image? background;
    public GameObject? popupContent;
    public bool isFullScreen;
    public bool ShowBackground = true;

    /// <summary>Raised by <see cref="Close"/> before anything is torn down.</summary>
    public event Action<PopupBase>? OnClose;
    /// <summary>Raised when the opening animation ends or after an instant show.</summary>
    public event Action<PopupBase>? OnShowComplete;

    public virtual void Close(float delay)
    {
        // TODO(skeleton): delay > 0: DelayedClose; else raise OnClose, hand pooled children back, destroy at once
        OnClose?.Invoke(this);
    }

    public IEnumerator DelayedClose(float delay)
    {
        // TODO(skeleton): wait delay seconds, then Close(0)
        yield break;
    }

    public virtual void Show(float animationDuration)
    {
        // TODO(skeleton): scale in popupContent (1.2 full screen / 0.001 window) and fade the backdrop in over 0.2 s
    }

    public virtual void OnFadeUpdate(float newAlpha)
    {
        // TODO(skeleton): background alpha = newAlpha, colour kept
    }

    public virtual void ShowInstantly()
    {
        // TODO(skeleton): backdrop alpha 1, scale one, OnShowCompleted
    }

    public virtual void OnShowCompleted() => OnShowComplete?.Invoke(this);

    public virtual void OnPreInit() => ShowBackground = true;
}
