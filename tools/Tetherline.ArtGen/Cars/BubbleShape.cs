/*
 * Supplies the outlines and decoration of one car shape to CarPainter, which calls DrawPaintwork
 * before the glass and roof and DrawTrim after them. The nose lies at small y and the tail at
 * large y, and half outlines are given as offsets from the centre line Cx, then mirrored. The
 * paths are built once per instance and reused for each painting, so callers must not change or
 * dispose of them.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>PinkCar: a short, round, cute coupe with a big glass bubble, round lamps and a heart on the roof.</summary>
public sealed class BubbleShape : CarShape
{
    public override string TypeName => "PinkCar";
    public override string Key => "pink";

    public override SKPath Body { get; } = PathKit.Mirrored(Cx, true,
        (0, 30), (24, 31), (39, 40), (45, 62), (45, 100), (44, 140), (46, 180), (43, 208), (30, 222), (0, 226));

    public override SKPath Greenhouse { get; } = PathKit.Mirrored(Cx, true, (0, 78), (28, 84), (36, 110), (36, 156), (30, 180), (0, 186));
    public override SKPath Roof { get; } = PathKit.Mirrored(Cx, true, (0, 104), (27, 108), (30, 132), (27, 160), (0, 166));
    public override SKRect[] Tyres { get; } = TyreSet(66, 184, 36, 48, 30);
    public override SKPath HeadLights { get; } = Pair(PathKit.Circle(Cx + 26, 45, 8));
    public override SKPath TailLights { get; } = Pair(PathKit.Circle(Cx + 28, 214, 5));
    /// <summary>
    /// The point a wreck's body is crumpled around, close to the right head lamp.
    /// </summary>
    public override SKPoint Impact => new(Cx + 28, 40);

    public override void DrawPaintwork(SKCanvas canvas, CarColours c)
    {
        using var dot = Paints.Fill(Tone.Alpha(c.Accent, c.IsWreck ? 0.25f : 0.55f));
        // The dots lie behind the greenhouse, which ends at y 186, so the glass and roof painted
        // later do not cover them.
        foreach (var (x, y) in new[] { (-30f, 196f), (30f, 196f), (-20f, 206f), (20f, 206f), (0f, 200f) }) canvas.DrawCircle(Cx + x, y, 3.2f, dot);
    }

    public override void DrawTrim(SKCanvas canvas, CarColours c)
    {
        using var heart = Heart(new SKPoint(Cx, 136), 13f);
        using (var fill = Paints.Linear(new SKPoint(0, 122), new SKPoint(0, 150), new[] { Tone.Lighten(c.Accent, 0.2f), c.Accent }))
            canvas.DrawPath(heart, fill);
        using var edge = Paints.Stroke(Tone.Alpha(c.Outline, 0.55f), 1.2f);
        canvas.DrawPath(heart, edge);

        // Eye sparkles make the lamps read as friendly eyes.
        if (c.IsWreck) return;
        using var sparkle = Paints.Fill(SKColors.White);
        // The lamps are centred 26 to each side of Cx at y 45. Both sparkles sit 3 left and 3
        // above their lamp's centre, hence -29 and +23, so that the light seems to come from one
        // side.
        canvas.DrawCircle(Cx - 29, 42, 2.6f, sparkle);
        canvas.DrawCircle(Cx + 23, 42, 2.6f, sparkle);
    }

    /// <summary>
    /// Draws one curve from the bottom tip up to the notch and its mirror image back down. With
    /// centre y 136 and size 13 the tip is at 149 and the notch at about 130. The caller owns the
    /// path and disposes of it.
    /// </summary>
    public static SKPath Heart(SKPoint centre, float size)
    {
        var path = new SKPath();
        float x = centre.X, y = centre.Y;
        path.MoveTo(x, y + size);
        path.CubicTo(x - size * 1.6f, y, x - size * 1.0f, y - size * 1.2f, x, y - size * 0.45f);
        path.CubicTo(x + size * 1.0f, y - size * 1.2f, x + size * 1.6f, y, x, y + size);
        path.Close();
        return path;
    }
}
