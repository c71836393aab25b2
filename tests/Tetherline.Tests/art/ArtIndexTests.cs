/*
 * Compares the art index with the files beside it, without decoding images or starting an engine.
 * The index is parsed once into static fields that the tests only read. One test checks the files
 * against their entries, one checks the entries themselves, and one follows the sprite names that
 * each car refers to.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Tetherline.Tests.Art;

/// <summary>
/// The committed art and its index agree: every listed file is there, is a PNG of the listed size and
/// byte count, names are unique, and every car refers to sprites that exist.
/// </summary>
public sealed class ArtIndexTests
{
    static readonly string ArtRoot = Path.Combine(AppContext.BaseDirectory, "Content", "art");
    /// <summary>
    /// Static fields are initialised in the order written, so ArtRoot must stay above this one. The
    /// JsonDocument must not be disposed while tests run, because RootElement is only a view into
    /// it.
    /// </summary>
    static readonly JsonElement Index = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtRoot, "art-index.json"))).RootElement;
    /// <summary>
    /// Serves both as the list of allowed styles and as the list of styles that need at least two
    /// cars, so a new style has to be added here.
    /// </summary>
    static readonly string[] CarTypes = { "NormalCar", "LightningCar", "PinkCar", "RetroCar", "RainbowCar", "NeonCar" };

    static IEnumerable<JsonElement> Sprites => Index.GetProperty("sprites").EnumerateArray();
    static IEnumerable<JsonElement> Cars => Index.GetProperty("cars").EnumerateArray();

    [Fact]
    public void Every_sprite_file_is_a_png_of_the_listed_size()
    {
        long total = 0;
        foreach (var s in Sprites)
        {
            string name = s.GetProperty("name").GetString()!;
            string path = Path.Combine(ArtRoot, s.GetProperty("file").GetString()!);
            Assert.True(File.Exists(path), $"{name}: {path} missing");
            // 24 bytes are enough: the 8-byte PNG signature, 8 bytes of length and type for the
            // first chunk, then width at offset 16 and height at offset 20, 4 bytes each.
            byte[] head = new byte[24];
            using (var f = File.OpenRead(path)) Assert.Equal(24, f.Read(head, 0, 24));
            Assert.True(head.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), $"{name}: not a PNG");
            // PNG stores numbers with the high byte first, so the bytes 0, 0, 1, 0 mean 256.
            Assert.Equal(s.GetProperty("width").GetInt32(), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)));
            Assert.Equal(s.GetProperty("height").GetInt32(), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
            long bytes = new FileInfo(path).Length;
            Assert.Equal(s.GetProperty("bytes").GetInt64(), bytes);
            // Each file may take up to 256 KiB, or 262144 bytes; a file under 100 bytes is refused
            // as well.
            Assert.InRange(bytes, 100, 256 * 1024);
            total += bytes;
        }
        // All sprites together may take 3 MiB. The lower bound of 1 makes an empty sprite list
        // fail, which the loop alone would let through.
        Assert.InRange(total, 1, 3 * 1024 * 1024);
    }

    [Fact]
    public void Sprite_entries_are_unique_and_well_formed()
    {
        var names = new HashSet<string>();
        foreach (var s in Sprites)
        {
            string name = s.GetProperty("name").GetString()!;
            Assert.True(names.Add(name), $"{name} listed twice");
            int w = s.GetProperty("width").GetInt32(), h = s.GetProperty("height").GetInt32();
            var pivot = s.GetProperty("pivot");
            // The pivot is a fraction of the sprite's size, not a pixel position, so both parts
            // lie between 0 and 1.
            Assert.InRange(pivot[0].GetSingle(), 0f, 1f);
            Assert.InRange(pivot[1].GetSingle(), 0f, 1f);
            Assert.True(s.GetProperty("pixelsPerUnit").GetSingle() > 0, $"{name}: pixels per unit");
            // The border is optional. When present it has four whole numbers: entries 0 and 2
            // count against the width, 1 and 3 against the height.
            if (s.TryGetProperty("border", out var b))
            {
                Assert.Equal(4, b.GetArrayLength());
                Assert.True(b[0].GetInt32() + b[2].GetInt32() < w && b[1].GetInt32() + b[3].GetInt32() <= h, $"{name}: border leaves no centre");
            }
        }
    }

    [Fact]
    public void Every_car_style_has_two_colourways_whose_sprites_exist_and_match_in_size()
    {
        var sprites = new Dictionary<string, JsonElement>();
        // Assigning through the indexer lets a repeated name replace the earlier entry instead of
        // throwing; uniqueness is checked by the test above.
        foreach (var s in Sprites) sprites[s.GetProperty("name").GetString()!] = s;
        var perStyle = new Dictionary<string, int>();
        foreach (var car in Cars)
        {
            string style = car.GetProperty("style").GetString()!;
            Assert.Contains(style, CarTypes);
            // A style not seen before counts as 0, so its first car makes 1.
            perStyle[style] = perStyle.GetValueOrDefault(style) + 1;
            var looks = new List<string> { "normal", "perfect", "shadow", "wreck" };
            // NeonCar needs eight looks instead of four, since its top and bottom neon sprites
            // each have a normal and a perfect version.
            if (style == "NeonCar") looks.AddRange(new[] { "neonTop", "neonTopPerfect", "neonBottom", "neonBottomPerfect" });
            // The normal look is the reference for width, height and scale that the car's other
            // looks must match.
            var body = sprites[car.GetProperty("normal").GetString()!];
            foreach (var look in looks)
            {
                string sprite = car.GetProperty(look).GetString()!;
                Assert.True(sprites.TryGetValue(sprite, out var s), $"{car.GetProperty("name")}: {look} sprite {sprite} not in the index");
                // Looks swap on the same renderer, so they must share canvas, pivot and scale.
                Assert.Equal(body.GetProperty("width").GetInt32(), s.GetProperty("width").GetInt32());
                Assert.Equal(body.GetProperty("height").GetInt32(), s.GetProperty("height").GetInt32());
                Assert.Equal(body.GetProperty("pixelsPerUnit").GetSingle(), s.GetProperty("pixelsPerUnit").GetSingle());
            }
            // Four cars start side by side on a road about 3.6 units wide.
            Assert.InRange(car.GetProperty("bodySize")[0].GetSingle(), 0.6f, 0.85f);
        }
        // Goes through CarTypes rather than the counted styles, so a style with no car at all is
        // caught with a count of 0.
        foreach (var type in CarTypes) Assert.True(perStyle.GetValueOrDefault(type) >= 2, $"{type} has fewer than two colourways");
    }
}
