/*
 * Sends the entries of a semicolon-separated SDK list to game analytics as design events.
 * ReportSdksToGA skips a version already stored, reads the JSON file, gets the list through
 * FromJson and stores the version last.
 */
using System.Text.Json;
using Tetherline.App;
using Tetherline.Platform.Storage;

/// <summary>Reports the bundled SDK list to analytics once per app version.</summary>
public static class SdkReporter
{
    public const string DetailsEntryKey = "GASDKDetailsEntry";
    public const string ReportResource = "SdkReport-Android";
    public const string DetailsField = "sdkDetails";

    private static readonly JsonSerializerOptions Pretty = new() { WriteIndented = true };

    public static void ReportSdksToGA() => ReportSdksToGA(ContentPaths.Data);

    /// <summary>As <see cref="ReportSdksToGA()"/>, with the resource read from <paramref name="resourceFolder"/>.</summary>
    public static void ReportSdksToGA(string resourceFolder)
    {
        string version = AppVersion.Current;
        if (PlayerPrefs.GetString(DetailsEntryKey, "") == version) return;
        string path = Path.Combine(resourceFolder, ReportResource + ".json");
        if (!File.Exists(path)) return;
        // Empty entries are dropped, so "a;;b" sends a and b.
        foreach (var entry in FromJson(File.ReadAllText(path)).Split(';', StringSplitOptions.RemoveEmptyEntries))
            GameAnalyticsSdk.AddDesignEvent(entry);
        // Reached only after the loop, so a missing file or an exception leaves the report to be
        // tried again, while an empty list counts as reported.
        PlayerPrefs.SetString(DetailsEntryKey, version);
    }

    public static string ToJson(string value) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { [DetailsField] = value }, Pretty);

    /// <summary>
    /// A missing or non-string sdkDetails gives empty text; malformed JSON throws.
    /// </summary>
    public static string FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.TryGetProperty(DetailsField, out var details) && details.ValueKind == JsonValueKind.String
            ? details.GetString() ?? ""
            : "";
    }
}
