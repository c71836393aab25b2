/*
 * Supplies four 128-pixel nine-slice sprites for panels and plates, each as a spec that carries
 * its own drawing callback. Enumerating the specs paints nothing; the pixels appear when a caller
 * runs a spec's callback on a canvas. The drawing methods build their outline from the same face
 * rectangle and corner radius and share one border, so a change to any of these alters all four
 * sprites together. Within a drawing method the order of calls is the layering, with the rim last
 * so that no fill covers it.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Ui;

/// <summary>Nine-slice panels: a dark neon-rimmed one for the fever look and a light one for menus.</summary>
public static class PanelArt
{
    const int Size = 128, Margin = 8, Radius = 28;
    /// <summary>
    /// Must stay at least Margin + Radius: the corner curve ends 8 + 28 = 36 px in, so 40 keeps it
    /// out of the stretched middle, which is 128 - 80 = 48 px wide.
    /// </summary>
    static readonly int[] Border = { 40, 40, 40, 40 };

    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("ui/panel", "ui/panel.png", Size, Size, ppu, Dark, Border: Border);
        yield return new SpriteSpec("ui/panel_light", "ui/panel_light.png", Size, Size, ppu, c => Light(c, LightFaceBottom), Border: Border);
        yield return new SpriteSpec("ui/plate", "ui/plate.png", Size, Size, ppu, Plate, Border: Border);
        yield return new SpriteSpec("ui/plate_light", "ui/plate_light.png", Size, Size, ppu, c => Light(c, SKColors.White), Border: Border);
    }

    static SKRect Face => new(Margin, Margin, Size - Margin, Size - Margin);

    static void Dark(SKCanvas canvas)
    {
        using var face = PathKit.RoundRect(Face, Radius);
        using (var glow = Paints.GlowStroke(Tone.Alpha(Look.NeonCyan, 0.55f), 6f, 3.5f)) canvas.DrawPath(face, glow);
        // Painted after the glow, so it hides the half of the stroke that falls inside the outline
        // and leaves a halo outside.
        using (var fill = Paints.Linear(new SKPoint(0, Face.Top), new SKPoint(0, Face.Bottom), new[] { Tone.Hex("#2f2466"), Tone.Hex("#1d1745") }))
            canvas.DrawPath(face, fill);
        canvas.Save();
        // Confines the magenta stroke to the inside of the face; unclipped, it would also spill
        // over the cyan halo.
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        using (var inner = Paints.GlowStroke(Tone.Alpha(Look.NeonMagenta, 0.35f), 8f, 5f)) canvas.DrawPath(face, inner);
        canvas.Restore();
        using var rim = Paints.Stroke(Tone.Lighten(Look.NeonCyan, 0.25f), Look.Outline);
        canvas.DrawPath(face, rim);
    }

    /// <summary>The dark panel's shape with a white face and a pale rim: its colours come from a gradient at run time.</summary>
    static void Plate(SKCanvas canvas)
    {
        using var face = PathKit.RoundRect(Face, Radius);
        using (var glow = Paints.GlowStroke(Tone.Alpha(SKColors.White, 0.35f), 6f, 3.5f)) canvas.DrawPath(face, glow);
        using (var fill = Paints.Fill(SKColors.White)) canvas.DrawPath(face, fill);
        using var rim = Paints.Stroke(Tone.Hex("#9fe8ff"), Look.Outline);
        canvas.DrawPath(face, rim);
    }

    static readonly SKColor LightFaceBottom = Tone.Hex("#eef2fa");

    /// <summary>The light panel; its face fades from white down to <paramref name="faceBottom"/> (white: a gradient colours it at run time).</summary>
    static void Light(SKCanvas canvas, SKColor faceBottom)
    {
        using var face = PathKit.RoundRect(Face, Radius);
        Look.DropShadow(canvas, face, 0.3f, 3f);
        using (var lip = Paints.Fill(Tone.Hex("#b9c3dc"))) canvas.DrawPath(face, lip);
        // Stops 6 px short of the face's bottom (114 against 120), which leaves a strip of the lip
        // colour showing below it as a raised edge.
        var top = new SKRect(Face.Left, Face.Top, Face.Right, Face.Bottom - 6);
        using var topFace = PathKit.RoundRect(top, Radius);
        using (var fill = Paints.Linear(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom), new[] { SKColors.White, faceBottom }))
            canvas.DrawPath(topFace, fill);
        using var rim = Paints.Stroke(Tone.Hex("#3c3a6b"), Look.Outline);
        canvas.DrawPath(face, rim);
    }
}
