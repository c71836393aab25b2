/*
 * Builds the world-space outline of a laid piece and tells whether two such outlines overlap. The
 * constructor places the template's walls with the piece's placement and keeps one quad per pair
 * of neighbouring sections, a box round each quad and a box round the whole. Overlaps then goes
 * from cheap to costly: whole boxes, quad boxes, and last the separating-axis test on two quads.
 * Layers play no part here, so a high and a low piece can overlap; the caller must judge that.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Tests.Road.Layout;

/// <summary>A laid piece's road surface in world space, as the convex quads between its sections.</summary>
internal sealed class PieceFootprint
{
    // Pieces meeting at a joint touch along an edge; only a real overlap deeper than this counts.
    private const float Tolerance = 0.01f;

    private readonly Vector2[][] quads;
    private readonly (Vector2 Min, Vector2 Max)[] quadBounds;
    private readonly Vector2 min, max;

    public PieceFootprint(in PlannedPiece piece)
    {
        Piece = piece;
        var g = piece.Template;
        // One quad fewer than there are sections: 5 sections make 4 quads, and i + 1 reaches the
        // last wall point.
        quads = new Vector2[g.Sections.Length - 1][];
        quadBounds = new (Vector2, Vector2)[quads.Length];
        // The box starts inside out so that the first quad's bounds replace both corners.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < quads.Length; i++)
        {
            // The corners go round the outline, because Separated takes each two neighbouring
            // points, and the last with the first, as an edge.
            var q = new[]
            {
                piece.Placement.TransformPoint(g.LeftWall[i]), piece.Placement.TransformPoint(g.RightWall[i]),
                piece.Placement.TransformPoint(g.RightWall[i + 1]), piece.Placement.TransformPoint(g.LeftWall[i + 1]),
            };
            quads[i] = q;
            quadBounds[i] = Bounds(q);
            min = Vector2.Min(min, quadBounds[i].Item1);
            max = Vector2.Max(max, quadBounds[i].Item2);
        }
    }

    public PlannedPiece Piece { get; }

    public bool Overlaps(PieceFootprint other)
    {
        if (!BoxesOverlap(min, max, other.min, other.max)) return false;
        for (int i = 0; i < quads.Length; i++)
        {
            if (!BoxesOverlap(quadBounds[i].Min, quadBounds[i].Max, other.min, other.max)) continue;
            for (int j = 0; j < other.quads.Length; j++)
                if (BoxesOverlap(quadBounds[i].Min, quadBounds[i].Max, other.quadBounds[j].Min, other.quadBounds[j].Max)
                    && ConvexOverlap(quads[i], other.quads[j])) return true;
        }
        return false;
    }

    /// <summary>
    /// The boxes must share more than Tolerance on both axes: spans 0 to 1 and 0.995 to 2 share
    /// only 0.005 and do not count.
    /// </summary>
    private static bool BoxesOverlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X - Tolerance && bMin.X < aMax.X - Tolerance && aMin.Y < bMax.Y - Tolerance && bMin.Y < aMax.Y - Tolerance;

    // Separating axes: the edge normals of both quads.
    private static bool ConvexOverlap(Vector2[] a, Vector2[] b) => !Separated(a, a, b) && !Separated(b, a, b);

    private static bool Separated(Vector2[] edges, Vector2[] a, Vector2[] b)
    {
        for (int i = 0; i < edges.Length; i++)
        {
            var e = edges[(i + 1) % edges.Length] - edges[i];
            // An edge of almost no length has no direction to normalise, so it gives no axis.
            if (e.LengthSquared() < 1e-12f) continue;
            // A unit axis keeps the projections in world units, so Tolerance means the same depth
            // for long and short edges.
            var axis = Vector2.Normalize(new Vector2(-e.Y, e.X));
            Project(a, axis, out float aMin, out float aMax);
            Project(b, axis, out float bMin, out float bMax);
            if (aMax - bMin <= Tolerance || bMax - aMin <= Tolerance) return true;
        }
        return false;
    }

    private static void Project(Vector2[] points, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(points[0], axis);
        for (int i = 1; i < points.Length; i++)
        {
            float d = Vector2.Dot(points[i], axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }

    private static (Vector2, Vector2) Bounds(Vector2[] q)
    {
        Vector2 lo = q[0], hi = q[0];
        for (int i = 1; i < q.Length; i++) { lo = Vector2.Min(lo, q[i]); hi = Vector2.Max(hi, q[i]); }
        return (lo, hi);
    }
}
