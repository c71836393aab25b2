/*
 * Turns each spec into a PNG and a matching record, working through name check, drawing, encoding,
 * saving and recording in that order. Records come out in the order of the Write calls, and the
 * list handed out is a live view that grows with later calls.
 */
using SkiaSharp;
using Tetherline.ArtGen.Index;

namespace Tetherline.ArtGen;

/// <summary>Renders sprite specs into PNG files under the art folder and records them.</summary>
public sealed class SpriteWriter
{
    readonly string root;
    readonly List<SpriteRecord> records = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public SpriteWriter(string root) => this.root = root;

    public IReadOnlyList<SpriteRecord> Records => records;

    public void Write(SpriteSpec spec)
    {
        // The name is claimed before any drawing, so a repeat fails without touching the earlier
        // file. Comparison is ordinal: names differing only in case count as different.
        if (!names.Add(spec.Name)) throw new InvalidOperationException($"sprite {spec.Name} is generated twice");
        var info = new SKImageInfo(spec.Width, spec.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no surface for {spec.Name}");
        surface.Canvas.Clear(SKColors.Transparent);
        spec.Draw(surface.Canvas);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        using var pixmap = image.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"PNG encoding failed for {spec.Name}");
        string path = Path.Combine(root, spec.File);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var file = File.Create(path)) data.SaveTo(file);
        // Added only after the file is saved, so a failed write leaves no record; the last value
        // is the encoded size in bytes.
        records.Add(new SpriteRecord(spec.Name, spec.File, spec.Width, spec.Height, new[] { spec.PivotX, spec.PivotY },
            spec.PixelsPerUnit, spec.Border, spec.Tintable, data.Size));
    }
}
