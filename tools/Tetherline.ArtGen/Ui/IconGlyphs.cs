/*
 * Builds icon outlines as filled areas from a few helpers: Line and Stroked turn centrelines into
 * solid strokes, Union merges parts and Cut removes holes. Ownership differs between them: Union
 * and Cut dispose the paths they are given, while Stroked leaves its input to the caller, which is
 * why centrelines are held in using declarations and parts are not. Each glyph ends as a single
 * path that its caller must dispose.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Ui;

/// <summary>Icon shapes as filled paths in a 128 px box; details are cut out so a white glyph reads when tinted.</summary>
public static class IconGlyphs
{
    /// <summary>
    /// Converts a centreline into the outline of its stroke, because Union and Cut work on areas
    /// and would ignore a line's width. Width 9 reaches 4.5 px to each side, and round caps add the
    /// same beyond the ends.
    /// </summary>
    static SKPath Stroked(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        return paint.GetFillPath(path);
    }

    static SKPath Line(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, close: false);
        return p;
    }

    /// <summary>
    /// Merges the parts into one path and disposes every part on the way, so callers must not reuse
    /// them. Starting from an empty path means no parts gives an empty result.
    /// </summary>
    static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            var next = result.Op(part, SKPathOp.Union);
            result.Dispose();
            result = next ?? throw new InvalidOperationException("path union failed");
            part.Dispose();
        }
        return result;
    }

    /// <summary>
    /// Consumes the shape as well as the holes. With no holes the shape itself comes back, so the
    /// caller owns exactly one path either way.
    /// </summary>
    static SKPath Cut(SKPath shape, params SKPath[] holes)
    {
        var result = shape;
        foreach (var hole in holes)
        {
            var next = result.Op(hole, SKPathOp.Difference) ?? throw new InvalidOperationException("path cut failed");
            result.Dispose();
            hole.Dispose();
            result = next;
        }
        return result;
    }

    static SKPath Rect(float l, float t, float r, float b, float radius = 0) => PathKit.RoundRect(new SKRect(l, t, r, b), radius);

    public static SKPath Gear()
    {
        var parts = new List<SKPath> { PathKit.Circle(64, 64, 34) };
        for (int i = 0; i < 8; i++)
        {
            // Each tooth is built upright at the top and then turned about the centre in 45 degree
            // steps. It reaches down to y 34 while the disc starts at y 30, and that 4 px overlap
            // fuses them.
            var tooth = Rect(55, 12, 73, 34, 4);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 64, 64));
            parts.Add(tooth);
        }
        return Cut(Union(parts.ToArray()), PathKit.Circle(64, 64, 14));
    }

    static SKPath Speaker() => PathKit.RoundCorners(PathKit.Polygon(new SKPoint(22, 48), new SKPoint(42, 48), new SKPoint(66, 26), new SKPoint(66, 102), new SKPoint(42, 80), new SKPoint(22, 80)), 5);

    /// <summary>
    /// Angles run clockwise from the right, so -50 with a sweep of 100 gives arcs facing away from
    /// the speaker. The far stroke ends at 112 + 4.5 = 116.5, inside the 128 px box.
    /// </summary>
    public static SKPath SoundOn()
    {
        using var near = new SKPath();
        near.AddArc(new SKRect(56, 46, 92, 82), -50, 100);
        using var far = new SKPath();
        far.AddArc(new SKRect(48, 30, 112, 98), -50, 100);
        return Union(Speaker(), Stroked(near, 9), Stroked(far, 9));
    }

    public static SKPath SoundOff()
    {
        using var a = Line(new SKPoint(80, 50), new SKPoint(106, 78));
        using var b = Line(new SKPoint(106, 50), new SKPoint(80, 78));
        return Union(Speaker(), Stroked(a, 10), Stroked(b, 10));
    }

    public static SKPath List()
    {
        var parts = new List<SKPath>();
        foreach (float y in new[] { 36f, 64f, 92f })
        {
            parts.Add(PathKit.Circle(32, y, 8));
            // Radius 7 is half the 14 px bar height, which gives fully rounded ends.
            parts.Add(Rect(50, y - 7, 104, y + 7, 7));
        }
        return Union(parts.ToArray());
    }

    public static SKPath Cart()
    {
        using var handle = Line(new SKPoint(12, 26), new SKPoint(26, 26), new SKPoint(40, 86), new SKPoint(98, 86));
        var basket = PathKit.RoundCorners(PathKit.Polygon(new SKPoint(30, 38), new SKPoint(108, 38), new SKPoint(96, 76), new SKPoint(40, 76)), 5);
        // The slots are cut from the basket alone, before the handle and wheels join it; Cut
        // consumes the basket, so only the result is used from here on.
        var slots = Cut(basket, Rect(52, 47, 57, 68, 2), Rect(67, 47, 72, 68, 2), Rect(82, 47, 87, 68, 2));
        return Union(slots, Stroked(handle, 8), PathKit.Circle(48, 102, 9), PathKit.Circle(90, 102, 9));
    }

    public static SKPath Gift()
    {
        var box = Rect(26, 62, 102, 108, 6);
        var lid = Rect(18, 44, 110, 60, 6);
        using var bowLeft = new SKPath();
        bowLeft.AddOval(new SKRect(36, 22, 62, 44));
        using var bowRight = new SKPath();
        bowRight.AddOval(new SKRect(66, 22, 92, 44));
        var ribbonCuts = new[] { Rect(55, 40, 58, 110), Rect(70, 40, 73, 110) };
        // Cutting after the union carries both slits through lid and box together. The 12 px left
        // standing between them, x 58 to 70, reads as the ribbon.
        return Cut(Union(box, lid, Stroked(bowLeft, 7), Stroked(bowRight, 7)), ribbonCuts[0], ribbonCuts[1]);
    }

    public static SKPath Video() => Cut(Rect(16, 30, 112, 98, 18),
        PathKit.RoundCorners(PathKit.Polygon(new SKPoint(54, 46), new SKPoint(84, 64), new SKPoint(54, 82)), 4));

    public static SKPath ThumbsUp()
    {
        var cuff = Rect(16, 58, 38, 108, 5);
        var palm = Rect(44, 56, 104, 108, 13);
        var thumb = PathKit.RoundCorners(PathKit.Polygon(new SKPoint(46, 66), new SKPoint(58, 18), new SKPoint(78, 22), new SKPoint(76, 64)), 9);
        // The three slits run to x 106, 2 px past the palm's edge, so they open at the side and
        // separate the fingers.
        return Cut(Union(cuff, palm, thumb), Rect(80, 69, 106, 72), Rect(82, 82, 106, 85), Rect(80, 95, 106, 98));
    }

    public static SKPath Lock()
    {
        using var shackle = new SKPath();
        shackle.MoveTo(42, 62);
        shackle.LineTo(42, 46);
        // The half circle starts at the left, 180 degrees, and sweeps over the top; passing false
        // keeps it joined to the leg, so the shackle strokes as one line.
        shackle.ArcTo(new SKRect(42, 22, 86, 66), 180, 180, false);
        shackle.LineTo(86, 62);
        var body = Rect(26, 56, 102, 110, 12);
        // The keyhole is cut last, from the merged shape, with its circle and slot overlapping to
        // make one opening. The shackle's legs end at y 62, inside the body that starts at 56, so
        // no gap shows.
        return Cut(Union(Stroked(shackle, 12), body), PathKit.Circle(64, 78, 8), Rect(60, 80, 68, 96, 3));
    }

    public static SKPath Crown()
    {
        var peaks = PathKit.RoundCorners(PathKit.Polygon(new SKPoint(24, 96), new SKPoint(18, 42), new SKPoint(44, 68), new SKPoint(64, 30), new SKPoint(84, 68), new SKPoint(110, 42), new SKPoint(104, 96)), 4);
        return Union(peaks, Rect(22, 90, 106, 106, 5), PathKit.Circle(18, 38, 7), PathKit.Circle(64, 26, 7), PathKit.Circle(110, 38, 7));
    }

    public static SKPath Close()
    {
        using var a = Line(new SKPoint(36, 36), new SKPoint(92, 92));
        using var b = Line(new SKPoint(92, 36), new SKPoint(36, 92));
        return Union(Stroked(a, 20), Stroked(b, 20));
    }

    public static SKPath Play() => PathKit.RoundCorners(PathKit.Polygon(new SKPoint(40, 26), new SKPoint(104, 64), new SKPoint(40, 102)), 10);

    public static SKPath Retry()
    {
        const float r = 34, cx = 64, cy = 66, start = 20, sweep = 285;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep);
        // The arc ends at 20 + 285 = 305 degrees, leaving a 75 degree gap for the arrowhead. The
        // trigonometric calls need radians.
        float end = (start + sweep) * MathF.PI / 180f;
        // The arc's end point, about (83.5, 38.1); the head is positioned from it, so it follows
        // any change to radius, start or sweep.
        var p = new SKPoint(cx + r * MathF.Cos(end), cy + r * MathF.Sin(end));
        // The tangent in the direction of the sweep, about (0.82, 0.57), which points the head
        // onward along the circle.
        var dir = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var normal = new SKPoint(-dir.Y, dir.X);
        // The tip lies 18 px ahead and the base 4 px behind the arc's end, so the head overlaps
        // the stroke. At 36 px across, the base stands out from the 14 px line.
        var head = PathKit.RoundCorners(PathKit.Polygon(
            new SKPoint(p.X + dir.X * 18, p.Y + dir.Y * 18),
            new SKPoint(p.X + normal.X * 18 - dir.X * 4, p.Y + normal.Y * 18 - dir.Y * 4),
            new SKPoint(p.X - normal.X * 18 - dir.X * 4, p.Y - normal.Y * 18 - dir.Y * 4)), 3);
        return Union(Stroked(arc, 14), head);
    }

    public static SKPath Star() => PathKit.RoundCorners(PathKit.Star(new SKPoint(64, 68), 5, 54, 24), 5);

    public static SKPath Check()
    {
        using var tick = Line(new SKPoint(28, 66), new SKPoint(52, 90), new SKPoint(102, 36));
        return Stroked(tick, 20);
    }

    public static SKPath Trophy()
    {
        var cup = new SKPath();
        cup.MoveTo(34, 20);
        cup.LineTo(94, 20);
        cup.CubicTo(94, 60, 84, 78, 64, 80);
        cup.CubicTo(44, 78, 34, 60, 34, 20);
        cup.Close();
        using var left = new SKPath();
        // A sweep from 90 to 270 degrees gives the left half of its oval; the right handle starts
        // at 270 to get the mirrored half.
        left.AddArc(new SKRect(16, 28, 44, 60), 90, 180);
        using var right = new SKPath();
        right.AddArc(new SKRect(84, 28, 112, 60), 270, 180);
        return Union(cup, Stroked(left, 8), Stroked(right, 8), Rect(57, 76, 71, 94), Rect(38, 92, 90, 108, 5));
    }

    /// <summary>
    /// The cut from y 108 gives the rounded shoulders a flat lower edge, and the 6 px between y 58
    /// and 64 keeps the head separate.
    /// </summary>
    public static SKPath Person() =>
        Union(PathKit.Circle(64, 40, 18), Cut(Rect(28, 64, 100, 130, 34), Rect(0, 108, 128, 128)));

    public static SKPath Flag()
    {
        var cloth = Rect(34, 22, 106, 70, 4);
        var squares = new List<SKPath>();
        // Six by four squares of 12 px cover the 72 by 48 cloth exactly. Those with an odd column
        // plus row become holes, so the checker shows whatever lies behind the icon.
        for (int col = 0; col < 6; col++)
            for (int row = 0; row < 4; row++)
                if ((col + row) % 2 == 1) squares.Add(Rect(34 + col * 12, 22 + row * 12, 46 + col * 12, 34 + row * 12));
        return Union(Cut(cloth, squares.ToArray()), Rect(24, 16, 33, 112, 4));
    }

    /// <summary>
    /// Builds a fresh frame on each call, which matters because the glyphs using it pass it to
    /// Union or Cut, and both dispose it.
    /// </summary>
    static SKPath Phone() => Cut(Rect(44, 18, 84, 110, 10), Rect(51, 30, 77, 92, 3));

    /// <summary>A phone with buzz marks either side.</summary>
    public static SKPath Vibrate()
    {
        using var l1 = Line(new SKPoint(30, 44), new SKPoint(22, 54), new SKPoint(30, 64), new SKPoint(22, 74), new SKPoint(30, 84));
        using var r1 = Line(new SKPoint(98, 44), new SKPoint(106, 54), new SKPoint(98, 64), new SKPoint(106, 74), new SKPoint(98, 84));
        return Union(Phone(), Stroked(l1, 7), Stroked(r1, 7));
    }

    public static SKPath VibrateOff()
    {
        using var slash = Line(new SKPoint(24, 24), new SKPoint(104, 104));
        // A 22 px channel is cut along the diagonal before the 9 px slash is laid in it, leaving
        // 6.5 px clear on each side so the slash stays readable in a single colour.
        return Union(Cut(Phone(), Stroked(Line(new SKPoint(24, 24), new SKPoint(104, 104)), 22)), Stroked(slash, 9));
    }

    /// <summary>A shield with a keyhole: privacy.</summary>
    public static SKPath Shield()
    {
        var shield = new SKPath();
        shield.MoveTo(64, 14);
        shield.LineTo(104, 30);
        shield.CubicTo(104, 70, 90, 98, 64, 114);
        shield.CubicTo(38, 98, 24, 70, 24, 30);
        shield.Close();
        // The round hole and the slot below overlap from y 60 to 67, so the two cuts form one
        // keyhole.
        return Cut(shield, PathKit.Circle(64, 56, 11), Rect(59, 60, 69, 84, 3));
    }

    /// <summary>Three slider rails with knobs: more settings.</summary>
    public static SKPath Sliders()
    {
        var parts = new List<SKPath>();
        float[] knobs = [80, 44, 68];
        for (int i = 0; i < 3; i++)
        {
            // Rails sit at y 34, 64 and 94. A knob's radius of 12 against the rail's half height
            // of 4 makes it stand out though both are merged into one shape.
            float y = 34 + i * 30;
            parts.Add(Rect(20, y - 4, 108, y + 4, 4));
            parts.Add(PathKit.Circle(knobs[i], y, 12));
        }
        return Union(parts.ToArray());
    }

    /// <summary>Three rising bars on a base line.</summary>
    public static SKPath Chart() =>
        Union(Rect(18, 100, 110, 110, 4), Rect(24, 64, 44, 96, 4), Rect(54, 44, 74, 96, 4), Rect(84, 20, 104, 96, 4));

    /// <summary>A calendar leaf with its two rings and a marked day.</summary>
    public static SKPath Calendar()
    {
        // The window is cut first and the marked day added afterwards, because the day lies inside
        // the window and would be removed by the cut if it were merged earlier.
        var leaf = Cut(Rect(18, 28, 110, 110, 12), Rect(28, 52, 100, 100, 5));
        var marked = Rect(64, 62, 90, 88, 4);
        return Union(leaf, marked, Rect(36, 16, 46, 40, 4), Rect(82, 16, 92, 40, 4));
    }
}
