/*
 * Draws the small interface sprites with fixed coordinates on each sprite's own canvas. All yields
 * the specs lazily, pairing every output with the method that paints it and the canvas size that
 * method's numbers assume, so a size and its drawing have to change together. Each method layers
 * its shapes back to front. The progress frame and fill share the Track rectangle, which keeps the
 * bar lined up inside its frame.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Ui;

/// <summary>Loading spinner, rank badge, progress bar frame and fill, notification dot, and the fever vignette.</summary>
public static class WidgetArt
{
    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("ui/spinner", "ui/spinner.png", 128, 128, ppu, Spinner, Tintable: true);
        yield return new SpriteSpec("ui/rank_badge", "ui/rank_badge.png", 128, 128, ppu, RankBadge);
        // The 24-unit borders match the end caps: Track starts at 6 and its radius is 18, so the
        // curve ends at 24. Top and bottom borders use up the whole height of 48, so only the
        // width has a middle to stretch.
        yield return new SpriteSpec("ui/progress_frame", "ui/progress_frame.png", 256, 48, ppu, ProgressFrame, Border: new[] { 24, 24, 24, 24 });
        yield return new SpriteSpec("ui/progress_fill", "ui/progress_fill.png", 256, 48, ppu, ProgressFill, Border: new[] { 24, 24, 24, 24 });
        yield return new SpriteSpec("ui/badge_dot", "ui/badge_dot.png", 48, 48, ppu, BadgeDot);
        yield return new SpriteSpec("ui/fever_vignette", "ui/fever_vignette.png", 256, 512, ppu, Vignette, Tintable: true);
    }

    static void Spinner(SKCanvas canvas)
    {
        var c = new SKPoint(64, 64);
        using var arc = new SKPath();
        // Starts at 24 degrees and sweeps 300, ending at 324 with a 60-degree gap. On the gradient
        // below, stop 0.05 is 18 degrees and 0.88 is about 317, so the stroke is fully white just
        // before its head.
        arc.AddArc(new SKRect(18, 18, 110, 110), 24, 300);
        using var paint = Paints.Stroke(SKColors.White, 14);
        // The tail fades out behind the head (at 324 degrees); the tail's round cap sits in the clear part.
        paint.Shader = SKShader.CreateSweepGradient(c, new[] { SKColors.Transparent, SKColors.Transparent, SKColors.White, SKColors.White }, new[] { 0f, 0.05f, 0.88f, 1f });
        canvas.DrawPath(arc, paint);
    }

    static void RankBadge(SKCanvas canvas)
    {
        using var shield = new SKPath();
        shield.MoveTo(64, 8);
        shield.LineTo(112, 24);
        shield.CubicTo(112, 72, 96, 100, 64, 120);
        shield.CubicTo(32, 100, 16, 72, 16, 24);
        shield.Close();
        using var rounded = PathKit.RoundCorners(shield, 8);
        Look.DropShadow(canvas, rounded, 0.35f, 3f);
        using (var gold = Paints.Linear(new SKPoint(16, 8), new SKPoint(112, 120), new[] { Look.GoldLight, Look.Gold, Look.GoldDark }))
            canvas.DrawPath(rounded, gold);
        using var inner = new SKPath(rounded);
        // Shrinks the shield about (64, 58), leaving a gold band around it. The top at 8 moves to
        // 58 - 0.8 * 50 = 18 and the bottom at 120 to about 108, which is why the face gradient
        // runs from 18 to 110.
        inner.Transform(SKMatrix.CreateScale(0.8f, 0.8f, 64, 58));
        using (var face = Paints.Linear(new SKPoint(0, 18), new SKPoint(0, 110), new[] { Tone.Hex("#b56bff"), Tone.Hex("#5b2bd6"), Tone.Hex("#2a1480") }))
            canvas.DrawPath(inner, face);
        using (var innerEdge = Paints.Stroke(Look.GoldInk, 2f)) canvas.DrawPath(inner, innerEdge);
        // The shine's oval and blur would spill onto the gold band without this clip. It is lifted
        // before the outer edge is stroked, since that edge lies outside the inner shield.
        canvas.Save();
        canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        using (var shine = Paints.Glow(Tone.Alpha(SKColors.White, 0.3f), 6f)) canvas.DrawOval(new SKRect(28, 14, 70, 50), shine);
        canvas.Restore();
        using (var edge = Paints.Stroke(Look.GoldInk, Look.Outline)) canvas.DrawPath(rounded, edge);
        using var star = PathKit.RoundCorners(PathKit.Star(new SKPoint(64, 36), 5, 13, 6), 2);
        Look.Gold3D(canvas, star);
    }

    /// <summary>
    /// At 36 units high, a corner radius of 18 turns the track into a capsule.
    /// </summary>
    static readonly SKRect Track = new(6, 6, 250, 42);

    static void ProgressFrame(SKCanvas canvas)
    {
        using var track = PathKit.RoundRect(Track, 18);
        Look.DropShadow(canvas, track, 0.3f, 2f);
        using (var fill = Paints.Linear(new SKPoint(0, Track.Top), new SKPoint(0, Track.Bottom), new[] { Tone.Hex("#140f30"), Tone.Hex("#2c2460") }))
            canvas.DrawPath(track, fill);
        using var edge = Paints.Stroke(Tone.Hex("#f4f2ff"), Look.Outline);
        canvas.DrawPath(track, edge);
    }

    static void ProgressFill(SKCanvas canvas)
    {
        // Inset by 5 on each side, the bar is 26 high, so radius 13 keeps it a capsule concentric
        // with the track's ends.
        var bar = new SKRect(Track.Left + 5, Track.Top + 5, Track.Right - 5, Track.Bottom - 5);
        using var path = PathKit.RoundRect(bar, 13);
        using (var fill = Paints.Linear(new SKPoint(0, bar.Top), new SKPoint(0, bar.Bottom), new[] { Tone.Hex("#a6fff0"), Tone.Hex("#2ee6c8"), Tone.Hex("#14a6b8") }))
            canvas.DrawPath(path, fill);
        var gloss = new SKRect(bar.Left + 8, bar.Top + 3, bar.Right - 8, bar.MidY);
        using var glossPaint = Paints.Fill(Tone.Alpha(SKColors.White, 0.45f));
        canvas.DrawRoundRect(gloss, 5, 5, glossPaint);
    }

    static void BadgeDot(SKCanvas canvas)
    {
        using var dot = PathKit.Circle(24, 24, 18);
        Look.DropShadow(canvas, dot, 0.35f, 2f);
        // The gradient's centre is up and left of the dot's centre at (24, 24), which puts the
        // highlight off-centre and makes the dot look round.
        using (var fill = Paints.Radial(new SKPoint(18, 18), 24, new[] { Tone.Hex("#ff8a8a"), Tone.Hex("#ff2e4d"), Tone.Hex("#c2102e") })) canvas.DrawPath(dot, fill);
        using var edge = Paints.Stroke(SKColors.White, Look.Outline);
        canvas.DrawPath(dot, edge);
    }

    /// <summary>Clear in the middle, glowing at the edges; stretched over the screen in fever.</summary>
    static void Vignette(SKCanvas canvas)
    {
        // The outline lies 4 units outside the 256 by 512 canvas, so only the inward side of the
        // glow lands in the picture.
        using var edge = Paints.GlowStroke(SKColors.White, 24, 14);
        canvas.DrawRect(new SKRect(-4, -4, 260, 516), edge);
        using var corner = Paints.Glow(Tone.Alpha(SKColors.White, 0.55f), 18);
        // Centred on the corners, each circle shows just a quarter of itself, brightening the
        // places where two edges meet.
        foreach (var (x, y) in new[] { (0f, 0f), (256f, 0f), (0f, 512f), (256f, 512f) }) canvas.DrawCircle(x, y, 40, corner);
    }
}
