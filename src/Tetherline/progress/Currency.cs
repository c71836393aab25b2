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

/// <summary>The gem counter: shows the visible balance and receives the flying gems.</summary>
public class Currency : OvMonoBehaviour
{
    public Camera? uiCamera;
    public Text? valueText;
    public KaltoFlowHandler? kaltoFlow;
    public Transform? kaltoIconTransform;
    public double visibleCurrency;

    /// <summary>Raised after every permanent change of the balance.</summary>
    public event Action? OnCurrencyUpdate;

    public KaltoFlowHandler? KaltoFlow => kaltoFlow;

    public double VisibleCurrency
    {
        get => visibleCurrency;
        set
        {
            visibleCurrency = value;
            UpdateUI();
        }
    }

    /// <summary>Raises <see cref="OnCurrencyUpdate"/>.</summary>
    protected void RaiseCurrencyUpdate() => OnCurrencyUpdate?.Invoke();

    public void Sync()
    {
        // TODO(skeleton): visible balance = CarUserDataManager.Currency; refresh the label
    }

    public void UpdateUI()
    {
        if (valueText) valueText!.text = visibleCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void IncreaseVisibleCurrency(int amount) => VisibleCurrency = visibleCurrency + amount;

    public void SetValuePermanent(int value)
    {
        // TODO(skeleton): CarUserDataManager.Currency = value; Sync(); raise OnCurrencyUpdate
    }

    public void AddValueWithAnimation(Transform kaltoStartingPos, int claimedKaltos, bool isDistorted)
    {
        // TODO(skeleton): store the new balance, fly icons (15 or max(c/10,1) per icon, at most 50), raise OnCurrencyUpdate
    }

    public void SetupKaltoFlow()
    {
        // TODO(skeleton): kaltoFlow.SetReferenceCamera(uiCamera).AddOnKaltoReach(OnKaltoReach)
    }

    public void OnKaltoReach(double amount)
    {
        // TODO(skeleton): KaltoCollect sound; visible balance += (int)amount; refresh
    }
}
