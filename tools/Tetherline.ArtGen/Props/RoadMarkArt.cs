/*
 * Yields five road sprites, each spec pairing a canvas size and pivot with the method that paints
 * it later, when the spec's delegate is called. The painters use fixed pixel coordinates with y
 * running down, so changing a size in the spec means reworking the matching method. Within each
 * one, later calls cover earlier ones, and a clip is opened for a pattern and restored before the
 * outline is stroked.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Props;

/// <summary>Marks laid on the road: boost chevrons, the start banner and flag, the finish strip, the player pointer.</summary>
public static class RoadMarkArt
{
    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("prop/boost_arrow", "props/boost_arrow.png", 128, 128, ppu, DrawArrow);
        yield return new SpriteSpec("prop/start_banner", "props/start_banner.png", 512, 128, ppu, DrawBanner);
        // The pivot counts from the bottom left, so 0.2 and 0.1 of 128 px land at x 25.6, y 115.2
        // on the canvas, inside the foot of the pole that DrawFlag puts at x 22 to 31.
        yield return new SpriteSpec("prop/start_flag", "props/start_flag.png", 128, 128, ppu, DrawFlag, 0.2f, 0.1f);
        yield return new SpriteSpec("prop/finish_line", "props/finish_line.png", 512, 64, ppu, DrawFinish);
        // The pivot is the middle of the bottom edge, just under the arrow's downward tip, so the
        // sprite stands above the point it marks.
        yield return new SpriteSpec("prop/player_pointer", "props/player_pointer.png", 64, 64, ppu, DrawPointer, 0.5f, 0f);
    }

    /// <summary>
    /// The arms end depth px below the apex, and thickness is measured straight down, not across
    /// the arm. With top 18, depth 34 and thickness 22 the shape runs from y 18 to 74. The caller
    /// disposes the path.
    /// </summary>
    static SKPath Chevron(float top, float depth, float thickness) => PathKit.RoundCorners(PathKit.Polygon(
        new SKPoint(64, top), new SKPoint(112, top + depth), new SKPoint(112, top + depth + thickness),
        new SKPoint(64, top + thickness), new SKPoint(16, top + depth + thickness), new SKPoint(16, top + depth)), 4f);

    static void DrawArrow(SKCanvas canvas)
    {
        foreach (var (top, alpha) in new[] { (18f, 1f), (58f, 0.8f) })
        {
            using var chevron = Chevron(top, 34, 22);
            Look.DropShadow(canvas, chevron, 0.3f);
            // The gradient length of 56 is the chevron's depth plus thickness, 34 + 22, so it must
            // change along with those two numbers.
            using var fill = Paints.Linear(new SKPoint(0, top), new SKPoint(0, top + 56), new[] { Tone.Alpha(Tone.Hex("#fffbd1"), alpha), Tone.Alpha(Tone.Hex("#ffd23a"), alpha), Tone.Alpha(Tone.Hex("#ff8a1f"), alpha) });
            canvas.DrawPath(chevron, fill);
            using var edge = Paints.Stroke(Tone.Alpha(Tone.Hex("#7a2e00"), alpha), Look.Outline);
            canvas.DrawPath(chevron, edge);
        }
    }

    static void DrawBanner(SKCanvas canvas)
    {
        var beam = new SKRect(30, 42, 482, 86);
        using var beamPath = PathKit.RoundRect(beam, 10);
        Look.DropShadow(canvas, beamPath, 0.4f, 3f);
        using (var fill = Paints.Linear(new SKPoint(0, beam.Top), new SKPoint(0, beam.Bottom), new[] { Tone.Hex("#ff6bd5"), Tone.Hex("#d02ab8"), Tone.Hex("#7a1a8c") }))
            canvas.DrawPath(beamPath, fill);
        canvas.Save();
        // The clip trims the checker to the rounded beam: 44 columns of 10 px from x 46 reach 486,
        // while the beam ends at 482. It is lifted before the edge is stroked, or the outer half
        // of that stroke would be lost.
        canvas.ClipPath(beamPath, SKClipOperation.Intersect, true);
        using var white = Paints.Fill(Tone.Hex("#f7f7fb"));
        using var black = Paints.Fill(Tone.Hex("#1d1a2b"));
        for (int col = 0; col < 44; col++)
            for (int row = 0; row < 2; row++)
                canvas.DrawRect(46 + col * 10, 54 + row * 10, 10, 10, (col + row) % 2 == 0 ? white : black);
        canvas.Restore();
        using (var edge = Paints.Stroke(Look.Ink, Look.Outline)) canvas.DrawPath(beamPath, edge);
        // The posts come after the beam because they cover its ends: radius 22 around x 34 and 478
        // spans 12 to 56 and 456 to 500.
        foreach (float x in new[] { 34f, 478f })
        {
            using var post = PathKit.Circle(x, 64, 22);
            Look.DropShadow(canvas, post, 0.4f, 3f);
            using var steel = Paints.Radial(new SKPoint(x - 7, 57), 28, new[] { Tone.Hex("#ffffff"), Tone.Hex("#a7b0c8"), Tone.Hex("#4b5170") });
            canvas.DrawPath(post, steel);
            using var edge = Paints.Stroke(Look.Ink, Look.Outline);
            canvas.DrawPath(post, edge);
            using var lamp = Paints.Glow(Tone.Alpha(Look.NeonCyan, 0.9f), 4f);
            canvas.DrawCircle(x, 64, 9, lamp);
            using var core = Paints.Fill(Tone.Hex("#e8feff"));
            canvas.DrawCircle(x, 64, 5, core);
        }
        using var bulb = Paints.Fill(Tone.Hex("#fff7c8"));
        using var bulbGlow = Paints.Glow(Tone.Alpha(Tone.Hex("#ffe066"), 0.9f), 3f);
        // Fourteen bulbs from x 70 to 434 stop short of the right post at 456. At y 47.5 they sit
        // in the plain strip between the beam's top at 42 and the checker's top at 54.
        for (float x = 70; x < 450; x += 28)
        {
            canvas.DrawCircle(x, 47.5f, 4, bulbGlow);
            canvas.DrawCircle(x, 47.5f, 2.2f, bulb);
        }
    }

    static void DrawFlag(SKCanvas canvas)
    {
        // The cloth's left edge at x 30 lies under the pole, which is painted later and hides the
        // seam.
        using var cloth = new SKPath();
        cloth.MoveTo(30, 16);
        cloth.CubicTo(60, 6, 80, 30, 116, 18);
        cloth.LineTo(116, 74);
        cloth.CubicTo(80, 86, 60, 62, 30, 72);
        cloth.Close();
        Look.DropShadow(canvas, cloth);
        canvas.Save();
        canvas.ClipPath(cloth, SKClipOperation.Intersect, true);
        using var white = Paints.Fill(Tone.Hex("#f7f7fb"));
        using var black = Paints.Fill(Tone.Hex("#1d1a2b"));
        canvas.DrawRect(0, 0, 128, 128, white);
        for (int col = 0; col < 8; col++)
            for (int row = 0; row < 8; row++)
                if ((col + row) % 2 == 1)
                {
                    float x = 30 + col * 11.5f;
                    // Each dark square is shifted as a whole by a sine of its column's x, so the
                    // checker follows the cloth's ripple. Column 0 stays put, column 2 (x 53)
                    // rises about 7.8 px and column 7 (x 110.5) sinks about 8.
                    float wave = 8 * MathF.Sin((x - 30) / 86f * MathF.PI * 1.6f);
                    canvas.DrawRect(x, 6 + row * 11 - wave, 11.5f, 11, black);
                }
        using var fold = Paints.Linear(new SKPoint(30, 0), new SKPoint(116, 0), new[] { Tone.Alpha(SKColors.White, 0.25f), Tone.Alpha(SKColors.Black, 0.25f), Tone.Alpha(SKColors.White, 0.2f), Tone.Alpha(SKColors.Black, 0.2f) });
        canvas.DrawRect(0, 0, 128, 128, fold);
        canvas.Restore();
        using (var edge = Paints.Stroke(Look.Ink, Look.Outline)) canvas.DrawPath(cloth, edge);
        var pole = new SKRect(22, 8, 31, 118);
        using var polePath = PathKit.RoundRect(pole, 4);
        Look.DropShadow(canvas, polePath);
        using (var steel = Paints.Linear(new SKPoint(pole.Left, 0), new SKPoint(pole.Right, 0), new[] { Tone.Hex("#ffffff"), Tone.Hex("#9aa3bd"), Tone.Hex("#5b6280") }))
            canvas.DrawPath(polePath, steel);
        using (var edge = Paints.Stroke(Look.Ink, 2f)) canvas.DrawPath(polePath, edge);
        // The ball is centred on the pole's middle, x 26.5, and drawn last to cap its top end.
        Look.Gold3D(canvas, PathKit.Circle(26.5f, 9, 7));
    }

    static void DrawFinish(SKCanvas canvas)
    {
        using var white = Paints.Fill(Tone.Hex("#f7f7fb"));
        using var black = Paints.Fill(Tone.Hex("#1d1a2b"));
        // Sixteen columns by two rows of 32 px fill the 512 by 64 canvas exactly, with no margin
        // or outline. The first column starts white and the last starts black, so strips laid end
        // to end keep alternating.
        for (int col = 0; col < 16; col++)
            for (int row = 0; row < 2; row++)
                canvas.DrawRect(col * 32, row * 32, 32, 32, (col + row) % 2 == 0 ? white : black);
        using var gloss = Paints.Linear(new SKPoint(0, 0), new SKPoint(0, 64), new[] { Tone.Alpha(SKColors.White, 0.18f), SKColors.Transparent, Tone.Alpha(SKColors.Black, 0.15f) });
        canvas.DrawRect(0, 0, 512, 64, gloss);
    }

    static void DrawPointer(SKCanvas canvas)
    {
        using var arrow = PathKit.RoundCorners(PathKit.Polygon(new SKPoint(32, 6), new SKPoint(58, 40), new SKPoint(40, 40), new SKPoint(40, 58), new SKPoint(24, 58), new SKPoint(24, 40), new SKPoint(6, 40)), 3f);
        // The points describe an upward arrow; mirroring about y 32 turns y into 64 - y, which
        // takes the tip from 6 to 58. Transforming the path and not the canvas keeps the gradient
        // below unmirrored, so the cyan end falls at the tip.
        arrow.Transform(SKMatrix.CreateScale(1, -1, 32, 32));
        Look.DropShadow(canvas, arrow);
        using (var glow = Paints.Glow(Tone.Alpha(Look.NeonCyan, 0.8f), 4f)) canvas.DrawPath(arrow, glow);
        using (var fill = Paints.Linear(new SKPoint(0, 6), new SKPoint(0, 58), new[] { Tone.Hex("#ffffff"), Tone.Hex("#bff9ff"), Look.NeonCyan }))
            canvas.DrawPath(arrow, fill);
        using var edge = Paints.Stroke(Look.Ink, Look.Outline);
        canvas.DrawPath(arrow, edge);
    }
}
