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

/// <summary>One sliding menu button with an optional notification badge.</summary>
public class MenuButtonItem : OvMonoBehaviour
{
    public GameObject? notificationIcon;
    public Vector2 initialPosition;

    public void Show(float delay, float duration)
    {
        // TODO(skeleton): slide back to initialPosition
    }
    public void Hide(float delay, float duration)
    {
        // TODO(skeleton): record initialPosition and slide off screen
    }
    public void OnMoveButton(Vector2 position)
    {
        // TODO(skeleton): set the anchored position
    }
    public void ShowNotification()
    {
        // TODO(skeleton): activate the badge and pop it to scale 1 in 0.25 s
    }
    public void HideNotification()
    {
        // TODO(skeleton): stop the badge's tweens and deactivate it
    }
    public void DisableButton(bool isAdsButton)
    {
        // TODO(skeleton): make the button non-interactable
    }
    public void EnableButton(bool isAdsButton)
    {
        // TODO(skeleton): make the button interactable
    }
}
