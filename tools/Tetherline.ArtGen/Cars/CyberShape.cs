using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>
/// NeonCar: a low, dark, slab-sided cyber coupe. Its neon tubes are separate sprites (over the body and an
/// underglow beneath it); the body carries only the dark housings they sit in.
/// </summary>
public sealed class CyberShape : CarShape
{
    public override string TypeName => "NeonCar";
    public override string Key => "neon";

    public override SKPath Body { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false,
        (0, 16), (28, 18), (42, 28), (46, 52), (46, 204), (43, 228), (30, 240), (0, 241)), 6f);

    public override SKPath Greenhouse { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false, (0, 88), (24, 92), (32, 110), (32, 166), (26, 182), (0, 186)), 5f);
    public override SKPath Roof { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false, (0, 112), (26, 115), (26, 160), (0, 166)), 4f);
    public override SKRect[] Tyres { get; } = TyreSet(62, 190, 37, 49, 34);
    public override SKPath HeadLights { get; } = PairPolygon((8, 21), (30, 22), (38, 30), (8, 26));
    public override SKPath TailLights { get; } = PairPolygon((8, 234), (30, 234), (36, 229), (36, 232), (30, 237), (8, 237));

    /// <summary>The neon tube runs: flanks, a hood chevron, a rear bar and the roof edge.</summary>
    public SKPath Tubes { get; } = BuildTubes();

    static SKPath BuildTubes()
    {
        var p = new SKPath();
        foreach (float s in new[] { -1f, 1f })
        {
            p.MoveTo(Cx + s * 39, 48);
            p.LineTo(Cx + s * 40, 206);
            p.LineTo(Cx + s * 30, 224);
        }
        p.MoveTo(Cx - 30, 34);
        p.LineTo(Cx, 56);
        p.LineTo(Cx + 30, 34);
        p.MoveTo(Cx - 22, 226);
        p.LineTo(Cx + 22, 226);
        p.MoveTo(Cx - 20, 120);
        p.LineTo(Cx + 20, 120);
        return p;
    }

    public override void DrawPaintwork(SKCanvas canvas, CarColours c)
    {
        using var panel = Paints.Stroke(Tone.Alpha(SKColors.White, c.IsWreck ? 0.04f : 0.1f), 1.2f);
        canvas.DrawLine(Cx - 30, 76, Cx + 30, 76, panel);
        canvas.DrawLine(Cx - 34, 196, Cx + 34, 196, panel);
    }

    public override void DrawTrim(SKCanvas canvas, CarColours c)
    {
        using var housing = Paints.Stroke(Tone.Mix(c.Body, SKColors.Black, 0.55f), 6f);
        canvas.DrawPath(Tubes, housing);
        using var lip = Paints.Stroke(Tone.Alpha(SKColors.White, c.IsWreck ? 0.05f : 0.14f), 1.2f);
        canvas.Save();
        canvas.Translate(-1.5f, -1.5f);
        canvas.DrawPath(Tubes, lip);
        canvas.Restore();
    }
}
