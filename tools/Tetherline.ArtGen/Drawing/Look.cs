using SkiaSharp;

namespace Tetherline.ArtGen.Drawing;

/// <summary>
/// The shared visual rules: one light from the upper left, so drop shadows fall down and to the right;
/// one outline weight; the neon accents of the fever look.
/// </summary>
public static class Look
{
    public const float Outline = 3f;
    public static readonly SKPoint ShadowOffset = new(3f, 4f);
    public static readonly SKColor Ink = Tone.Hex("#1a1233");
    public static readonly SKColor NeonCyan = Tone.Hex("#4ff2ff");
    public static readonly SKColor NeonMagenta = Tone.Hex("#ff3ddc");
    public static readonly SKColor Gold = Tone.Hex("#ffc21a");
    public static readonly SKColor GoldLight = Tone.Hex("#fff1a6");
    public static readonly SKColor GoldDark = Tone.Hex("#d97800");
    public static readonly SKColor GoldInk = Tone.Hex("#6e3a00");

    /// <summary>A soft shadow of the path, offset down-right.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float alpha = 0.35f, float sigma = 2.5f)
    {
        canvas.Save();
        canvas.Translate(ShadowOffset.X, ShadowOffset.Y);
        using var paint = Paints.Glow(Tone.Alpha(SKColors.Black, alpha), sigma);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Gold fill with a light-to-dark ramp, dark outline and a top-left glint: stars, crowns, trophies.</summary>
    public static void Gold3D(SKCanvas canvas, SKPath path)
    {
        var b = path.Bounds;
        DropShadow(canvas, path);
        using (var fill = Paints.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right * 0.3f + b.Left * 0.7f, b.Bottom), new[] { GoldLight, Gold, GoldDark }, new[] { 0f, 0.45f, 1f }))
            canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var glint = Paints.Glow(Tone.Alpha(SKColors.White, 0.55f), 4f))
            canvas.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.45f, b.Top + b.Height * 0.38f), glint);
        canvas.Restore();
        using var edge = Paints.Stroke(GoldInk, Outline);
        canvas.DrawPath(path, edge);
    }
}
