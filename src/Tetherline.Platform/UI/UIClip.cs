/*
 * Computes clip rectangles: ScreenBounds boxes a transformed rectangle, and Intersect narrows an
 * existing clip by another.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.UI;

internal static class UIClip
{
    /// <summary>The screen-aligned box around a local rectangle drawn with <paramref name="m"/>.</summary>
    public static Rect ScreenBounds(Rect r, in Matrix m)
    {
        // All four corners are transformed because under rotation any of them can be the extreme
        // one.
        var a = Vector2.Transform(r.min, m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(r.max, m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o) return inner;
        float x0 = MathF.Max(o.xMin, inner.xMin), y0 = MathF.Max(o.yMin, inner.yMin);
        float x1 = MathF.Min(o.xMax, inner.xMax), y1 = MathF.Min(o.yMax, inner.yMax);
        // Disjoint rectangles collapse to zero size instead of inverting: x spans 0–10 and 20–30
        // give 20–20.
        return Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
