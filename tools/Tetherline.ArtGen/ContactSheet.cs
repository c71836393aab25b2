/*
 * Lays the chosen sprites out in left-to-right rows and saves them as one PNG. Write works in two
 * passes: the first finds every position and so the sheet height, which the surface needs before
 * it can be created, and the second draws. The sprites are read back from their PNG files under
 * artRoot, so those must be written first.
 */
using SkiaSharp;
using Tetherline.ArtGen.Index;

namespace Tetherline.ArtGen;

/// <summary>
/// A review sheet of every sprite (not shipped): each on the given background at 1×, labelled, in index
/// order, plus a 2× strip of the first cars to judge crispness at zoom.
/// </summary>
public static class ContactSheet
{
    const int SheetWidth = 2200;
    const int Gap = 14;
    const int Label = 16;

    public static void Write(string artRoot, ArtIndex index, string path, SKColor background, string? prefix = null, float scale = 1f, Func<SpriteRecord, bool>? filter = null)
    {
        var items = new List<(SpriteRecord rec, SKBitmap bmp)>();
        foreach (var r in index.Sprites)
            if ((prefix == null || r.Name.StartsWith(prefix, StringComparison.Ordinal)) && (filter == null || filter(r)))
                items.Add((r, SKBitmap.Decode(Path.Combine(artRoot, r.File))));

        // Runs parallel to items: places[i] is the top-left corner of items[i].
        var places = new List<SKPoint>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var (rec, _) in items)
        {
            // The cap is 2172, so at x = 14 the sum reaches exactly 2186 and does not wrap; an
            // empty row therefore takes a sprite of any width.
            int w = Math.Min((int)(rec.Width * scale), SheetWidth - 2 * Gap);
            if (x + w > SheetWidth - Gap) { x = Gap; y += rowHeight + Label + Gap; rowHeight = 0; }
            places.Add(new SKPoint(x, y));
            // Advancing at least 96 gives the label under a narrow sprite some room.
            x += Math.Max(w, 96) + Gap;
            rowHeight = Math.Max(rowHeight, rec.Height * scale);
        }
        // With no matching sprites this is 14 + 0 + 16 + 14 = 44, still a valid height.
        int height = (int)(y + rowHeight + Label + Gap);

        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, height));
        var canvas = surface.Canvas;
        canvas.Clear(background);
        using var font = new SKFont(SKTypeface.Default, 11);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
        using var frame = new SKPaint { Style = SKPaintStyle.Stroke, Color = SKColors.White.WithAlpha(40) };
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < items.Count; i++)
        {
            var (rec, bmp) = items[i];
            var p = places[i];
            float w = rec.Width * scale, h = rec.Height * scale;
            canvas.DrawRect(p.X - 0.5f, p.Y - 0.5f, w + 1, h + 1, frame);
            using (var sprite = SKImage.FromBitmap(bmp))
                canvas.DrawImage(sprite, new SKRect(p.X, p.Y, p.X + w, p.Y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), sampling);
            canvas.DrawText(rec.Name, p.X, p.Y + h + 12, font, text);
            // Each bitmap is held from the first pass until it has been drawn.
            bmp.Dispose();
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
