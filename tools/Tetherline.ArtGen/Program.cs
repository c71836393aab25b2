/*
 * Runs the whole generation in order: parse arguments, clear old output, collect sprite specs,
 * write the PNGs, then save the index. The specs list is filled by CarSprites and ArtCatalogue
 * before the writer sees it, and the writer's records then feed the index and the totals. The
 * optional review sheets come last because they load the finished PNGs from outDir. The exit code
 * is 0 on success and 2 for bad arguments.
 */
using SkiaSharp;
using Tetherline.ArtGen;
using Tetherline.ArtGen.Cars;
using Tetherline.ArtGen.Index;

// Renders every sprite of the game into src/Tetherline/Content/art with its index.
// Usage: tools/art [--out DIR] [--sheet DIR]   (--sheet writes review contact sheets there)
string? outDir = null, sheetDir = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a following value, so a trailing "--out" falls to default and prints the
        // usage; ++i then skips the value.
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sheet" when i + 1 < args.Length: sheetDir = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: art [--out DIR] [--sheet DIR]");
            return 2;
    }
}
outDir ??= Path.Combine(ArtPaths.RepoRoot(), ArtPaths.ArtFolder);

// Regenerate from scratch so a renamed sprite leaves no stale file behind.
foreach (var sub in new[] { "cars", "props", "fx", "ui", "icons" })
    if (Directory.Exists(Path.Combine(outDir, sub))) Directory.Delete(Path.Combine(outDir, sub), true);
// Only the five subfolders are removed, so other files in outDir stay. This call does nothing if
// the folder exists.
Directory.CreateDirectory(outDir);

var specs = new List<SpriteSpec>();
var cars = new List<CarRecord>();
CarSprites.Build(CarCatalogue.All(), specs, cars);
ArtCatalogue.AddAll(specs);

var writer = new SpriteWriter(outDir);
// Must finish before the index is built, since the index copies writer.Records.
foreach (var spec in specs) writer.Write(spec);

var index = new ArtIndex
{
    CarPixelsPerUnit = CarSprites.PixelsPerUnit,
    UiPixelsPerUnit = ArtCatalogue.UiPixelsPerUnit,
    Notes = "pivot is (x, y) in 0..1 from the bottom-left; border is left, bottom, right, top in pixels; "
        + "tintable sprites are drawn white (or black, for shadows) to be coloured at run time; cars face +y",
    Sprites = writer.Records.ToList(),
    Cars = cars,
};
index.Save(Path.Combine(outDir, ArtIndex.FileName));

// Bytes are summed as long, and the division by 1024 below drops the remainder.
long total = writer.Records.Sum(r => r.Bytes);
Console.WriteLine($"art: {writer.Records.Count} sprites, {cars.Count} cars, {total / 1024} KiB in {outDir}");

if (sheetDir != null)
{
    Directory.CreateDirectory(sheetDir);
    ContactSheet.Write(outDir, index, Path.Combine(sheetDir, "sheet-cars.png"), SKColor.Parse("#3a6fd8"), "car/");
    ContactSheet.Write(outDir, index, Path.Combine(sheetDir, "sheet-all-dark.png"), SKColor.Parse("#171329"));
    ContactSheet.Write(outDir, index, Path.Combine(sheetDir, "sheet-all-blue.png"), SKColor.Parse("#3a6fd8"));
    ContactSheet.Write(outDir, index, Path.Combine(sheetDir, "zoom-cars.png"), SKColor.Parse("#3a6fd8"), "car/", 2f,
        r => !r.Name.EndsWith("_shadow", StringComparison.Ordinal) && !r.Name.Contains("_neon_", StringComparison.Ordinal));
    // Two name prefixes are wanted here, so prefix is null and the filter does the choosing.
    ContactSheet.Write(outDir, index, Path.Combine(sheetDir, "zoom-ui.png"), SKColor.Parse("#6a3fd0"), null, 2f,
        r => r.Name.StartsWith("icon/", StringComparison.Ordinal) || r.Name.StartsWith("prop/", StringComparison.Ordinal));
    ScenePreview.Write(outDir, index, Path.Combine(sheetDir, "scene.png"));
    Console.WriteLine($"art: contact sheets in {sheetDir}");
}
return 0;
