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
        string details;
        try
        {
            if (InputFile.KindOf(path) == FileKind.Missing) return;
            details = FromJson(System.Text.Encoding.UTF8.GetString(InputFile.ReadUtf8(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException or InvalidOperationException or ArgumentException)
        {
            // A shipped list that cannot be read is not worth a stop: said once, and tried again next start.
            Debug.LogWarning($"SdkReporter: {path} cannot be read ({e.Message}).");
            return;
        }
        foreach (var entry in details.Split(';', StringSplitOptions.RemoveEmptyEntries))
            GameAnalyticsSdk.AddDesignEvent(entry);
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
