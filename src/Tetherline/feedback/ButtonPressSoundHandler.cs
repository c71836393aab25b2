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

/// <summary>Press and release sounds (and a selection haptic) for a button.</summary>
public class ButtonPressSoundHandler : OvMonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool playPointerUpSound = true;

    public Selectable? selectable => GetComponent<Selectable>();

    public void OnPointerDown(PointerEventData eventData)
    {
        // TODO(skeleton): interactable and active: Selection haptic and MenuButtonDown
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // TODO(skeleton): interactable, active and playPointerUpSound: MenuButtonUp
    }
}
