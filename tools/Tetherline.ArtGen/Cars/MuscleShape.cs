/*
 * Describes the retro style: fixed geometry plus the stripes, scoop, seams and bumpers painted for
 * it. Stripes is called with the same coordinates from DrawPaintwork for the body and from
 * DrawTrim for the roof, so the two runs line up with bare glass between them. It draws over the
 * full canvas height and leaves the trimming to the clip in force. Bumpers go in DrawProud because
 * the other two hooks are clipped to the body.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>RetroCar: a long 70s muscle car, boxy, long hood with a scoop, twin racing stripes, chrome bumpers.</summary>
public sealed class MuscleShape : CarShape
{
    /// <summary>
    /// Left edges, not centres. With a width of 9 the stripes cover -14 to -5 and 5 to 14,
    /// symmetric about the centre line; a new width needs a new first offset.
    /// </summary>
    static readonly float[] StripeX = { -14f, 5f };
    const float StripeWidth = 9f;

    public override string TypeName => "RetroCar";
    public override string Key => "retro";

    public override SKPath Body { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false,
        (0, 14), (34, 14), (42, 18), (44, 30), (44, 104), (42, 128), (45, 150), (45, 230), (40, 240), (0, 241)), 7f);

    public override SKPath Greenhouse { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false, (0, 112), (30, 116), (34, 130), (34, 184), (30, 196), (0, 198)), 6f);
    public override SKPath Roof { get; } = PathKit.RoundCorners(PathKit.Mirrored(Cx, false, (0, 132), (31, 134), (31, 180), (0, 184)), 5f);
    public override SKRect[] Tyres { get; } = TyreSet(58, 196, 34, 48, 36);
    public override SKPath HeadLights { get; } = Pair(Lamps());
    public override SKPath TailLights { get; } = Pair(PathKit.RoundRect(new SKRect(Cx + 12, 233, Cx + 40, 238), 2));
    public override SKPoint Impact => new(Cx + 32, 28);

    static SKPath Lamps()
    {
        // Two lamps of radius 5 at 34 and 23 leave a 1 px gap between them; Pair mirrors them into
        // four.
        var p = PathKit.Circle(Cx + 34, 23, 5f);
        p.AddCircle(Cx + 23, 23, 5f);
        return p;
    }

    public override void DrawPaintwork(SKCanvas canvas, CarColours c) => Stripes(canvas, c, 0, Height);

    public override void DrawTrim(SKCanvas canvas, CarColours c)
    {
        if (Roof is { } roof)
        {
            canvas.Save();
            canvas.ClipPath(roof, SKClipOperation.Intersect, true);
            Stripes(canvas, c, 0, Height);
            canvas.Restore();
        }
        // Drawn after the stripes, so it hides their inner parts: it reaches 12 px from the
        // centre, leaving 2 px of each stripe showing beside it.
        var scoop = new SKRect(Cx - 12, 46, Cx + 12, 84);
        using (var fill = Paints.Linear(new SKPoint(scoop.Left, 0), new SKPoint(scoop.Right, 0), new[] { c.BodyLight, c.Body, c.BodyDark }))
            canvas.DrawRoundRect(scoop, 5, 5, fill);
        using (var intake = Paints.Fill(c.Outline)) canvas.DrawRoundRect(new SKRect(Cx - 8, 48, Cx + 8, 53), 2, 2, intake);
        using var edge = Paints.Stroke(c.Outline, 1.5f);
        canvas.DrawRoundRect(scoop, 5, 5, edge);
        using var seam = Paints.Stroke(Tone.Alpha(c.Outline, 0.5f), 1.2f);
        canvas.DrawLine(Cx - 41, 104, Cx + 41, 104, seam);
        canvas.DrawLine(Cx - 42, 206, Cx + 42, 206, seam);
    }

    /// <summary>Chrome bumpers stand out past the body's outline.</summary>
    public override void DrawProud(SKCanvas canvas, CarColours c)
    {
        var chrome = c.IsWreck ? new[] { Tone.Hex("#4a4744"), Tone.Hex("#1e1c1b") } : new[] { Tone.Hex("#ffffff"), Tone.Hex("#9aa6b8"), Tone.Hex("#e8eef6") };
        using var edge = Paints.Stroke(c.Outline, 1.5f);
        // The front bar starts 4 px ahead of the nose at y 14, and the rear one ends 5 px behind
        // the tail at y 241.
        foreach (var r in new[] { new SKRect(Cx - 38, 10, Cx + 38, 16), new SKRect(Cx - 40, 240, Cx + 40, 246) })
        {
            using var fill = Paints.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), chrome);
            canvas.DrawRoundRect(r, 3, 3, fill);
            canvas.DrawRoundRect(r, 3, 3, edge);
        }
    }

    static void Stripes(SKCanvas canvas, CarColours c, float top, float bottom)
    {
        using var fill = Paints.Fill(c.Accent);
        foreach (float x in StripeX) canvas.DrawRect(Cx + x, top, StripeWidth, bottom - top, fill);
    }
}
