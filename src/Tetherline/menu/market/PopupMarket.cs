using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;

/// <summary>
/// The car market popup: the row of cars, the random unlock, and a bonus-gem button that pays at most ten
/// times a period. A period starts with its first reward and ends <see cref="GameSettings.MarketRewardButtonResetSeconds"/>
/// later, checked when the market opens; its start and count survive restarts.
/// </summary>
public class PopupMarket : PopupBase
{
    public const string TimestampKey = "Timestamp";
    public const string TimesAwardedKey = "TimesAwarded";
    public const int MaxAwardsPerPeriod = 10;
    /// <summary>After the bonus button is pressed the close button waits this long, so the advert's own close cannot close the market.</summary>
    public const float ClickAdsGuardSeconds = 5f;

    public MarketHandler? marketHandler;
    public KaltoBonusButton? kaltoBonusButton;
    public bool isClickAds;

    private DateTime timestampValue;
    private bool isTimestampLoaded;
    private int timesAwardedValue;
    private bool isTimesAwardedLoaded;
    private Action? onKaltoCollected;
    private Action? onUpdateUI;
    private Action? clearClickAds;
    private bool breakReady;

    private static DateTime Now => Engine.Current.WallClock.UtcNow;

    public DateTime timestamp
    {
        get => StoredTimestamp.Get(TimestampKey, Now, ref isTimestampLoaded, ref timestampValue);
        set => StoredTimestamp.Set(TimestampKey, value, ref isTimestampLoaded, ref timestampValue);
    }

    public int timesAwarded
    {
        get => CachedPref.GetInt(TimesAwardedKey, 0, ref isTimesAwardedLoaded, ref timesAwardedValue);
        set => CachedPref.SetInt(TimesAwardedKey, value, ref isTimesAwardedLoaded, ref timesAwardedValue);
    }

    public override void OnPreInit()
    {
        base.OnPreInit();
        ShowBackground = false;
    }

    public void Init()
    {
        isClickAds = false;
        SoundManager.PlaySound(AudioTypes.Popup);
        if (marketHandler.IsAlive())
        {
            marketHandler.owner = this;
            marketHandler.InitializeUI();
        }
        HandleTimesAwarded();
        HandleKaltoBonusButton();
        if (kaltoBonusButton.IsAlive())
        {
            kaltoBonusButton.OnRewardCollected += onKaltoCollected ??= OnKaltoCollected;
            if (marketHandler.IsAlive()) kaltoBonusButton.OnRewardCollected += onUpdateUI ??= marketHandler.UpdateUI;
        }
        breakReady = AdsManager.IsRewardedLoaded();
        RefreshBonusButton();
    }

    // The advert buttons follow whether a break is ready: lit when one finishes loading while the market is
    // open, dimmed again once it has been shown and the next one is still loading.
    protected override void Update()
    {
        bool ready = AdsManager.IsRewardedLoaded();
        if (ready == breakReady) return;
        breakReady = ready;
        if (marketHandler.IsAlive()) marketHandler.UpdateUI();
        RefreshBonusButton();
    }

    /// <summary>The bonus button is dimmed while no break is ready, rather than doing nothing when pressed.</summary>
    private void RefreshBonusButton()
    {
        var button = kaltoBonusButton.IsAlive() ? kaltoBonusButton.GetComponent<Button>() : null;
        if (button is not null) button.interactable = AdsManager.CanShowRewarded();
    }

    public void HandleTimesAwarded()
    {
        long elapsed = (long)Math.Floor((Now - timestamp).TotalSeconds);
        long period = Tetherline.Shared.GameContent.Current.Settings.MarketRewardButtonResetSeconds;
        if (elapsed < period) return;
        timestamp = Now;
        timesAwarded = 0;
    }

    public void HandleKaltoBonusButton()
    {
        if (kaltoBonusButton.IsAlive()) kaltoBonusButton.gameObject.SetActive(timesAwarded < MaxAwardsPerPeriod);
    }

    public void OnKaltoCollected()
    {
        if (timesAwarded == 0) timestamp = Now;
        timesAwarded += 1;
        HandleKaltoBonusButton();
    }

    public void OnAdsClicked()
    {
        isClickAds = true;
        Invoke(clearClickAds ??= ClearClickAds, ClickAdsGuardSeconds);
    }

    private void ClearClickAds() => isClickAds = false;

    public void CloseButtonPressed()
    {
        if (isClickAds) return;
        if (kaltoBonusButton.IsAlive())
        {
            if (onKaltoCollected is not null) kaltoBonusButton.OnRewardCollected -= onKaltoCollected;
            if (onUpdateUI is not null) kaltoBonusButton.OnRewardCollected -= onUpdateUI;
        }
        Close(0f);
    }
}
