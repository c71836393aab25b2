/*
 * Reads the art index in two stages: the sprites go through an atlas builder into the engine's
 * textures and sprites, then the car entries become ArtCar objects found by the name of their
 * normal sprite. Prefetch is an optional earlier step that parses the index by itself and drops
 * the faults it catches; Load parses the index again and reports them. The private helpers check a
 * field's presence and JSON type before reading it, so their errors can name the index and the
 * field. The library is filled only inside Load and is read-only to callers.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.App;

/// <summary>
/// Loads the generated art listed in art-index.json into atlas pages and the engine's sprite library,
/// and keeps the per-car measurements (body size, wheel positions) the car templates need.
/// </summary>
public sealed class ArtLibrary
{
    public const string IndexFile = "art-index.json";

    /// <summary>
    /// Keyed by ArtCar.Normal with ordinal comparison, so a lookup must match the index's spelling
    /// and case exactly.
    /// </summary>
    private readonly Dictionary<string, ArtCar> carsBySprite = new(StringComparer.Ordinal);

    private ArtLibrary() { }

    public IReadOnlyCollection<ArtCar> Cars => carsBySprite.Values;

    /// <summary>The car whose normal body sprite is <paramref name="normalSprite"/>, or null.</summary>
    public ArtCar? CarFor(string normalSprite) => carsBySprite.GetValueOrDefault(normalSprite);

    /// <summary>Starts decoding every image the index lists (see <see cref="ImagePixels.Prefetch"/>); faults are left for <see cref="Load"/> to report.</summary>
    public static void Prefetch(string artFolder)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(artFolder, IndexFile)));
            var files = new List<string>();
            // The paths are handed over only after the whole loop, so an entry that makes it throw
            // means nothing is prefetched; an object whose file is missing or not text is just
            // passed over.
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
                if (s.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String) files.Add(Path.Combine(artFolder, f.GetString()!));
            ImagePixels.Prefetch(files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or KeyNotFoundException) { }
    }

    public static ArtLibrary Load(Engine engine, string artFolder)
    {
        string indexPath = Path.Combine(artFolder, IndexFile);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllBytes(indexPath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ContentLoadException($"{indexPath}: {e.Message}", e);
        }
        // JsonElement values read from the document's own memory, so it must stay open until the
        // last car is built. The strings taken from it are separate objects and outlive it.
        using (doc)
        {
            var lib = new ArtLibrary();
            var builder = new SpriteAtlasBuilder("art");
            var root = doc.RootElement;
            foreach (var s in Array(root, "sprites", indexPath))
            {
                string name = Str(s, "name", indexPath);
                string file = Path.Combine(artFolder, Str(s, "file", indexPath));
                var pivot = Vec(s, "pivot", indexPath);
                float ppu = s.GetProperty("pixelsPerUnit").GetSingle();
                // A missing border, or a list whose length is not four, gives Vector4.Zero. Four
                // numbers fill X, Y, Z and W in the index's order.
                var border = s.TryGetProperty("border", out var b) && b.GetArrayLength() == 4
                    ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
                    : Vector4.Zero;
                try { builder.AddFile(name, file, new SpriteImport(pivot, ppu, border)); }
                catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or ArgumentException)
                {
                    throw new ContentLoadException($"{indexPath}: sprite '{name}': {file}: {e.Message}", e);
                }
            }
            // Runs once, after the loop, so that the builder has been given every sprite of the
            // index.
            builder.Build(engine.Render.Textures, engine.Render.Sprites);
            foreach (var c in Array(root, "cars", indexPath))
            {
                // A list of two [x, y] pairs: [[-1, -2], [1, -2]] gives the vectors (-1, -2) and
                // (1, -2), in that order.
                var wheels = c.GetProperty("rearWheels");
                var car = new ArtCar(
                    Str(c, "name", indexPath), Str(c, "style", indexPath), Str(c, "variant", indexPath),
                    Str(c, "normal", indexPath), Str(c, "perfect", indexPath), Str(c, "shadow", indexPath), Str(c, "wreck", indexPath),
                    Vec(c, "bodySize", indexPath),
                    new Vector2(wheels[0][0].GetSingle(), wheels[0][1].GetSingle()),
                    new Vector2(wheels[1][0].GetSingle(), wheels[1][1].GetSingle()),
                    Opt(c, "neonTop"), Opt(c, "neonTopPerfect"), Opt(c, "neonBottom"), Opt(c, "neonBottomPerfect"));
                // The indexer replaces instead of throwing, so of two cars sharing a normal sprite
                // the later one in the index wins.
                lib.carsBySprite[car.Normal] = car;
            }
            return lib;
        }
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement e, string field, string file) =>
        e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw new ContentLoadException($"{file}: '{field}' must be a list");

    private static string Str(JsonElement e, string field, string file) =>
        e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new ContentLoadException($"{file}: '{field}' must be text");

    /// <summary>
    /// Absent, null and non-text values all come back as null, which marks the neon sprites as
    /// optional, unlike the fields read with Str.
    /// </summary>
    private static string? Opt(JsonElement e, string field) => e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static Vector2 Vec(JsonElement e, string field, string file) =>
        e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
            ? new Vector2(v[0].GetSingle(), v[1].GetSingle())
            : throw new ContentLoadException($"{file}: '{field}' must be a pair of numbers");
}
