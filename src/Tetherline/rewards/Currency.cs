using Orvane;
using Orvane.Obsolete;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The gem counter: shows the visible balance and receives the flying gems.</summary>
public class Currency : OvMonoBehaviour
{
    /// <summary>Most icons one payout flies.</summary>
    public const uint MaxFlyingKaltos = 50;
    private const float MaxKaltoPerIcon = 15f;

    [Unwired("optional: a screen-space canvas needs no camera")]
    public Camera? uiCamera;
    public Text? valueText;
    public KaltoFlowHandler? kaltoFlow;
    public Transform? kaltoIconTransform;
    public double visibleCurrency;

    private Action<double>? onKaltoReach;
    private readonly BalanceLabels labels = new();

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

    protected override void Start()
    {
        Sync();
        SetupKaltoFlow();
    }

    public void Sync()
    {
        var store = OvUserDataManager.Instance;
        VisibleCurrency = store.IsAlive() ? store.Currency : 0;
    }

    public void UpdateUI()
    {
        if (valueText.IsAlive()) valueText.text = labels.Of(visibleCurrency);
    }

    public void IncreaseVisibleCurrency(int amount) => VisibleCurrency = visibleCurrency + amount;

    public void SetValuePermanent(int value)
    {
        var store = OvUserDataManager.Instance;
        if (store.IsAlive()) store.Currency = value;
        else Debug.LogError("Currency: no user data store; the balance was not changed.");
        Sync();
        RaiseCurrencyUpdate();
    }

    /// <summary>Credits the gems at once and flies them from <paramref name="kaltoStartingPos"/>; the label follows as they land.</summary>
    public void AddValueWithAnimation(Transform kaltoStartingPos, int claimedKaltos, bool isDistorted)
    {
        var store = OvUserDataManager.Instance;
        if (store.IsAlive()) store.Currency = store.Currency + claimedKaltos;
        else Debug.LogError("Currency: no user data store; " + claimedKaltos + " gems were not credited.");

        float claimed = claimedKaltos;
        double perIcon = KaltoPerIcon(claimed);
        if (kaltoFlow.IsAlive() && kaltoIconTransform.IsAlive())
        {
            if (isDistorted) kaltoFlow.SpawnKaltoFlowDistorted(claimed, perIcon, MaxFlyingKaltos, kaltoStartingPos, kaltoIconTransform);
            else kaltoFlow.SpawnKaltoFlowTwoStep(claimed, perIcon, MaxFlyingKaltos, kaltoStartingPos, kaltoIconTransform);
        }
        else
        {
            // Nothing to fly: show the credited balance straight away.
            Sync();
        }
        RaiseCurrencyUpdate();
    }

    /// <summary>Gems one flying icon carries: a tenth of the payout, at least 1, and 15 from 150 gems on.</summary>
    public static double KaltoPerIcon(float claimed) =>
        claimed / MaxKaltoPerIcon >= 10f ? MaxKaltoPerIcon : MathF.Max(claimed / 10f, 1f);

    public void SetupKaltoFlow()
    {
        if (!kaltoFlow.IsAlive()) return;
        onKaltoReach ??= OnKaltoReach;
        kaltoFlow.SetReferenceCamera(uiCamera).AddOnKaltoReach(onKaltoReach);
    }

    public void OnKaltoReach(double amount)
    {
        SoundManager.PlaySound(AudioTypes.KaltoCollect);
        VisibleCurrency = visibleCurrency + (int)amount;
    }
}
