/*
 * Keeps one attribution component per engine and turns paid-advert notices into attribution
 * records. Awake settles which instance survives, and Initialize starts the SDK at most once for
 * that component. Revenue takes a separate static path: OnAdRevenuePaidEvent packs the notice into
 * text fields, and SendAdRevenue splits them into named arguments and extras for LogAdRevenue.
 */
using System.Globalization;
using Tetherline.Platform.Core;

/// <summary>Attribution: started after consent; forwards advert revenue.</summary>
public class AppsFlyerAnalytics : MonoBehaviour
{
    public string devKey = "";
    public string appID = "";
    public bool HasInitialized;
    public bool isDebugMode;

    private static readonly EngineValue<AppsFlyerAnalytics> instance = new();

    /// <summary>The surviving instance of the current engine.</summary>
    public static AppsFlyerAnalytics? Instance => instance.Value is { } live && live ? live : null;

    protected override void Awake()
    {
        if (Instance && Instance != this)
        {
            // Returning here keeps the duplicate from replacing the instance already registered
            // for this engine.
            DestroyImmediate(gameObject);
            return;
        }
        instance.Set(engine, this);
        DontDestroyOnLoad(transform.root.gameObject);
    }

    public void Initialize()
    {
        if (HasInitialized) return;
        AttributionSdk.InitSdk(devKey, appID, isDebugMode);
        AttributionSdk.StartAdRevenueModule(isDebugMode);
        AttributionSdk.StartSdk();
        HasInitialized = true;
    }

    public static void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        var data = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["adUnitIdentifier"] = adUnitId,
            ["currency"] = "USD",
            ["networkName"] = adInfo.NetworkName,
            ["value"] = adInfo.Revenue.ToString("R", CultureInfo.InvariantCulture),
            ["location"] = MediationSdk.CountryCode,
        };
        SendAdRevenue(data);
    }

    public static void SendAdRevenue(Dictionary<string, string> data)
    {
        // Each Remove edits the caller's dictionary; of the fields packed above, only
        // adUnitIdentifier and location remain as extras.
        data.Remove("networkName", out var network);
        data.Remove("value", out var valueText);
        data.Remove("currency");
        // Parsing with the invariant culture matches how the value was written, so 0.0125 survives
        // any locale; missing or unreadable text becomes 0.
        double revenue = double.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0d;
        AttributionSdk.LogAdRevenue(network ?? "", MediationSdk.Name, revenue, "USD", data);
    }
}
