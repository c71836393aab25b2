/*
 * Draws one car of the CarShape family in pixel coordinates, with y growing from nose to tail and
 * x taken from the centre line Cx. The silhouettes are built once per instance by the property
 * initialisers. DrawPaintwork and DrawTrim add the coloured layers at each call, reading wreck and
 * perfect state from the CarColours they are given, so one instance can draw several variants.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>LightningCar: an angular wedge with hard creases, twin tail fins and a bolt down each flank.</summary>
public sealed class WedgeShape : CarShape
{
    public override string TypeName => "LightningCar";
    public override string Key => "lightning";

    /// <summary>
    /// Only the right half is listed, from (0, 12) to (0, 232); Mirrored adds the left. The largest
    /// offset is 46, so the body is 92 wide between y 130 and 198. Keep both end points at offset
    /// 0, as they are not mirrored.
    /// </summary>
    public override SKPath Body { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false,
        (0, 12), (10, 13), (30, 34), (43, 62), (43, 108), (46, 130), (46, 198), (42, 226), (30, 239), (0, 232)), 3f);

    public override SKPath Greenhouse { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false, (0, 90), (20, 94), (30, 116), (30, 160), (20, 182), (0, 186)), 2f);
    public override SKPath Roof { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false, (0, 116), (24, 120), (24, 156), (16, 168), (0, 170)), 2f);
    public override SKRect[] Tyres { get; } = TyreSet(64, 188, 35, 48, 34);
    public override SKPath HeadLights { get; } = PairPolygon((11, 17), (30, 36), (28, 40), (10, 22));
    public override SKPath TailLights { get; } = PairPolygon((14, 231), (40, 221), (40, 226), (26, 235));
    public override SKPoint Impact => new(Cx + 24, 30);

    public override void DrawPaintwork(SKCanvas canvas, CarColours c)
    {
        // Light creases go left and dark ones right, matching the shared upper-left light; a wreck
        // nearly loses its highlights.
        using var light = Paints.Stroke(Tone.Alpha(SKColors.White, c.IsWreck ? 0.08f : 0.35f), 1.5f);
        using var dark = Paints.Stroke(Tone.Alpha(c.Outline, 0.5f), 1.5f);
        canvas.DrawLine(Cx, 16, Cx - 20, 90, light);
        canvas.DrawLine(Cx, 16, Cx + 20, 90, dark);
        canvas.DrawLine(Cx - 31, 36, Cx - 31, 100, light);
        canvas.DrawLine(Cx + 31, 36, Cx + 31, 100, dark);

        using var bolt = PairPolygon((30, 112), (42, 112), (36, 146), (44, 146), (28, 204), (32, 158), (25, 158));
        if (!c.IsWreck)
        {
            using var glow = Paints.Glow(Tone.Alpha(c.Accent, c.IsPerfect ? 0.95f : 0.55f), c.IsPerfect ? 4f : 2.5f);
            canvas.DrawPath(bolt, glow);
        }
        // The ramp runs over y 112 to 204, the bolt's own top and bottom, so move both together.
        using (var fill = Paints.Linear(new SKPoint(0, 112), new SKPoint(0, 204), new[] { Tone.Lighten(c.Accent, 0.5f), c.Accent, Tone.Darken(c.Accent, 0.15f) }))
            canvas.DrawPath(bolt, fill);
        using var edge = Paints.Stroke(Tone.Alpha(c.Outline, 0.8f), 1.2f);
        canvas.DrawPath(bolt, edge);
    }

    public override void DrawTrim(SKCanvas canvas, CarColours c)
    {
        using var fin = Paints.Linear(new SKPoint(0, 196), new SKPoint(0, 232), new[] { c.BodyLight, c.BodyDark });
        using var edge = Paints.Stroke(c.Outline, 1.5f);
        // These are left edges of fins 4 wide: -26 covers -26 to -22 and 22 covers 22 to 26, which
        // is symmetric about Cx.
        foreach (float dx in new[] { -26f, 22f })
        {
            var r = new SKRect(Cx + dx, 194, Cx + dx + 4, 230);
            canvas.DrawRoundRect(r, 2, 2, fin);
            canvas.DrawRoundRect(r, 2, 2, edge);
        }
        using var ridge = Paints.Stroke(Tone.Alpha(c.Accent, c.IsWreck ? 0.3f : 0.9f), 2f);
        canvas.DrawLine(Cx, 124, Cx, 164, ridge);
    }
}
