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

/// <summary>Opens popups under its canvas and keeps the list of open ones.</summary>
public class PopupManager : MonoSingleton<PopupManager>
{
    public List<PopupBase> activePopups = new();

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public int ActivePopupCount => activePopups.Count;

    public bool HasActivePopup() => activePopups.Count > 0;

    public void Show(PopupBase popup, float delay, bool withoutAnimation)
    {
        // TODO(skeleton): list it, remove it on close, then ShowInstantly or start StartAnimation
    }

    public IEnumerator StartAnimation(PopupBase popup, float delay)
    {
        // TODO(skeleton): wait delay (none when <= 0), parent under the manager, OnPreInit, Show(0.25)
        yield break;
    }

    public void ShowInstantly(PopupBase popup)
    {
        // TODO(skeleton): parent under the manager at scale one, OnPreInit, popup.ShowInstantly
    }
}
