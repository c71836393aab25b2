/*
 * Holds the index of generated sprites and cars, and converts it to and from JSON. Save and Load
 * share one set of options, so property names match in both directions.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tetherline.ArtGen.Index;

/// <summary>The art index written beside the PNGs: every sprite, and every car's sprites grouped.</summary>
public sealed class ArtIndex
{
    public const string FileName = "art-index.json";

    public int Version { get; init; } = 1;
    public float CarPixelsPerUnit { get; init; }
    public float UiPixelsPerUnit { get; init; }
    public string Notes { get; init; } = "";
    public List<SpriteRecord> Sprites { get; init; } = new();
    public List<CarRecord> Cars { get; init; } = new();

    /// <summary>
    /// Null members such as a sprite's Border are left out of the file, and the relaxed encoder
    /// keeps a character such as the plus sign in "+y" readable.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Options) + "\n");

    /// <summary>
    /// Deserialize returns null only for the JSON literal null; malformed or blank text throws
    /// JsonException before this check.
    /// </summary>
    public static ArtIndex Load(string path) =>
        JsonSerializer.Deserialize<ArtIndex>(File.ReadAllText(path), Options)
        ?? throw new InvalidDataException($"{path}: empty art index");
}
