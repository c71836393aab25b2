/*
 * Draws the small particle textures, each by its own method on the canvas size given in All. Shape
 * and softness are carried mainly by alpha, with white as the base colour, so a tint applied at
 * run time shows at full strength. Coordinates are fixed pixels and must change along with the
 * sizes in All.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Props;

/// <summary>Particle and trail textures, all drawn white so emitters colour them.</summary>
public static class ParticleArt
{
    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("fx/wheel_trail", "fx/wheel_trail.png", 32, 64, ppu, WheelTrail, Tintable: true);
        yield return new SpriteSpec("fx/drift_smoke", "fx/drift_smoke.png", 128, 128, ppu, Smoke, Tintable: true);
        yield return new SpriteSpec("fx/glow_dot", "fx/glow_dot.png", 64, 64, ppu, GlowDot, Tintable: true);
        yield return new SpriteSpec("fx/spark", "fx/spark.png", 16, 64, ppu, Spark, Tintable: true);
        yield return new SpriteSpec("fx/speed_streak", "fx/speed_streak.png", 16, 256, ppu, Streak, Tintable: true);
        yield return new SpriteSpec("fx/confetti", "fx/confetti.png", 16, 16, ppu, Confetti, Tintable: true);
    }

    /// <summary>A soft-edged strip with faint tread bars; the bars repeat every 8 px so it tiles along y.</summary>
    static void WheelTrail(SKCanvas canvas)
    {
        using var strip = Paints.Glow(SKColors.White, 2.5f);
        // The strip runs from y -16 to 80, past both ends of the 64 px canvas, so the blur softens
        // only the long sides and the tile ends stay solid.
        canvas.DrawRect(8, -16, 16, 96, strip);
        using var tread = Paints.Fill(Tone.Alpha(SKColors.Black, 0.14f));
        // DstOut uses only the source alpha: each bar removes 14% of the strip's opacity and
        // leaves its colour white, so black never shows.
        tread.BlendMode = SKBlendMode.DstOut;
        for (int y = 0; y < 64; y += 8) canvas.DrawRect(6, y + 2, 20, 3, tread);
    }

    static void Smoke(SKCanvas canvas)
    {
        // The fixed seed keeps the cloud the same on each run.
        var random = new Random(11);
        using var puff = Paints.Glow(Tone.Alpha(SKColors.White, 0.55f), 9f);
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * MathF.PI * 2;
            // Centres lie 18 to 26 px out and puffs are 20 to 26 px in radius, so the ring
            // overlaps itself and the core fills the middle.
            float d = 18 + (float)random.NextDouble() * 8;
            canvas.DrawCircle(64 + MathF.Cos(a) * d, 64 + MathF.Sin(a) * d, 20 + (float)random.NextDouble() * 6, puff);
        }
        using var core = Paints.Glow(Tone.Alpha(SKColors.White, 0.7f), 12f);
        canvas.DrawCircle(64, 64, 24, core);
        // A faint grey patch to the lower right gives the cloud a shaded side that survives
        // tinting.
        using var shade = Paints.Glow(Tone.Alpha(Tone.Hex("#9a9aa8"), 0.35f), 10f);
        canvas.DrawCircle(74, 76, 20, shade);
    }

    static void GlowDot(SKCanvas canvas)
    {
        using var dot = Paints.Radial(new SKPoint(32, 32), 32, new[] { SKColors.White, Tone.Alpha(SKColors.White, 0.55f), Tone.Alpha(SKColors.White, 0.15f), SKColors.Transparent }, new[] { 0f, 0.25f, 0.6f, 1f });
        canvas.DrawCircle(32, 32, 32, dot);
    }

    static void Spark(SKCanvas canvas)
    {
        using var glow = Paints.Glow(Tone.Alpha(SKColors.White, 0.7f), 3f);
        // SKSize holds radii here, so this oval is 8 wide and 52 tall, from y 6 to 58.
        canvas.DrawOval(new SKPoint(8, 32), new SKSize(4, 26), glow);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawOval(new SKPoint(8, 30), new SKSize(2, 20), core);
    }

    static void Streak(SKCanvas canvas)
    {
        // Alpha rises to full at 0.75 × 256 = y 192 and then drops faster, giving a long tail
        // above and a short one below.
        using var line = Paints.Linear(new SKPoint(0, 0), new SKPoint(0, 256), new[] { SKColors.Transparent, Tone.Alpha(SKColors.White, 0.9f), SKColors.White, SKColors.Transparent }, new[] { 0f, 0.35f, 0.75f, 1f });
        // The blur mask works alongside the gradient shader, softening the sides as well.
        line.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        canvas.DrawRoundRect(new SKRect(5, 6, 11, 250), 3, 3, line);
    }

    static void Confetti(SKCanvas canvas)
    {
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(3, 1, 13, 15), 2, 2, fill);
        using var fold = Paints.Fill(Tone.Alpha(SKColors.Black, 0.18f));
        // Darkens the right half, x 8 to 13, to look like a crease. 18% black over white leaves
        // about 209 of 255, so a tint comes out darker there.
        canvas.DrawRect(8, 1, 5, 14, fold);
    }
}
