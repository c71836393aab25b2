/*
 * Paints damage onto a canvas in a fixed order: cracked glass, soot, a scorch mark, creases,
 * embers and a hot seam, so later layers cover earlier ones. One Random seeded from a name feeds
 * the steps in turn, so adding, removing or moving a NextDouble call changes the damage that
 * follows it. Positions come from the bounds of the body and the glass and from the shape's Impact
 * point; Apply itself sets no clip to the body.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>Burn damage over a charred body: soot, scorched paint, cracked glass, creases and embers.</summary>
public static class CarWreckage
{
    public static void Apply(SKCanvas canvas, CarShape shape, SKPath body, string seedName)
    {
        var random = new Random(StableSeed.Of(seedName));
        var b = body.Bounds;

        CrackGlass(canvas, shape.Greenhouse, random);

        // Soot: overlapping soft blobs, blurred so no blob reads as a circle.
        using var soot = Paints.Glow(Tone.Alpha(SKColors.Black, 0.45f), 7f);
        for (int i = 0; i < 10; i++)
        {
            // Keeps centres at least 10 px from the sides and 14 px from the ends of the bounding
            // box, which is wider than the outline at rounded corners.
            var centre = new SKPoint(b.Left + 10 + (float)random.NextDouble() * (b.Width - 20), b.Top + 14 + (float)random.NextDouble() * (b.Height - 28));
            float rx = 8 + (float)random.NextDouble() * 12, ry = 10 + (float)random.NextDouble() * 18;
            canvas.DrawOval(centre, new SKSize(rx, ry), soot);
        }
        using var scorch = Paints.Glow(Tone.Alpha(Tone.Hex("#5a2a10"), 0.35f), 5f);
        canvas.DrawOval(new SKPoint(shape.Impact.X - 10, shape.Impact.Y + 14), new SKSize(16, 20), scorch);

        // Creases fan out from the impact: bent panels catch the light on one side.
        var impact = shape.Impact;
        using var crease = Paints.Stroke(Tone.Alpha(SKColors.Black, 0.7f), 1.6f);
        using var lit = Paints.Stroke(Tone.Alpha(Tone.Hex("#8d7f76"), 0.5f), 1f);
        for (int i = 0; i < 5; i++)
        {
            // Angles run from 110 to just under 208 degrees. With y growing downwards that is from
            // down-left to slightly up-left, so creases starting at a right-hand impact cross the
            // hood inwards.
            float a = (110f + i * 22f + (float)random.NextDouble() * 10f) * MathF.PI / 180f;
            float len = 18 + (float)random.NextDouble() * 16;
            var end = new SKPoint(impact.X + MathF.Cos(a) * len, impact.Y + MathF.Sin(a) * len);
            // Pushes the midpoint off the straight line so the crease has a kink.
            var mid = new SKPoint((impact.X + end.X) / 2 + 3, (impact.Y + end.Y) / 2 - 2);
            using var path = new SKPath();
            path.MoveTo(impact);
            path.LineTo(mid);
            path.LineTo(end);
            canvas.DrawPath(path, crease);
            canvas.Save();
            canvas.Translate(-1.3f, -1.3f);
            canvas.DrawPath(path, lit);
            canvas.Restore();
        }

        var ember = Tone.Hex("#ff7a1a");
        for (int i = 0; i < 9; i++)
        {
            var p = new SKPoint(b.Left + 10 + (float)random.NextDouble() * (b.Width - 20), b.Top + 14 + (float)random.NextDouble() * (b.Height - 28));
            // A point outside the outline is dropped before its radius is drawn, so there may be
            // fewer than nine embers, and a skip shifts the random values used by later ones.
            if (!body.Contains(p.X, p.Y)) continue;
            float r = 1.5f + (float)random.NextDouble() * 2.2f;
            using var glow = Paints.Glow(Tone.Alpha(ember, 0.8f), 3f);
            canvas.DrawCircle(p, r + 2.5f, glow);
            using var core = Paints.Fill(Tone.Hex("#ffd27a"));
            canvas.DrawCircle(p, r * 0.6f, core);
        }

        // The hood burns hottest: a glowing seam at the impact.
        using var hot = Paints.Glow(Tone.Alpha(Tone.Hex("#ff5a14"), 0.6f), 6f);
        canvas.DrawCircle(impact.X - 8, impact.Y + 10, 9, hot);
    }

    static void CrackGlass(SKCanvas canvas, SKPath glass, Random random)
    {
        var g = glass.Bounds;
        canvas.Save();
        canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        using var crack = Paints.Stroke(Tone.Alpha(Tone.Hex("#cfd6e0"), 0.55f), 1f);
        var centre = new SKPoint(g.MidX + 6, g.Top + 14);
        for (int i = 0; i < 9; i++)
        {
            // Nine spokes 40 degrees apart fill the circle; the jitter stays under 0.4 radians,
            // about 23 degrees, so neighbours never swap order.
            float a = i * 40f * MathF.PI / 180f + (float)random.NextDouble() * 0.4f;
            float len = 14 + (float)random.NextDouble() * 24;
            using var path = new SKPath();
            path.MoveTo(centre);
            var knee = new SKPoint(centre.X + MathF.Cos(a) * len * 0.5f + 2, centre.Y + MathF.Sin(a) * len * 0.5f);
            path.LineTo(knee);
            path.LineTo(centre.X + MathF.Cos(a + 0.2f) * len, centre.Y + MathF.Sin(a + 0.2f) * len);
            canvas.DrawPath(path, crack);
        }
        canvas.DrawCircle(centre, 5, crack);
        canvas.Restore();
    }
}
