/*
 * Checks the triangles that ImageMesh writes into a UIMesh for radial, linear and nine-slice
 * images. Most tests fill a fresh mesh from the same 100×100 box centred on the origin, then
 * compare its area or vertex bounds with values worked out by hand. Because the box straddles the
 * origin, the sign of a coordinate tells which half of the box a shape lies in. Area alone cannot
 * show where a shape sits, so the quarter-turn test also takes a centroid and others check vertex
 * positions.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class ImageMeshTests
{
    private static readonly Rect Box = new(-50, -50, 100, 100);

    /// <summary>
    /// Averages the triangle centres weighted by area, so the way a quadrant is split into
    /// triangles doesn't shift the result. The absolute value makes winding irrelevant. A mesh with
    /// no area divides zero by zero and gives NaN, so callers need a non-empty fill.
    /// </summary>
    private static Vector2 Centroid(UIMesh mesh)
    {
        var sum = Vector2.Zero; float area = 0f;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var p = mesh.Positions[mesh.Indices[i]]; var q = mesh.Positions[mesh.Indices[i + 1]]; var r = mesh.Positions[mesh.Indices[i + 2]];
            float a = MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y)) * 0.5f;
            sum += (p + q + r) / 3f * a; area += a;
        }
        return sum / area;
    }

    // A quarter turn fills one quadrant exactly; the centroid shows which one.
    [Theory]
    [InlineData(2, true, 1, 1)]    // from the top, clockwise: top-right
    [InlineData(2, false, -1, 1)]  // from the top, anticlockwise: top-left
    [InlineData(0, true, -1, -1)]  // from the bottom, clockwise: bottom-left
    [InlineData(1, true, 1, -1)]   // from the right, clockwise: bottom-right
    [InlineData(3, false, -1, -1)] // from the left, anticlockwise: bottom-left
    public void A_quarter_radial_fill_covers_the_quadrant_after_its_origin(int origin, bool clockwise, int sx, int sy)
    {
        var mesh = new UIMesh();
        ImageMesh.Radial360(mesh, Box, 0.25f, origin, clockwise);
        // A quarter of 100 × 100, whichever origin and direction is used.
        Assert.Equal(2500f, mesh.Area(), 1);
        var c = Centroid(mesh);
        Assert.Equal(sx, MathF.Sign(c.X));
        Assert.Equal(sy, MathF.Sign(c.Y));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 1250f)]
    [InlineData(0.5f, 5000f)]
    [InlineData(0.75f, 7500f)]
    [InlineData(1f, 10000f)]
    public void Radial_fill_area_follows_the_swept_square(float amount, float area)
    {
        var mesh = new UIMesh();
        ImageMesh.Radial360(mesh, Box, amount, 2, true);
        Assert.Equal(area, mesh.Area(), 1);
        // The right area could still come from a fan that pokes out of the box, so each vertex is
        // held to the edges with a little room for rounding.
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.InRange(mesh.Positions[i].X, -50.001f, 50.001f);
            Assert.InRange(mesh.Positions[i].Y, -50.001f, 50.001f);
        }
    }

    [Fact]
    public void Radial_texture_coordinates_follow_the_positions()
    {
        var mesh = new UIMesh();
        // A 0.6 turn is 216 degrees and stops between a corner and an edge middle, so the cut
        // vertex needs an interpolated coordinate too.
        ImageMesh.Radial360(mesh, Box, 0.6f, 0, false);
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.Equal(Box.PointAt(mesh.Uvs[i]), mesh.Positions[i]);
    }

    [Theory]
    [InlineData(true, 0, 0.3f, -50f, -20f)]
    [InlineData(true, 1, 0.3f, 20f, 50f)]
    [InlineData(false, 0, 0.5f, -50f, 0f)]
    public void A_linear_fill_grows_from_its_origin(bool horizontal, int origin, float amount, float from, float to)
    {
        var mesh = new UIMesh();
        ImageMesh.Linear(mesh, Box, horizontal, amount, origin);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float v = horizontal ? mesh.Positions[i].X : mesh.Positions[i].Y;
            min = MathF.Min(min, v); max = MathF.Max(max, v);
        }
        // With amount 0.3 the strip is 30 wide: origin 0 gives -50 to -20, and origin 1 gives 20
        // to 50.
        Assert.Equal(from, min, 3);
        Assert.Equal(to, max, 3);
    }

    [Fact]
    public void Sliced_corners_keep_their_size_and_shrink_together_when_too_wide()
    {
        var mesh = new UIMesh();
        ImageMesh.Sliced(mesh, Box, new Vector4(10, 10, 10, 10), new Vector4(0.25f), true);
        // Nine cells of two triangles each, with three indices per triangle.
        Assert.Equal(9 * 2 * 3, mesh.IndexCount);
        Assert.Equal(10000f, mesh.Area(), 1);
        mesh.Clear();
        // The side borders ask for 20 + 20 in a width of 20, so each is halved to 10. Even without
        // the centre fill, the area is then the full 20 × 100.
        ImageMesh.Sliced(mesh, new Rect(0, 0, 20, 100), new Vector4(20, 10, 20, 10), new Vector4(0.25f), false);
        // Left and right borders meet in the middle: no centre column is left.
        Assert.Equal(2000f, mesh.Area(), 1);
        for (int i = 0; i < mesh.VertexCount; i++) Assert.InRange(mesh.Positions[i].X, 0f, 20f);
    }
}
