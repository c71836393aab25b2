using Orvane;

/// <summary>
/// Rewarded adverts. Results reach callers through <see cref="RewardedAdNotices"/>. This build has no advert
/// source yet: nothing ever loads, so <see cref="CanShowRewarded"/> stays false, and a showing asked for
/// anyway fails at once through the display-failed notice, which callers treat as "grant nothing".
/// </summary>
public class AdsManager : MonoSingleton<AdsManager>
{
    /// <summary>SDK error code of a showing with nothing loaded.</summary>
    public const int NothingLoadedError = -5001;

    public Dictionary<string, bool> adUnitToLoadedMapping = new(StringComparer.Ordinal);
    public string[] rewardedVideoAdUnits = [MediationSdk.RewardedAdUnit];
    public string rewardedAdUnitId = "";
    public bool isInit;
    public bool isEventsSet;

    private string FirstRewardedUnit => rewardedVideoAdUnits.Length > 0 ? rewardedVideoAdUnits[0] : "";

    public override void Init()
    {
        base.Init();
        adUnitToLoadedMapping[FirstRewardedUnit] = false;
        isEventsSet = false;
    }

    public static bool CanShowRewarded()
    {
        var ads = Instance;
        if (!ads) return false;
        if (ads!.adUnitToLoadedMapping.TryGetValue(ads.FirstRewardedUnit, out bool loaded) && loaded) return true;
        ads.LoadRewarded();
        return false;
    }

    public static void ShowRewarded()
    {
        var ads = Instance;
        if (ads) ads!.OnRewardedAdFailedToDisplayEvent(ads.FirstRewardedUnit, NothingLoadedError);
        else RewardedAdNotices.RaiseDisplayFailed(MediationSdk.RewardedAdUnit, NothingLoadedError);
    }

    public void InitializeSdk()
    {
        if (isInit) return;
        isInit = true;
        OnSdkInitializedEvent();
    }

    public void LoadRewardedVideo()
    {
        adUnitToLoadedMapping[rewardedAdUnitId] = false;
        GameAnalyticsSdk.AddAdEvent(GAAdAction.Request, GAAdType.RewardedVideo, MediationSdk.Name, rewardedAdUnitId);
    }

    public void LoadRewarded() => adUnitToLoadedMapping[FirstRewardedUnit] = false;

    private void OnSdkInitializedEvent()
    {
        if (isEventsSet) return;
        isEventsSet = true;
        // Consent is settled before the managers run; verifying it starts game analytics.
        Brenmoor.CustomConsentDialogManager.Instance?.VerifyGDPRConsent();
        GameAnalyticsSdk.Initialize();
        rewardedAdUnitId = FirstRewardedUnit;
        LoadRewardedVideo();
    }

    private void OnRewardedAdFailedToDisplayEvent(string unit, int errorCode)
    {
        adUnitToLoadedMapping[unit] = false;
        GameAnalyticsSdk.AddAdEvent(GAAdAction.FailedShow, GAAdType.RewardedVideo, MediationSdk.Name, unit, MediationSdk.ErrorFor(errorCode));
        RewardedAdNotices.RaiseDisplayFailed(unit, errorCode);
    }
}
