/*
 * Writes 300 damaged versions of a small art index and loads each into a new engine. The
 * constructor copies four sprite files to a temporary folder and keeps a matching index, with two
 * cars, as a string. Damage parses that string afresh for each case, so damage never adds up from
 * one case to the next. A load may succeed or throw a ContentLoadException whose message is one
 * line starting with the index path; another exception fails the test.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Tests.Platform.Storage;
using Xunit.Abstractions;

namespace Tetherline.Tests.App;

/// <summary>
/// Seeded damage of art-index.json, on a small art folder of a few real sprites: loading either works or
/// stops with one <see cref="ContentLoadException"/> naming the index, never another exception.
/// </summary>
public sealed class ArtIndexFuzzTests : IDisposable
{
    private const int Cases = 300;
    private static readonly string ArtRoot = Path.Combine(AppContext.BaseDirectory, "Content", "art");

    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;
    private readonly string good;

    public ArtIndexFuzzTests(ITestOutputHelper output)
    {
        this.output = output;
        var index = JsonNode.Parse(File.ReadAllText(Path.Combine(ArtRoot, ArtLibrary.IndexFile)))!.AsObject();
        var sprites = new JsonArray();
        // Damage picks among exactly four sprites and two cars, so the real index must hold at
        // least that many; Take would quietly return fewer.
        foreach (var s in index["sprites"]!.AsArray().Take(4))
        {
            string file = (string)s!["file"]!;
            // A listed file name may contain a subfolder, which has to exist before File.Copy can
            // write into it.
            Directory.CreateDirectory(Path.GetDirectoryName(folder.File(file))!);
            File.Copy(Path.Combine(ArtRoot, file), folder.File(file));
            // A JsonNode can have only one parent, so adding the node itself while it still
            // belongs to the loaded index would throw.
            sprites.Add(s.DeepClone());
        }
        var cars = new JsonArray(index["cars"]!.AsArray().Take(2).Select(c => c!.DeepClone()).ToArray());
        good = new JsonObject { ["sprites"] = sprites, ["cars"] = cars }.ToJsonString();
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_damaged_index_stops_the_start_with_one_line_naming_it()
    {
        // The fixed seed repeats the same cases on each run, so the case number in a failure
        // message is enough to find the case again.
        var random = new Random(2512);
        string path = folder.File(ArtLibrary.IndexFile);
        int loaded = 0, refused = 0;
        for (int i = 0; i < Cases; i++)
        {
            string what = Damage(random, out byte[] bytes);
            File.WriteAllBytes(path, bytes);
            // Declared inside the loop, so each case starts with a new engine that is disposed
            // before the next one.
            using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false });
            try
            {
                ArtLibrary.Load(engine, folder.Path);
                loaded++;
            }
            catch (ContentLoadException e)
            {
                refused++;
                // A failed assertion here leaves the test directly: the catch below covers only
                // the try block, not this handler.
                Assert.True(e.Message.StartsWith(path, StringComparison.Ordinal), $"#{i} {what}: {e.Message}");
                Assert.DoesNotContain('\n', e.Message);
            }
            catch (Exception e)
            {
                Assert.Fail($"#{i} {what}: {e.GetType().Name}: {e.Message}");
            }
        }
        output.WriteLine($"art index: {Cases} cases, {refused} refused with one line, {loaded} loaded");
        // Guards against damage that has no effect: at least 151 of the 300 cases must be refused.
        Assert.True(refused > Cases / 2, $"only {refused} of {Cases} cases were damaged");
    }

    /// <summary>
    /// Makes one damaged index and returns a label for failure messages. Most cases edit the parsed
    /// tree and share the serialisation at the end; the flipped and truncated cases work on the
    /// bytes and return early, since their result need not be valid JSON.
    /// </summary>
    private string Damage(Random random, out byte[] bytes)
    {
        var root = JsonNode.Parse(good)!.AsObject();
        var sprite = root["sprites"]![random.Next(4)]!.AsObject();
        var car = root["cars"]![random.Next(2)]!.AsObject();
        // The null entry becomes a JSON null, which differs from a removed field. 1e39 fits a
        // double but lies beyond the range of a float.
        JsonNode?[] odd = { null, 0, -1, 1e39, "x", true, new JsonArray(), new JsonArray(1), new JsonArray("a", "b"), new JsonObject() };
        // Cloned because one case can draw the same entry twice, and a node cannot have two
        // parents.
        JsonNode? Odd() => odd[random.Next(odd.Length)]?.DeepClone();
        string what;
        switch (random.Next(9))
        {
            case 0: what = "sprite field removed"; sprite.Remove(new[] { "name", "file", "pivot", "pixelsPerUnit" }[random.Next(4)]); break;
            case 1: what = "sprite field of the wrong type"; sprite[new[] { "name", "file", "pivot", "pixelsPerUnit", "border" }[random.Next(5)]] = Odd(); break;
            case 2: what = "car field removed"; car.Remove(new[] { "name", "normal", "bodySize", "rearWheels" }[random.Next(4)]); break;
            case 3: what = "car field of the wrong type"; car[new[] { "style", "bodySize", "rearWheels" }[random.Next(3)]] = Odd(); break;
            case 4: what = "rear wheels of the wrong shape"; car["rearWheels"] = new JsonArray(new JsonArray(1, 2), Odd()); break;
            case 5: what = "file outside the art folder"; sprite["file"] = new[] { "../../../../etc/passwd", "/etc/passwd", "cars/../../x.png", "" }[random.Next(4)]; break;
            case 6: what = "top level replaced"; root = new JsonObject { ["sprites"] = Odd(), ["cars"] = Odd() }; break;
            case 7:
                what = "bytes flipped";
                bytes = Encoding.UTF8.GetBytes(good);
                // Changes one to three bytes. A position may be drawn twice or receive the value
                // it already had, so some of these cases can still load.
                for (int n = random.Next(1, 4); n > 0; n--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return what;
            default:
                what = "truncated";
                // The length runs from 0 to one less than the whole, so at least one byte is
                // missing and the file may be empty.
                bytes = Encoding.UTF8.GetBytes(good)[..random.Next(good.Length)];
                return what;
        }
        bytes = Encoding.UTF8.GetBytes(root.ToJsonString());
        return what;
    }
}
