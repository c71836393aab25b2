using System.Globalization;
using System.Text.Json;
using Tetherline.Platform.Core;
using Tetherline.Platform.Services;

namespace Tetherline.Services.GameAnalytics;

/// <summary>
/// The game-analytics SDK as the game calls it. On the desktop its events go to the local analytics log
/// (after consent) and its remote configuration is the data folder's remote-config.json.
/// </summary>
public static class GameAnalyticsSdk
{
    public const string Service = "game-analytics";

    private sealed class State
    {
        public bool Initialized;
        public Action? RemoteConfigsUpdated;
    }

    private static readonly EngineLocal<State> state = new(static () => new State());

    /// <summary>Raised when the remote values were read again.</summary>
    public static event Action? OnRemoteConfigsUpdated { add => state.Current.RemoteConfigsUpdated += value; remove => state.Current.RemoteConfigsUpdated -= value; }

    public static bool IsInitialized => state.IfMade is { Initialized: true };

    /// <summary>
    /// Called at start-up and again once consent is verified; the repeat does nothing more. The SDK does not
    /// start before consent is settled, so the start-up call waits for the second.
    /// </summary>
    public static void Initialize()
    {
        if (IsInitialized || !ConsentSdk.IsSettled) return;
        state.Current.Initialized = true;
        Write("initialize", default);
    }

    /// <summary>Reads remote-config.json again and tells the listeners.</summary>
    public static void RefreshRemoteConfigs()
    {
        GameServices.Current.ReloadRemoteConfig();
        state.Current.RemoteConfigsUpdated?.Invoke();
    }

    public static void AddProgressionEvent(GAProgressionStatus status, string name) =>
        Write("progression", [AnalyticsField.Text("status", StatusName(status)), AnalyticsField.Text("progression", name)]);

    public static void AddProgressionEvent(GAProgressionStatus status, string name, int value) =>
        Write("progression", [AnalyticsField.Text("status", StatusName(status)), AnalyticsField.Text("progression", name), AnalyticsField.Number("value", value)]);

    public static void AddAdEvent(GAAdAction action, GAAdType type, string sdkName, string adUnit) =>
        Write("ad", [AnalyticsField.Text("action", action.ToString()), AnalyticsField.Text("adType", type.ToString()),
            AnalyticsField.Text("sdkName", sdkName), AnalyticsField.Text("adUnit", adUnit)]);

    public static void AddAdEvent(GAAdAction action, GAAdType type, string sdkName, string adUnit, GAAdError error) =>
        Write("ad", [AnalyticsField.Text("action", action.ToString()), AnalyticsField.Text("adType", type.ToString()),
            AnalyticsField.Text("sdkName", sdkName), AnalyticsField.Text("adUnit", adUnit), AnalyticsField.Text("error", error.ToString())]);

    public static void AddDesignEvent(string eventId) => Write("design", [AnalyticsField.Text("eventId", eventId)]);

    /// <summary>Advert revenue of one impression, as the ad-mediation SDK reports it.</summary>
    public static void AddImpressionEvent(string adUnit, AdInfo info) =>
        Write("impression", [AnalyticsField.Text("adUnit", adUnit), AnalyticsField.Text("networkName", info.NetworkName), AnalyticsField.Number("revenue", info.Revenue)]);

    /// <summary>True when remote-config.json was present and readable.</summary>
    public static bool IsRemoteConfigsReady() => GameServices.Current.RemoteConfig.IsLoaded;

    /// <summary>
    /// The remote value of <paramref name="key"/> as text: a JSON string as it is, a number as written; a
    /// missing key gives <paramref name="defaultValue"/>, and so does any other JSON type (said once).
    /// </summary>
    public static string GetRemoteConfigsValueAsString(string key, string defaultValue)
    {
        var services = GameServices.Current;
        if (!services.RemoteConfig.TryGet(key, out var value)) return defaultValue;
        switch (value.ValueKind)
        {
            case JsonValueKind.String: return value.GetString() ?? defaultValue;
            case JsonValueKind.Number: return value.GetRawText();
            default:
                services.WarnOnce("type:" + key,
                    $"Remote config: '{key}' must be a number or text, not {value.ValueKind.ToString().ToLowerInvariant()}; using {defaultValue}.");
                return defaultValue;
        }
    }

    private static string StatusName(GAProgressionStatus status) => status switch
    {
        GAProgressionStatus.Start => "Start",
        GAProgressionStatus.Complete => "Complete",
        GAProgressionStatus.Fail => "Fail",
        _ => ((int)status).ToString(CultureInfo.InvariantCulture),
    };

    private static void Write(string eventName, ReadOnlySpan<AnalyticsField> fields) =>
        GameServices.Current.Analytics.Write(Service, eventName, fields);
}
