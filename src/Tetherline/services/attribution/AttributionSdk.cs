/*
 * Keeps start-up state per engine and writes attribution events to the analytics log. InitSdk,
 * StartAdRevenueModule and StartSdk update one shared State, while LogAdRevenue goes straight to
 * the log without touching it. The read-only properties look through IfMade and answer false or 0
 * when no state has been made.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.Services;

namespace Tetherline.Services.Attribution;

/// <summary>The attribution SDK as the game calls it; on the desktop it records to the local analytics log.</summary>
public static class AttributionSdk
{
    public const string Service = "attribution";

    private sealed class State
    {
        public bool Started;
        public int InitCount;
        public bool IsDebug;
    }

    private static readonly EngineLocal<State> state = new(static () => new State());

    public static bool IsStarted => state.IfMade is { Started: true };
    /// <summary>How often the SDK was initialised by this engine (tests check it happens once).</summary>
    public static int InitCount => state.IfMade?.InitCount ?? 0;
    public static bool IsDebug => state.IfMade is { IsDebug: true };

    public static void InitSdk(string devKey, string appId, bool debug)
    {
        // Counts every call and blocks none; AppsFlyerAnalytics holds the flag that stops a
        // repeat.
        state.Current.InitCount++;
        state.Current.IsDebug = debug;
        // Only whether a key was given is logged, never the key itself.
        GameServices.Current.Analytics.Write(Service, "init", [AnalyticsField.Text("appId", appId), AnalyticsField.Text("devKeySet", devKey.Length > 0 ? "yes" : "no")]);
    }

    /// <summary>
    /// Or-ing lets this call turn debug on but not undo what InitSdk set.
    /// </summary>
    public static void StartAdRevenueModule(bool debug) => state.Current.IsDebug |= debug;

    public static void StartSdk() => state.Current.Started = true;

    public static void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> extras)
    {
        // Four fixed fields come first, then one slot per extra: two extras give six slots, filled
        // at 4 and 5.
        Span<AnalyticsField> fields = new AnalyticsField[4 + extras.Count];
        fields[0] = AnalyticsField.Text("networkName", networkName);
        fields[1] = AnalyticsField.Text("mediationNetwork", mediationNetwork);
        fields[2] = AnalyticsField.Number("revenue", revenue);
        fields[3] = AnalyticsField.Text("currency", currency);
        int i = 4;
        foreach (var pair in extras) fields[i++] = AnalyticsField.Text(pair.Key, pair.Value);
        GameServices.Current.Analytics.Write(Service, "ad_revenue", fields);
    }

    /// <summary>For tests: forget this engine's start-up.</summary>
    public static void ResetForTests()
    {
        if (state.IfMade is { } s) { s.Started = false; s.InitCount = 0; s.IsDebug = false; }
    }
}
