namespace Tetherline.Services.Mediation;

/// <summary>
/// The ad-mediation SDK's rewarded-advert notices, raised on the main thread. Callers that grant something
/// for watching subscribe just before <see cref="AdsManager.ShowRewarded"/> and unsubscribe in their handlers.
/// Listeners are per engine, so engines running side by side or one after another never hear each other.
/// </summary>
public static class RewardedAdNotices
{
    private sealed class Listeners
    {
        public Action<string>? Loaded;
        public Action<string, int>? LoadFailed;
        public Action<string>? Displayed;
        public Action<string, int>? DisplayFailed;
        public Action<string>? Clicked;
        public Action<string, AdInfo>? RevenuePaid;
        public Action<string, string, int>? ReceivedReward;
        public Action<string>? Hidden;
    }

    private static readonly Tetherline.Platform.Core.EngineLocal<Listeners> listeners = new(static () => new Listeners());
    private static Listeners L => listeners.Current;

    /// <summary>An advert of the unit finished loading.</summary>
    public static event Action<string>? OnAdLoadedEvent { add => L.Loaded += value; remove => L.Loaded -= value; }
    /// <summary>Loading failed (ad unit, SDK error code).</summary>
    public static event Action<string, int>? OnAdLoadFailedEvent { add => L.LoadFailed += value; remove => L.LoadFailed -= value; }
    public static event Action<string>? OnAdDisplayedEvent { add => L.Displayed += value; remove => L.Displayed -= value; }
    /// <summary>Showing failed (ad unit, SDK error code).</summary>
    public static event Action<string, int>? OnAdDisplayFailedEvent { add => L.DisplayFailed += value; remove => L.DisplayFailed -= value; }
    public static event Action<string>? OnAdClickedEvent { add => L.Clicked += value; remove => L.Clicked -= value; }
    public static event Action<string, AdInfo>? OnAdRevenuePaidEvent { add => L.RevenuePaid += value; remove => L.RevenuePaid -= value; }
    /// <summary>The reward was earned (ad unit, reward label, reward amount).</summary>
    public static event Action<string, string, int>? OnAdReceivedRewardEvent { add => L.ReceivedReward += value; remove => L.ReceivedReward -= value; }
    /// <summary>The advert closed.</summary>
    public static event Action<string>? OnAdHiddenEvent { add => L.Hidden += value; remove => L.Hidden -= value; }

    public static void RaiseLoaded(string adUnitId) => listeners.IfMade?.Loaded?.Invoke(adUnitId);
    public static void RaiseLoadFailed(string adUnitId, int errorCode) => listeners.IfMade?.LoadFailed?.Invoke(adUnitId, errorCode);
    public static void RaiseDisplayed(string adUnitId) => listeners.IfMade?.Displayed?.Invoke(adUnitId);
    public static void RaiseDisplayFailed(string adUnitId, int errorCode) => listeners.IfMade?.DisplayFailed?.Invoke(adUnitId, errorCode);
    public static void RaiseClicked(string adUnitId) => listeners.IfMade?.Clicked?.Invoke(adUnitId);
    public static void RaiseRevenuePaid(string adUnitId, AdInfo info) => listeners.IfMade?.RevenuePaid?.Invoke(adUnitId, info);
    public static void RaiseReceivedReward(string adUnitId, string label, int amount) => listeners.IfMade?.ReceivedReward?.Invoke(adUnitId, label, amount);
    public static void RaiseHidden(string adUnitId) => listeners.IfMade?.Hidden?.Invoke(adUnitId);

    /// <summary>Drops every listener of this engine.</summary>
    public static void ClearAll()
    {
        if (listeners.IfMade is not { } l) return;
        l.Loaded = l.Hidden = l.Displayed = l.Clicked = null;
        l.LoadFailed = l.DisplayFailed = null;
        l.RevenuePaid = null;
        l.ReceivedReward = null;
    }
}
