/*
 * Turns art-index.json into sprites in the engine's library and a table of car measurements. Load
 * reads the index itself, checks and adds the sprites, builds the atlas once, then reads the cars;
 * only the cars stay in the returned instance. Prefetch is an optional earlier pass that shares no
 * state with Load in this class. The small readers at the end turn a missing or wrongly typed
 * field into a ContentLoadException that names the index and the field, and Inside does the same
 * for a path that leaves the art folder.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Storage;

namespace Tetherline.Shared;

/// <summary>
/// Loads the generated art listed in art-index.json into atlas pages and the engine's sprite library,
/// and keeps the per-car measurements (body size, wheel positions) the car templates need.
/// </summary>
public sealed class ArtLibrary
{
    public const string IndexFile = "art-index.json";

    /// <summary>
    /// Keyed by the car's Normal sprite name, case included, because CarFor is asked with that
    /// name.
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
            using var doc = JsonDocument.Parse(InputFile.ReadUtf8(Path.Combine(artFolder, IndexFile)));
            var files = new List<string>();
            // Paths are gathered first and handed over in one call after the loop, so an entry
            // that is not an object makes TryGetProperty throw and no image is queued. An entry
            // whose file is missing or not text is only skipped.
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
                if (s.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String) files.Add(Path.Combine(artFolder, f.GetString()!));
            ImagePixels.Prefetch(files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException or NotSupportedException) { }
    }

    public static ArtLibrary Load(Engine engine, string artFolder)
    {
        string indexPath = Path.Combine(artFolder, IndexFile);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(InputFile.ReadUtf8(indexPath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException or InvalidDataException)
        {
            throw new ContentLoadException($"{indexPath}: {e.Message}", e);
        }
        // The elements read below belong to doc and are valid only until it is disposed; the
        // library keeps strings and vectors taken from them, never an element.
        using (doc)
        {
            // Comes before the first GetString because Str and Opt catch nothing: text that cannot
            // be decoded would leave Load as an InvalidOperationException without the index's
            // name.
            if (JsonStrings.FirstUnreadable(doc.RootElement) is { } unreadable) throw new ContentLoadException($"{indexPath}: {unreadable}: {JsonStrings.Fault}");
            var lib = new ArtLibrary();
            var builder = new SpriteAtlasBuilder("art");
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ContentLoadException($"{indexPath}: the top level must be an object");
            // Made absolute and without a trailing separator, so Inside can add exactly one before
            // comparing prefixes.
            string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(artFolder));
            foreach (var s in Array(root, "sprites", indexPath))
            {
                // Read first for two reasons: later messages can name the sprite, and Str refuses
                // an entry that is not an object, on which the TryGetProperty calls in Vec and for
                // the border would throw.
                string name = Str(s, "name", indexPath);
                string where = $"sprite '{name}'";
                string file = Inside(folder, Str(s, "file", indexPath), indexPath, where);
                var pivot = Vec(s, "pivot", indexPath);
                float ppu = Number(s, "pixelsPerUnit", indexPath);
                if (!(ppu > 0f)) throw new ContentLoadException($"{indexPath}: {where}: 'pixelsPerUnit' must be more than 0 (it is {ppu})");
                var border = Vector4.Zero;
                // The border is optional and stays zero when absent, but one that is present must
                // be well formed: null or three numbers stops the load.
                if (s.TryGetProperty("border", out var b))
                {
                    if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4) throw new ContentLoadException($"{indexPath}: {where}: 'border' must be a list of four numbers");
                    border = new Vector4(Number(b[0], "border", indexPath), Number(b[1], "border", indexPath), Number(b[2], "border", indexPath), Number(b[3], "border", indexPath));
                }
                // Unseen, only the cars' measurements matter: no image is decoded or packed.
                if (engine.Unseen) continue;
                try { builder.AddFile(name, file, new SpriteImport(pivot, ppu, border)); }
                catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
                {
                    throw new ContentLoadException($"{indexPath}: {where}: {file}: {e.Message}", e);
                }
            }
            // Runs after the loop, once every image has been added. An unseen engine skips it, yet
            // its index has still passed the field checks above.
            try { if (!engine.Unseen) builder.Build(engine.Render.Textures, engine.Render.Sprites); }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or InvalidDataException)
            {
                throw new ContentLoadException($"{indexPath}: {e.Message}", e);
            }
            foreach (var c in Array(root, "cars", indexPath))
            {
                if (c.ValueKind != JsonValueKind.Object) throw new ContentLoadException($"{indexPath}: every entry of 'cars' must be an object");
                // Only the outer list is checked here; Pair checks each entry. In [[-0.3, -0.8],
                // [0.3, -0.8]] the first pair becomes the left wheel and the second the right.
                var wheels = c.TryGetProperty("rearWheels", out var w) && w.ValueKind == JsonValueKind.Array && w.GetArrayLength() == 2
                    ? w : throw new ContentLoadException($"{indexPath}: 'rearWheels' must be a list of two pairs of numbers");
                var car = new ArtCar(
                    Str(c, "name", indexPath), Str(c, "style", indexPath), Str(c, "variant", indexPath),
                    Str(c, "normal", indexPath), Str(c, "perfect", indexPath), Str(c, "shadow", indexPath), Str(c, "wreck", indexPath),
                    Vec(c, "bodySize", indexPath),
                    Pair(wheels[0], "rearWheels", indexPath),
                    Pair(wheels[1], "rearWheels", indexPath),
                    Opt(c, "neonTop"), Opt(c, "neonTopPerfect"), Opt(c, "neonBottom"), Opt(c, "neonBottomPerfect"));
                // A later car with the same normal sprite replaces the earlier one, in Cars as
                // well as in CarFor.
                lib.carsBySprite[car.Normal] = car;
            }
            return lib;
        }
    }

    /// <summary>The full path of a sprite file, which must lie inside the art folder.</summary>
    private static string Inside(string folder, string relative, string file, string where)
    {
        // GetFullPath resolves ".." before the comparison: with the folder /g/art, "x/../a.png"
        // becomes /g/art/a.png and passes, while "../b.png" becomes /g/b.png and is refused.
        string full = Path.GetFullPath(Path.Combine(folder, relative));
        // The added separator matters: without it /g/art2/a.png would count as inside /g/art.
        if (!full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ContentLoadException($"{file}: {where}: 'file' must name a file inside the art folder (it is '{relative}')");
        return full;
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement e, string field, string file) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw new ContentLoadException($"{file}: '{field}' must be a list");

    private static string Str(JsonElement e, string field, string file) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new ContentLoadException($"{file}: '{field}' must be text");

    /// <summary>
    /// Missing, null and non-text values all give null without an error. The caller must already
    /// know that e is an object.
    /// </summary>
    private static string? Opt(JsonElement e, string field) => e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Takes either an object holding the field or the value itself. An object leads to one more
    /// call with the property's value, or with an undefined element when it is missing, which ends
    /// in the same error. The finite check refuses numbers too large for a float, such as 1e39,
    /// where parsing yields infinity.
    /// </summary>
    private static float Number(JsonElement e, string field, string file) =>
        e.ValueKind == JsonValueKind.Object ? Number(e.TryGetProperty(field, out var v) ? v : default, field, file)
        : e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) && float.IsFinite(f) ? f
        : throw new ContentLoadException($"{file}: '{field}' must be a number");

    private static Vector2 Vec(JsonElement e, string field, string file) =>
        e.TryGetProperty(field, out var v) ? Pair(v, field, file) : throw new ContentLoadException($"{file}: '{field}' must be a pair of numbers");

    /// <summary>
    /// Both kinds are checked before Number is called, since Number would search an object entry
    /// for a property called field instead of refusing it.
    /// </summary>
    private static Vector2 Pair(JsonElement v, string field, string file) =>
        v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2 && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number
            ? new Vector2(Number(v[0], field, file), Number(v[1], field, file))
            : throw new ContentLoadException($"{file}: '{field}' must be a pair of numbers");
}
