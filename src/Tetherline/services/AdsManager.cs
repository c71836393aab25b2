using System.Collections;
using System.Globalization;
using Orvane;
using Tetherline.Platform.Core;

/// <summary>
/// Rewarded adverts: keeps one loaded at all times (reloading after every showing, retrying failed loads on
/// a short back-off), answers whether one is ready, shows it, and reports every advert event to game
/// analytics. Results reach callers only through <see cref="RewardedAdNotices"/>: a caller that grants
/// something subscribes just before <see cref="ShowRewarded"/>, records the reward on reward received and
/// grants it on hidden.
/// </summary>
public class AdsManager : MonoSingleton<AdsManager>
{
    public const string BackOffName = "RewardedAd";
    public const float InitialRequestDelay = 0.1f;
    public static readonly float[] RetryDelays = [0f, 1f, 2f];

    public Dictionary<string, bool> adUnitToLoadedMapping = new(StringComparer.Ordinal);
    public string[] rewardedVideoAdUnits = [MediationSdk.RewardedAdUnit];
    public string rewardedAdUnitId = "";
    public BackOffTimer? rewardedBackOff;
    public bool isInit;
    public bool isEventsSet;

    private Action? onSdkInitialized;
    private Action<bool>? onVerified;
    private Action<string>? onLoaded;
    private Action<string, int>? onLoadFailed;
    private Action<string>? onDisplayed;
    private Action<string, int>? onDisplayFailed;
    private Action<string>? onClicked;
    private Action<string, AdInfo>? onRevenuePaid;
    private Action<string, string, int>? onReceivedReward;
    private Action<string>? onHidden;
    private Action<string, AdInfo>? onImpression;
    private bool subscribed;
    private bool impressionsSubscribed;

    private string FirstRewardedUnit => rewardedVideoAdUnits.Length > 0 ? rewardedVideoAdUnits[0] : "";

    public override void Init()
    {
        base.Init();
        adUnitToLoadedMapping[FirstRewardedUnit] = false;
        isEventsSet = false;
        // The desktop engine keeps no usage analytics or device statistics of its own to switch off.
        rewardedBackOff = new BackOffTimer(BackOffName, LoadRewarded, RetryDelays);
    }

    protected override void OnEnable()
    {
        if (subscribed) return;
        subscribed = true;
        Brenmoor.CustomConsentDialogManager.OnGDPRVerified += onVerified ??= OnGDPRVerifiedEvent;
        RewardedAdNotices.OnAdLoadedEvent += onLoaded ??= OnRewardedAdLoadedEvent;
        RewardedAdNotices.OnAdLoadFailedEvent += onLoadFailed ??= OnRewardedAdFailedEvent;
        RewardedAdNotices.OnAdDisplayedEvent += onDisplayed ??= OnRewardedAdDisplayedEvent;
        RewardedAdNotices.OnAdDisplayFailedEvent += onDisplayFailed ??= OnRewardedAdFailedToDisplayEvent;
        RewardedAdNotices.OnAdClickedEvent += onClicked ??= OnRewardedAdClickedEvent;
        RewardedAdNotices.OnAdRevenuePaidEvent += onRevenuePaid ??= OnRewardedAdRevenuePaidEvent;
        RewardedAdNotices.OnAdReceivedRewardEvent += onReceivedReward ??= OnRewardedAdReceivedRewardEvent;
        RewardedAdNotices.OnAdHiddenEvent += onHidden ??= OnRewardedAdHiddenEvent;
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        Brenmoor.CustomConsentDialogManager.OnGDPRVerified -= onVerified;
        RewardedAdNotices.OnAdLoadedEvent -= onLoaded;
        RewardedAdNotices.OnAdLoadFailedEvent -= onLoadFailed;
        RewardedAdNotices.OnAdDisplayedEvent -= onDisplayed;
        RewardedAdNotices.OnAdDisplayFailedEvent -= onDisplayFailed;
        RewardedAdNotices.OnAdClickedEvent -= onClicked;
        RewardedAdNotices.OnAdRevenuePaidEvent -= onRevenuePaid;
        RewardedAdNotices.OnAdReceivedRewardEvent -= onReceivedReward;
        RewardedAdNotices.OnAdHiddenEvent -= onHidden;
    }

    protected override void OnDestroy()
    {
        if (onSdkInitialized is not null) MediationSdk.OnSdkInitializedEvent -= onSdkInitialized;
        if (impressionsSubscribed) RewardedAdNotices.OnAdRevenuePaidEvent -= onImpression;
        base.OnDestroy();
    }

    protected override void Update()
    {
        MediationSdk.Pump();
        rewardedBackOff?.Tick(Time.unscaledDeltaTime);
    }

    /// <summary>True when a rewarded advert is loaded; otherwise asks for one and answers false.</summary>
    public static bool CanShowRewarded()
    {
        var ads = Instance;
        if (!ads.IsAlive()) return false;
        var unit = ads.FirstRewardedUnit;
        if (ads.adUnitToLoadedMapping.TryGetValue(unit, out bool loaded) && loaded) return true;
        MediationSdk.LoadRewardedAd(unit);
        return false;
    }

    /// <summary>True when a rewarded advert is loaded; asks for nothing (for buttons that follow readiness every frame).</summary>
    public static bool IsRewardedLoaded()
    {
        var ads = Instance;
        return ads.IsAlive() && ads.adUnitToLoadedMapping.TryGetValue(ads.FirstRewardedUnit, out bool loaded) && loaded;
    }

    public static void ShowRewarded()
    {
        var ads = Instance;
        MediationSdk.ShowRewardedAd(ads.IsAlive() ? ads.FirstRewardedUnit : MediationSdk.RewardedAdUnit);
    }

    public void InitializeSdk()
    {
        if (isInit) return;
        MediationSdk.SetHasUserConsent(ConsentSdk.HasUserConsent());
        MediationSdk.SetIsAgeRestrictedUser(false);
        MediationSdk.SetSdkKey(MediationSdk.SdkKey);
        MediationSdk.InitializeSdk();
#if DEBUG
        MediationSdk.SetVerboseLogging(true);
#endif
        MediationSdk.OnSdkInitializedEvent += onSdkInitialized ??= OnSdkInitializedEvent;
        isInit = true;
    }

    private void OnSdkInitializedEvent()
    {
        MediationSdk.OnSdkInitializedEvent -= onSdkInitialized;
        if (isEventsSet) return;
        isEventsSet = true;
        // Consent is settled before the managers run; verifying it starts game analytics.
        var consent = Brenmoor.CustomConsentDialogManager.Instance;
        if (consent.IsAlive()) consent.VerifyGDPRConsent();
        else OnGDPRVerifiedEvent(ConsentSdk.HasUserConsent());
        StartCoroutine(RequestInitialAdsWithDelay());
    }

    public void OnGDPRVerifiedEvent(bool consent)
    {
        _ = consent;
        GameAnalyticsSdk.Initialize();
        if (impressionsSubscribed) return;
        impressionsSubscribed = true;
        RewardedAdNotices.OnAdRevenuePaidEvent += onImpression ??= GameAnalyticsSdk.AddImpressionEvent;
    }

    private IEnumerator RequestInitialAdsWithDelay()
    {
        yield return new WaitForSecondsRealtime(InitialRequestDelay);
        rewardedAdUnitId = FirstRewardedUnit;
        LoadRewardedVideo();
    }

    public void LoadRewardedVideo()
    {
        MediationSdk.LoadRewardedAd(rewardedAdUnitId);
        Report(GAAdAction.Request, rewardedAdUnitId);
    }

    /// <summary>The retry: asks for the first rewarded unit again.</summary>
    public void LoadRewarded()
    {
        var unit = FirstRewardedUnit;
        Say("retrying the load");
        MediationSdk.LoadRewardedAd(unit);
        adUnitToLoadedMapping[unit] = false;
    }

    public void RewardedLoaded(string unit)
    {
        adUnitToLoadedMapping[unit] = true;
        rewardedBackOff?.Reset();
    }

    public void AdRewardDismissed(string unit)
    {
        MediationSdk.LoadRewardedAd(unit);
        adUnitToLoadedMapping[unit] = false;
    }

    private void OnRewardedAdLoadedEvent(string unit)
    {
        Say("loaded");
        RewardedLoaded(unit);
        Report(GAAdAction.Loaded, unit);
    }

    private void OnRewardedAdFailedEvent(string unit, int errorCode)
    {
        if (rewardedBackOff is { } backOff)
        {
            if (backOff.IsPending) Say(string.Create(CultureInfo.InvariantCulture, $"load failed ({errorCode}), a retry is already on its way"));
            else Say(string.Create(CultureInfo.InvariantCulture, $"load failed ({errorCode}), retry in {backOff.NextDelay:0} s"));
            backOff.Start();
        }
        Report(GAAdAction.FailedShow, unit, errorCode);
    }

    private void OnRewardedAdDisplayedEvent(string unit) => Report(GAAdAction.Show, unit);

    private void OnRewardedAdFailedToDisplayEvent(string unit, int errorCode)
    {
        AdRewardDismissed(unit);
        Report(GAAdAction.FailedShow, unit, errorCode);
    }

    private void OnRewardedAdClickedEvent(string unit) => Report(GAAdAction.Clicked, unit);

    // Revenue is the revenue tracker's.
    private static void OnRewardedAdRevenuePaidEvent(string unit, AdInfo info) { }

    private void OnRewardedAdReceivedRewardEvent(string unit, string label, int amount) => Report(GAAdAction.RewardReceived, unit);

    private void OnRewardedAdHiddenEvent(string unit) => AdRewardDismissed(unit);

    private static void Report(GAAdAction action, string unit) =>
        GameAnalyticsSdk.AddAdEvent(action, GAAdType.RewardedVideo, MediationSdk.Name, unit);

    private static void Report(GAAdAction action, string unit, int errorCode) =>
        GameAnalyticsSdk.AddAdEvent(action, GAAdType.RewardedVideo, MediationSdk.Name, unit, GetLatestAdError(errorCode));

    /// <summary>The game-analytics error for the advert SDK's error code of a failed load or showing.</summary>
    public static GAAdError GetLatestAdError(int errorCode) => errorCode switch
    {
        -1 => GAAdError.Undefined,
        204 => GAAdError.NoFill,
        -1009 => GAAdError.Offline,
        -5001 => GAAdError.UnableToPrecache,
        _ => GAAdError.Unknown,
    };

    // Loads are rare (one per showing, a few retries), so each is worth a line with its real time.
    private void Say(string what) =>
        engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"ads: {Time.unscaledTime:0.00} s {what}"));
}
