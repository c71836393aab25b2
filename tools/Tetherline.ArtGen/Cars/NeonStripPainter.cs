using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>
/// The neon car's two strip sprites, on the body's canvas and pivot so they overlay it exactly: the tubes
/// drawn over the body, and the underglow drawn beneath it.
/// </summary>
public static class NeonStripPainter
{
    public static void PaintTop(SKCanvas canvas, CyberShape shape, SKColor neon)
    {
        using (var bloom = Paints.GlowStroke(Tone.Alpha(neon, 0.75f), 9f, 4f)) canvas.DrawPath(shape.Tubes, bloom);
        using (var tube = Paints.Stroke(neon, 3.6f)) canvas.DrawPath(shape.Tubes, tube);
        using (var core = Paints.Stroke(Tone.Lighten(neon, 0.75f), 1.4f)) canvas.DrawPath(shape.Tubes, core);
    }

    public static void PaintBottom(SKCanvas canvas, CyberShape shape, SKColor neon)
    {
        using var glow = new SKPath(shape.Body);
        glow.Transform(SKMatrix.CreateScale(0.94f, 0.96f, CarShape.Cx, CarShape.Height / 2f));
        using (var haze = Paints.Glow(Tone.Alpha(neon, 0.5f), 9f)) canvas.DrawPath(glow, haze);
        using (var rim = Paints.GlowStroke(Tone.Alpha(neon, 0.9f), 6f, 5f)) canvas.DrawPath(glow, rim);
    }
}
