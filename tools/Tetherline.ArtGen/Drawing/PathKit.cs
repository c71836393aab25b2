using SkiaSharp;

namespace Tetherline.ArtGen.Drawing;

/// <summary>Path builders: mirrored car outlines, rounded polygons, stars, and crumpled (wrecked) outlines.</summary>
public static class PathKit
{
    /// <summary>
    /// A left-right symmetric closed outline from its right half: points run from the top centre (dx = 0)
    /// down the right side to the bottom centre (dx = 0), as offsets from <paramref name="cx"/>.
    /// Smooth outlines pass a Catmull-Rom spline through the points; others are polygons.
    /// </summary>
    public static SKPath Mirrored(float cx, bool smooth, params (float dx, float y)[] rightSide)
    {
        var loop = new List<SKPoint>();
        foreach (var (dx, y) in rightSide) loop.Add(new SKPoint(cx + dx, y));
        for (int i = rightSide.Length - 2; i >= 1; i--) loop.Add(new SKPoint(cx - rightSide[i].dx, rightSide[i].y));
        return smooth ? Spline(loop) : Polygon(loop.ToArray());
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A closed Catmull-Rom spline through the points, as cubic segments.</summary>
    public static SKPath Spline(IReadOnlyList<SKPoint> p)
    {
        var path = new SKPath();
        int n = p.Count;
        path.MoveTo(p[0]);
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = p[(i - 1 + n) % n], p1 = p[i], p2 = p[(i + 1) % n], p3 = p[(i + 2) % n];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
        return path;
    }

    public static SKPath RoundCorners(SKPath source, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = effect };
        return paint.GetFillPath(source);
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    public static SKPath Star(SKPoint centre, int points, float outer, float inner, float rotationDegrees = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    public static SKPath RegularPolygon(SKPoint centre, int sides, float radius, float rotationDegrees = -90f)
    {
        var pts = new SKPoint[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDegrees + i * 360f / sides) * MathF.PI / 180f;
            pts[i] = new SKPoint(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>
    /// The outline pushed inward by irregular ripples plus one deep dent round the impact point: the
    /// silhouette of bent metal. Deterministic for a seed.
    /// </summary>
    public static SKPath Crumpled(SKPath source, int seed, float ripple, SKPoint impact, float impactRadius, float impactDepth)
    {
        var random = new Random(seed);
        float phaseA = (float)random.NextDouble() * 6.283f, phaseB = (float)random.NextDouble() * 6.283f;
        using var measure = new SKPathMeasure(source, true);
        float length = measure.Length;
        const int samples = 150;
        var pts = new SKPoint[samples];
        for (int i = 0; i < samples; i++)
        {
            float d = length * i / samples;
            measure.GetPositionAndTangent(d, out var pos, out var tan);
            var normal = new SKPoint(-tan.Y, tan.X);
            if (!source.Contains(pos.X + normal.X * 2f, pos.Y + normal.Y * 2f)) normal = new SKPoint(-normal.X, -normal.Y);
            float u = (float)i / samples * 6.283f;
            float wobble = ripple * (0.5f + 0.5f * MathF.Sin(u * 7f + phaseA)) * (0.6f + 0.4f * MathF.Sin(u * 17f + phaseB));
            wobble += ripple * 0.6f * (float)random.NextDouble();
            float dist = SKPoint.Distance(pos, impact);
            float dent = impactDepth * MathF.Exp(-(dist * dist) / (impactRadius * impactRadius));
            float inward = wobble + dent;
            pts[i] = new SKPoint(pos.X + normal.X * inward, pos.Y + normal.Y * inward);
        }
        return Polygon(pts);
    }
}
