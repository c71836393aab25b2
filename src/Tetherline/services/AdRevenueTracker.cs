using Tetherline.Platform.Services;

/// <summary>Forwards paid-revenue notices to attribution and app analytics.</summary>
public static class AdRevenueTracker
{
    // Listened to once per engine, as the notices are each engine's.
    private static readonly Tetherline.Platform.Core.EngineValue<object> registered = new();

    /// <summary>Whether this engine's paid-revenue notices are listened to.</summary>
    public static bool _revenueEventRegistered => registered.Value is not null;

    public static void Initialize()
    {
        if (_revenueEventRegistered) return;
        RewardedAdNotices.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        registered.Value = registered;
    }

    public static void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        AppsFlyerAnalytics.OnAdRevenuePaidEvent(adUnitId, adInfo);
        // A purchase is only a purchase when something was paid; the desktop's own breaks pay 0.
        if (!(adInfo.Revenue > 0)) return;
        AppAnalyticsSdk.LogEvent("purchase",
        [
            AnalyticsField.Number("value", adInfo.Revenue),
            AnalyticsField.Text("currency", "USD"),
            AnalyticsField.Text("location", MediationSdk.CountryCode),
            AnalyticsField.Text("networkName", adInfo.NetworkName),
            AnalyticsField.Text("adUnitIdentifier", adUnitId),
        ]);
    }
}
