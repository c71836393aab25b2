/*
 * Maps a local outline through an affine transform and appends one convex polygon shape to the
 * caller's list, or several when the outline is concave or has more than eight vertices.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Tetherline.Platform.Physics;

/// <summary>Turns local outlines into Aether shapes in body space.</summary>
internal static class ShapeFactory
{
    private const int MaxConvexVertices = 8;

    /// <summary>Maps the outline, restores counter-clockwise winding after a mirror, and splits it if concave.</summary>
    public static void AddPolygon(Vector2[] localOutline, in Affine2 toBody, List<Shape> shapes)
    {
        var vertices = new Vertices(localOutline.Length);
        for (int i = 0; i < localOutline.Length; i++) vertices.Add(toBody.Apply(localOutline[i]));
        // A mirroring transform flips the winding, and the polygon's outward normals depend on
        // counter-clockwise order. This must come before the convexity test and the split, which
        // rely on the same order.
        if (!vertices.IsCounterClockWise()) vertices.Reverse();
        if (vertices.Count <= MaxConvexVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, Collider2D.Density));
            return;
        }
        var parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit);
        if (parts.Count == 0) throw new ArgumentException("The polygon outline cannot be split into convex parts (is it self-crossing?).");
        foreach (var part in parts) shapes.Add(new PolygonShape(part, Collider2D.Density));
    }
}
