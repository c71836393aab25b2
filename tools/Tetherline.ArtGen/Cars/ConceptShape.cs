/*
 * Defines the outline, glass, tyres and lights of the rainbow style and overrides the hooks that
 * colour it. FillBody lays a pastel gradient over the base paint, DrawPaintwork picks a decal by
 * variant name, and DrawTrim outlines the canopy. The wreck look drops the sheen and dims the
 * decals. Roof stays at its null default, since the canopy is all glass.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>
/// RainbowCar: a teardrop concept car with an all-glass canopy. The body is pearl white with a pastel
/// sheen, so the run-time hue shift sweeps visible colour through it without muddying the highlights.
/// </summary>
public sealed class ConceptShape : CarShape
{
    static readonly SKColor[] Pastels =
    {
        Tone.Hex("#ffd1e8"), Tone.Hex("#fff1c9"), Tone.Hex("#d4ffe4"), Tone.Hex("#cfeaff"), Tone.Hex("#e5d6ff"), Tone.Hex("#ffd1e8"),
    };

    public override string TypeName => "RainbowCar";
    public override string Key => "rainbow";

    /// <summary>
    /// Pairs are (distance from the centre line, y) down the right side from nose to tail; Mirrored
    /// supplies the left.
    /// </summary>
    public override SKPath Body { get; } = PathKit.Mirrored(Cx, true,
        (0, 16), (18, 19), (33, 32), (43, 58), (46, 100), (45, 150), (42, 196), (34, 224), (18, 238), (0, 241));

    public override SKPath Greenhouse { get; } = PathKit.Mirrored(Cx, true, (0, 74), (20, 84), (27, 112), (25, 150), (16, 178), (0, 190));
    public override SKRect[] Tyres { get; } = TyreSet(62, 188, 36, 49, 32);
    public override SKPath HeadLights { get; } = PairPolygon((4, 23), (22, 25), (30, 33), (26, 35), (4, 27));
    public override SKPath TailLights { get; } = PairPolygon((4, 236), (20, 233), (28, 227), (30, 230), (20, 238), (4, 240));

    /// <summary>
    /// Repeats its first colour at the end so a sweep closes without a visible seam.
    /// </summary>
    public override SKColor[] AuraSpectrum { get; } =
    {
        Tone.Hex("#ff5ec8"), Tone.Hex("#ffd84d"), Tone.Hex("#5cff9d"), Tone.Hex("#4dd2ff"), Tone.Hex("#a86bff"), Tone.Hex("#ff5ec8"),
    };

    public override void FillBody(SKCanvas canvas, SKPath body, CarColours c)
    {
        base.FillBody(canvas, body, c);
        if (c.IsWreck) return;
        var b = body.Bounds;
        using var sheen = Paints.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom), Pastels);
        // With a shader set, the paint's colour contributes just its alpha: 165 of 255 lets about
        // a third of the base show through, 200 about a fifth.
        sheen.Color = SKColors.White.WithAlpha(c.IsPerfect ? (byte)200 : (byte)165);
        canvas.DrawPath(body, sheen);
    }

    public override void DrawPaintwork(SKCanvas canvas, CarColours c)
    {
        if (c.Variant == "opal")
        {
            // Holographic bands across the body.
            using var band = Paints.Linear(new SKPoint(0, 0), new SKPoint(Width, 40), new[] { Tone.Alpha(c.Accent, 0f), Tone.Alpha(c.Accent, c.IsWreck ? 0.15f : 0.7f), Tone.Alpha(c.Accent, 0f) });
            foreach (float y in new[] { 36f, 150f, 196f })
            {
                // Slants up 22 px from left to right at a constant 10 px depth: for y = 36 the
                // strip covers 36 to 46 on the left edge and 14 to 24 on the right.
                using var strip = PathKit.Polygon(new SKPoint(0, y), new SKPoint(Width, y - 22), new SKPoint(Width, y - 12), new SKPoint(0, y + 10));
                canvas.DrawPath(strip, band);
            }
            return;
        }
        using var line = Paints.Stroke(Tone.Alpha(c.Accent, c.IsWreck ? 0.2f : 0.9f), 2f);
        using var chevron = new SKPath();
        // Both chevrons go into one path; MoveTo starts a separate contour, so no line joins them.
        foreach (float y in new[] { 200f, 212f })
        {
            chevron.MoveTo(Cx - 24, y + 10);
            chevron.LineTo(Cx, y);
            chevron.LineTo(Cx + 24, y + 10);
        }
        canvas.DrawPath(chevron, line);
    }

    public override void DrawTrim(SKCanvas canvas, CarColours c)
    {
        using var halo = Paints.Stroke(Tone.Alpha(c.IsWreck ? c.Outline : c.Accent, 0.85f), 2.5f);
        canvas.DrawPath(Greenhouse, halo);
        using var fin = Paints.Stroke(Tone.Alpha(c.Outline, 0.45f), 1.5f);
        canvas.DrawLine(Cx, 192, Cx, 226, fin);
    }
}
