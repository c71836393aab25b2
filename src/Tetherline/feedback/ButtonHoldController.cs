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

/// <summary>Press-and-hold repeater for a button.</summary>
public class ButtonHoldController : OvMonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Assigned callback; the argument says whether this is the first tap.</summary>
    public Action<bool>? OnHoldTap;
    public bool isHolding;
    public float timeCounter;
    public float timeCheckToUpgrade = 20f;
    public bool upgradedWithHold;

    public Button? Button => GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        isHolding = true;
        upgradedWithHold = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isHolding = false;
        timeCheckToUpgrade = 25f;
    }

    public void ButtonTapped()
    {
        if (!upgradedWithHold) OnHoldTap?.Invoke(true);
    }

    public void ProcessOnHoldTap(bool isFirstTap) => OnHoldTap?.Invoke(isFirstTap);
}
