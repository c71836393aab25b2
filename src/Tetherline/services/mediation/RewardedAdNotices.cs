namespace Tetherline.Services.Mediation;

/// <summary>
/// The ad-mediation SDK's rewarded-advert notices, raised on the main thread. Callers that grant something
/// for watching subscribe just before <see cref="AdsManager.ShowRewarded"/> and unsubscribe in their handlers.
/// Listeners are per thread, like the engine, so engines running side by side never hear each other.
/// </summary>
public static class RewardedAdNotices
{
    [ThreadStatic] private static Action<string>? loaded;
    [ThreadStatic] private static Action<string, int>? loadFailed;
    [ThreadStatic] private static Action<string>? displayed;
    [ThreadStatic] private static Action<string, int>? displayFailed;
    [ThreadStatic] private static Action<string>? clicked;
    [ThreadStatic] private static Action<string, AdInfo>? revenuePaid;
    [ThreadStatic] private static Action<string, string, int>? receivedReward;
    [ThreadStatic] private static Action<string>? hidden;

    /// <summary>An advert of the unit finished loading.</summary>
    public static event Action<string>? OnAdLoadedEvent { add => loaded += value; remove => loaded -= value; }
    /// <summary>Loading failed (ad unit, SDK error code).</summary>
    public static event Action<string, int>? OnAdLoadFailedEvent { add => loadFailed += value; remove => loadFailed -= value; }
    public static event Action<string>? OnAdDisplayedEvent { add => displayed += value; remove => displayed -= value; }
    /// <summary>Showing failed (ad unit, SDK error code).</summary>
    public static event Action<string, int>? OnAdDisplayFailedEvent { add => displayFailed += value; remove => displayFailed -= value; }
    public static event Action<string>? OnAdClickedEvent { add => clicked += value; remove => clicked -= value; }
    public static event Action<string, AdInfo>? OnAdRevenuePaidEvent { add => revenuePaid += value; remove => revenuePaid -= value; }
    /// <summary>The reward was earned (ad unit, reward label, reward amount).</summary>
    public static event Action<string, string, int>? OnAdReceivedRewardEvent { add => receivedReward += value; remove => receivedReward -= value; }
    /// <summary>The advert closed.</summary>
    public static event Action<string>? OnAdHiddenEvent { add => hidden += value; remove => hidden -= value; }

    public static void RaiseLoaded(string adUnitId) => loaded?.Invoke(adUnitId);
    public static void RaiseLoadFailed(string adUnitId, int errorCode) => loadFailed?.Invoke(adUnitId, errorCode);
    public static void RaiseDisplayed(string adUnitId) => displayed?.Invoke(adUnitId);
    public static void RaiseDisplayFailed(string adUnitId, int errorCode) => displayFailed?.Invoke(adUnitId, errorCode);
    public static void RaiseClicked(string adUnitId) => clicked?.Invoke(adUnitId);
    public static void RaiseRevenuePaid(string adUnitId, AdInfo info) => revenuePaid?.Invoke(adUnitId, info);
    public static void RaiseReceivedReward(string adUnitId, string label, int amount) => receivedReward?.Invoke(adUnitId, label, amount);
    public static void RaiseHidden(string adUnitId) => hidden?.Invoke(adUnitId);

    /// <summary>Drops every listener of this thread.</summary>
    public static void ClearAll()
    {
        loaded = null;
        loadFailed = null;
        displayed = null;
        displayFailed = null;
        clicked = null;
        revenuePaid = null;
        receivedReward = null;
        hidden = null;
    }
}
