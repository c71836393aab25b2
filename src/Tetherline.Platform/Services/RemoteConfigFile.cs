using System.Text.Json;
using Tetherline.Platform.Storage;

namespace Tetherline.Platform.Services;

/// <summary>
/// The desktop's remote configuration: the top-level values of <see cref="FileName"/> in the data folder.
/// A missing file means no remote values (silently); a damaged one (bad JSON, invalid UTF-8, a FIFO or a
/// device under the name) means none either, said once. Loading never throws. Values are kept as JSON so
/// each reader decides which types it accepts.
/// </summary>
public sealed class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    private readonly Dictionary<string, JsonElement> values;

    private RemoteConfigFile(Dictionary<string, JsonElement> values, bool isLoaded, string? path)
    {
        this.values = values;
        IsLoaded = isLoaded;
        Path = path;
    }

    /// <summary>True when the file was present and held a JSON object.</summary>
    public bool IsLoaded { get; }
    public string? Path { get; }
    public int Count => values.Count;

    public static RemoteConfigFile Empty { get; } = new(new Dictionary<string, JsonElement>(), false, null);

    /// <summary>Reads the file in <paramref name="directory"/>; problems go to <paramref name="report"/> as one line.</summary>
    public static RemoteConfigFile Load(string? directory, Action<string> report)
    {
        if (directory is null) return Empty;
        string path = directory + System.IO.Path.DirectorySeparatorChar + FileName;
        try
        {
            path = System.IO.Path.Combine(directory, FileName);
            // Inside the try: a link loop, a folder that cannot be searched or an overlong path fail here already.
            if (InputFile.KindOf(path) == FileKind.Missing) return new RemoteConfigFile(new Dictionary<string, JsonElement>(), false, path);
            using var doc = JsonDocument.Parse(InputFile.ReadUtf8(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                report($"Remote config: {path} must hold one JSON object; the local settings stay in force.");
                return new RemoteConfigFile(new Dictionary<string, JsonElement>(), false, path);
            }
            if (JsonStrings.FirstUnreadable(doc.RootElement) is { } where)
            {
                report($"Remote config: {path}: {where} {JsonStrings.Fault}; the local settings stay in force.");
                return new RemoteConfigFile(new Dictionary<string, JsonElement>(), false, path);
            }
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject()) values[property.Name] = property.Value.Clone();
            return new RemoteConfigFile(values, true, path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            report($"Remote config: {Shortened(path)} cannot be read ({Shortened(e.Message)}); the local settings stay in force.");
            return new RemoteConfigFile(new Dictionary<string, JsonElement>(), false, path);
        }
    }

    // A path of thousands of characters is no use in a one-line warning.
    private static string Shortened(string text) => text.Length <= 300 ? text : text[..150] + "…" + text[^140..];

    public bool TryGet(string key, out JsonElement value) => values.TryGetValue(key, out value);

    /// <summary>For tests and tools: a configuration made from values in memory.</summary>
    public static RemoteConfigFile FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in doc.RootElement.EnumerateObject()) values[property.Name] = property.Value.Clone();
        return new RemoteConfigFile(values, true, null);
    }
}
