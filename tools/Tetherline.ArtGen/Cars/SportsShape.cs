/*
 * Supplies the geometry of the normal style and its decals. DrawPaintwork chooses flames or
 * pinstripes by variant name, then puts intakes and hood vents on top of either; DrawTrim adds the
 * wing and its posts. Flames builds one closed path as wide as the body's widest point and counts
 * on the body clip to cut it to shape.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>NormalCar: a clean modern sports car, wide rear haunches, a low cabin set back, a rear wing.</summary>
public sealed class SportsShape : CarShape
{
    public override string TypeName => "NormalCar";
    public override string Key => "normal";

    public override SKPath Body { get; } = PathKit.Mirrored(Cx, true,
        (0, 18), (19, 19), (34, 26), (43, 44), (45, 66), (42, 94), (40, 124), (44, 158), (46, 186), (45, 212), (40, 230), (25, 238), (0, 239));

    public override SKPath Greenhouse { get; } = PathKit.Mirrored(Cx, true, (0, 86), (24, 90), (31, 108), (32, 150), (29, 176), (0, 184));
    public override SKPath Roof { get; } = PathKit.Mirrored(Cx, true, (0, 110), (25, 113), (27, 150), (23, 166), (0, 170));
    public override SKRect[] Tyres { get; } = TyreSet(66, 186, 36, 49, 34);
    public override SKPath HeadLights { get; } = PairPolygon((16, 25), (31, 29), (39, 41), (28, 38));
    public override SKPath TailLights { get; } = PairPolygon((12, 233), (36, 227), (40, 230), (22, 236));

    public override void DrawPaintwork(SKCanvas canvas, CarColours c)
    {
        if (c.Variant == "flame") Flames(canvas, c);
        else Pinstripes(canvas, c);
        using var intake = Paints.Fill(Tone.Alpha(c.Outline, 0.75f));
        // Pair returns a new path and leaves its argument alone, so both need disposing.
        using var right = PathKit.Polygon(new SKPoint(Cx + 36, 140), new SKPoint(Cx + 41, 146), new SKPoint(Cx + 42, 168), new SKPoint(Cx + 37, 162));
        using var both = Pair(right);
        canvas.DrawPath(both, intake);
        using var vent = Paints.Stroke(Tone.Alpha(c.Outline, 0.6f), 2f);
        canvas.DrawLine(Cx - 20, 58, Cx - 14, 72, vent);
        canvas.DrawLine(Cx + 20, 58, Cx + 14, 72, vent);
    }

    static void Pinstripes(SKCanvas canvas, CarColours c)
    {
        using var stripe = Paints.Stroke(Tone.Alpha(c.Accent, 0.9f), 2.5f);
        foreach (float dx in new[] { -7f, 7f })
        {
            // The line is broken from y 84 to 186, clear of the glass, which spans 86 to 184.
            canvas.DrawLine(Cx + dx, 24, Cx + dx, 84, stripe);
            canvas.DrawLine(Cx + dx, 186, Cx + dx, 210, stripe);
        }
    }

    /// <summary>Hot-rod flames licking back from the nose along the hood and flanks.</summary>
    static void Flames(SKCanvas canvas, CarColours c)
    {
        using var flame = new SKPath();
        flame.MoveTo(Cx - 46, 18);
        flame.LineTo(Cx + 46, 18);
        // Lowest y of the seven tongues, listed from right to left; the list reads the same both
        // ways, so the longest tongues sit at the flanks.
        float[] tips = { 150, 96, 124, 84, 124, 96, 150 };
        for (int i = 0; i < tips.Length; i++)
        {
            // A tongue is 92 / 7, about 13.1 px, wide. The first runs from x 110 to 96.9, has its
            // tip at (100.4, 150) and ends in a notch at y 67.5; the next starts from that x, so
            // the outline stays unbroken.
            float x0 = Cx + 46 - i * 92f / tips.Length, x1 = x0 - 92f / tips.Length;
            flame.CubicTo(x0, tips[i] * 0.55f, x0 - 2, tips[i] * 0.85f, (x0 + x1) / 2 - 3, tips[i]);
            flame.CubicTo((x0 + x1) / 2 - 4, tips[i] * 0.8f, x1, tips[i] * 0.6f, x1, tips[i] * 0.45f);
        }
        flame.Close();
        var hot = c.IsWreck ? new[] { Tone.Hex("#5a3a22"), Tone.Hex("#3a2418") } : new[] { Tone.Hex("#fff3a0"), Tone.Hex("#ffb020"), Tone.Hex("#ff4a1c"), Tone.Hex("#c8102e") };
        using (var fill = Paints.Linear(new SKPoint(0, 18), new SKPoint(0, 150), hot)) canvas.DrawPath(flame, fill);
        using var edge = Paints.Stroke(Tone.Alpha(c.Outline, 0.8f), 1.5f);
        canvas.DrawPath(flame, edge);
    }

    public override void DrawTrim(SKCanvas canvas, CarColours c)
    {
        var wing = new SKRect(Cx - 41, 212, Cx + 41, 222);
        using (var fill = Paints.Linear(new SKPoint(0, wing.Top), new SKPoint(0, wing.Bottom), new[] { c.BodyLight, c.BodyDark }))
            canvas.DrawRoundRect(wing, 3, 3, fill);
        using var edge = Paints.Stroke(c.Outline, 1.5f);
        canvas.DrawRoundRect(wing, 3, 3, edge);
        using var post = Paints.Fill(c.Outline);
        // DrawRect takes the left edge, so -20 and +16 place two 4 px posts evenly about the
        // centre, ending at the wing's top edge, y 212.
        canvas.DrawRect(Cx - 20, 206, 4, 6, post);
        canvas.DrawRect(Cx + 16, 206, 4, 6, post);
    }
}
