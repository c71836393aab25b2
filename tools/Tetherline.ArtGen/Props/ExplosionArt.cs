/*
 * Supplies the sprites for a crash: one large flash and four small debris pieces. All pairs each
 * name and size with a drawing method passed as a delegate, so listing the specs draws nothing.
 * The drawing methods use fixed pixel coordinates for their canvas, 256 square for the flash and
 * 32 square for debris, so a change of size in All needs matching changes there.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Props;

/// <summary>The crash: a hot flash with rays and a shock ring, and debris pieces thrown from the wreck.</summary>
public static class ExplosionArt
{
    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("fx/explosion_flash", "fx/explosion_flash.png", 256, 256, ppu, Flash);
        // The two metal pieces share Shard and differ by seed and colour; a fixed seed gives the
        // same outline on each run.
        yield return new SpriteSpec("fx/debris_panel", "fx/debris_panel.png", 32, 32, ppu, c => Shard(c, 3, Tone.Hex("#3b3536")));
        yield return new SpriteSpec("fx/debris_shard", "fx/debris_shard.png", 32, 32, ppu, c => Shard(c, 7, Tone.Hex("#2a2627")));
        yield return new SpriteSpec("fx/debris_glass", "fx/debris_glass.png", 32, 32, ppu, Glass);
        yield return new SpriteSpec("fx/debris_tyre", "fx/debris_tyre.png", 32, 32, ppu, Tyre);
    }

    static void Flash(SKCanvas canvas)
    {
        var c = new SKPoint(128, 128);
        // Layers are painted from the back to the front: halo, rays, ring, core. The halo is
        // constant out to 0.15 × 128 = 19 px and reaches zero alpha at 128, the canvas edge, so no
        // square border shows.
        using (var outer = Paints.Radial(c, 128, new[] { Tone.Alpha(Tone.Hex("#ffb02e"), 0.85f), Tone.Alpha(Tone.Hex("#ff5a1a"), 0.45f), Tone.Alpha(Tone.Hex("#c81e3c"), 0.15f), SKColors.Transparent }, new[] { 0.15f, 0.45f, 0.75f, 1f }))
            canvas.DrawCircle(c, 128, outer);
        using (var rays = PathKit.Star(c, 10, 118, 34, -90))
        using (var rayPaint = Paints.Glow(Tone.Alpha(Tone.Hex("#ffe27a"), 0.75f), 5f))
            canvas.DrawPath(rays, rayPaint);
        // Ten points lie 36 degrees apart, so turning this star by 18 (-90 to -72) puts its
        // shorter rays between the first star's.
        using (var rays2 = PathKit.Star(c, 10, 88, 26, -72))
        using (var rayPaint2 = Paints.Glow(Tone.Alpha(Tone.Hex("#fff6cf"), 0.8f), 4f))
            canvas.DrawPath(rays2, rayPaint2);
        using (var ring = Paints.GlowStroke(Tone.Alpha(Tone.Hex("#fff3c4"), 0.7f), 6f, 4f)) canvas.DrawCircle(c, 92, ring);
        using var core = Paints.Radial(c, 56, new[] { SKColors.White, Tone.Alpha(Tone.Hex("#fff8d6"), 0.95f), Tone.Alpha(Tone.Hex("#ffd45c"), 0f) }, new[] { 0f, 0.5f, 1f });
        canvas.DrawCircle(c, 56, core);
    }

    static void Shard(SKCanvas canvas, int seed, SKColor metal)
    {
        var random = new Random(seed);
        var pts = new SKPoint[6];
        for (int i = 0; i < pts.Length; i++)
        {
            // Corners are 60 degrees apart and the jitter is below 0.6 radians, about 34 degrees,
            // so they stay in order round the centre and the outline cannot cross itself.
            float a = i / 6f * MathF.PI * 2 + (float)random.NextDouble() * 0.6f;
            // The radius is 7 to 14, so x stays within 2 to 30 and leaves room for the outline on
            // the 32 px canvas.
            float r = 7 + (float)random.NextDouble() * 7;
            pts[i] = new SKPoint(16 + MathF.Cos(a) * r, 16 + MathF.Sin(a) * r * 0.8f);
        }
        using var path = PathKit.Polygon(pts);
        using (var fill = Paints.Linear(new SKPoint(4, 4), new SKPoint(28, 28), new[] { Tone.Lighten(metal, 0.35f), metal, Tone.Darken(metal, 0.4f) })) canvas.DrawPath(path, fill);
        using (var hot = Paints.Stroke(Tone.Alpha(Tone.Hex("#ff8a2a"), 0.9f), 1.5f)) canvas.DrawLine(pts[2], pts[3], hot);
        using var edge = Paints.Stroke(Tone.Hex("#0b0909"), 2f);
        canvas.DrawPath(path, edge);
    }

    static void Glass(SKCanvas canvas)
    {
        using var path = PathKit.Polygon(new SKPoint(8, 6), new SKPoint(26, 12), new SKPoint(20, 27), new SKPoint(6, 20));
        using (var fill = Paints.Linear(new SKPoint(6, 6), new SKPoint(26, 26), new[] { Tone.Hex("#d8f4ff"), Tone.Hex("#6fa8d8"), Tone.Hex("#2d4f7c") })) canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(Tone.Hex("#1a2744"), 1.5f);
        canvas.DrawPath(path, edge);
        using var glint = Paints.Stroke(Tone.Alpha(SKColors.White, 0.9f), 1.5f);
        canvas.DrawLine(10, 10, 18, 13, glint);
    }

    static void Tyre(SKCanvas canvas)
    {
        using var path = new SKPath();
        // Angles run clockwise from the right, so 200 to 350 degrees is an arc over the top.
        // Radius 12 with an 8 px stroke gives a band from 8 to 16, just reaching the canvas edge.
        path.AddArc(new SKRect(4, 4, 28, 28), 200, 150);
        using var rubber = Paints.Stroke(Tone.Hex("#1e1d26"), 8f);
        // Stroke sets round caps, which would add a 4 px bulge to each end; flat ends look cut
        // off.
        rubber.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(path, rubber);
        using var tread = Paints.Stroke(Tone.Alpha(SKColors.White, 0.15f), 1.2f);
        canvas.DrawPath(path, tread);
    }
}
