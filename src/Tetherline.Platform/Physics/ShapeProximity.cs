/*
 * Decides whether a world-space circle touches one child of a fixture. The centre is moved into
 * the body's local frame, so the shape's own vertices can be used unchanged, and each shape type
 * then compares a distance with the circle's radius plus the shape's. Touching exactly counts as a
 * hit, and shape types not listed report no touch.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Exact circle-against-fixture tests for the overlap queries, written out because Aether's own overlap
/// test allocates on every call.
/// </summary>
internal static class ShapeProximity
{
    public static bool CircleTouches(Fixture fixture, int childIndex, Vector2 center, float radius)
    {
        var body = fixture.Body;
        body.GetTransform(out var xf);
        float dx = center.X - xf.p.X, dy = center.Y - xf.p.Y;
        float cos = xf.q.R, sin = xf.q.i;
        // This is the inverse rotation: with the body turned 90 degrees (cos 0, sin 1), a world
        // offset of (0, 2) becomes (2, 0).
        var local = new Vector2(cos * dx + sin * dy, -sin * dx + cos * dy);
        switch (fixture.Shape)
        {
            case CircleShape circle:
                return Vector2.DistanceSquared(local, circle.Position) <= Square(radius + circle.Radius);
            case PolygonShape polygon:
                return PolygonTouches(polygon, local, radius + polygon.Radius);
            case ChainShape chain:
                // Only chains use childIndex, which picks the segment starting at that vertex, so
                // it must be below the vertex count minus one.
                return SegmentDistanceSquared(local, chain.Vertices[childIndex], chain.Vertices[childIndex + 1]) <= Square(radius + chain.Radius);
            case EdgeShape edge:
                return SegmentDistanceSquared(local, edge.Vertex1, edge.Vertex2) <= Square(radius + edge.Radius);
            default:
                return false;
        }
    }

    private static bool PolygonTouches(PolygonShape polygon, Vector2 p, float reach)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        int n = vertices.Count;
        bool inside = true;
        for (int i = 0; i < n; i++)
        {
            if (Vector2.Dot(normals[i], p - vertices[i]) > 0f) { inside = false; break; }
        }
        // A centre deep inside can be farther than reach from the whole border, so the edge
        // distances alone would miss it.
        if (inside) return true;
        float reachSq = reach * reach;
        for (int i = 0; i < n; i++)
            if (SegmentDistanceSquared(p, vertices[i], vertices[i + 1 == n ? 0 : i + 1]) <= reachSq) return true;
        return false;
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSq = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for a (0, 0), b (4, 0) and p (6, 1),
        // 1.5 becomes 1 and the result is 5. A zero-length segment is treated as the point a,
        // avoiding a division by zero.
        float t = lengthSq > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSq, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float Square(float x) => x * x;
}
