using Tetherline.Platform.Core;
using Tetherline.Platform.Services;

namespace Tetherline.Services.Attribution;

/// <summary>The attribution SDK as the game calls it; on the desktop it records to the local analytics log.</summary>
public static class AttributionSdk
{
    public const string Service = "attribution";

    [ThreadStatic] private static Engine? startedFor;
    [ThreadStatic] private static int initCount;

    public static bool IsStarted => startedFor is not null && startedFor == Engine.Current;
    /// <summary>How often the SDK was initialised on this thread (tests check it happens once).</summary>
    public static int InitCount => initCount;
    public static bool IsDebug { get; private set; }

    public static void InitSdk(string devKey, string appId, bool debug)
    {
        initCount++;
        IsDebug = debug;
        GameServices.Current.Analytics.Write(Service, "init", [AnalyticsField.Text("appId", appId), AnalyticsField.Text("devKeySet", devKey.Length > 0 ? "yes" : "no")]);
    }

    public static void StartAdRevenueModule(bool debug) => IsDebug |= debug;

    public static void StartSdk() => startedFor = Engine.Current;

    public static void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> extras)
    {
        Span<AnalyticsField> fields = new AnalyticsField[4 + extras.Count];
        fields[0] = AnalyticsField.Text("networkName", networkName);
        fields[1] = AnalyticsField.Text("mediationNetwork", mediationNetwork);
        fields[2] = AnalyticsField.Number("revenue", revenue);
        fields[3] = AnalyticsField.Text("currency", currency);
        int i = 4;
        foreach (var pair in extras) fields[i++] = AnalyticsField.Text(pair.Key, pair.Value);
        GameServices.Current.Analytics.Write(Service, "ad_revenue", fields);
    }

    /// <summary>For tests: forget this thread's start-up.</summary>
    public static void ResetForTests()
    {
        startedFor = null;
        initCount = 0;
        IsDebug = false;
    }
}
