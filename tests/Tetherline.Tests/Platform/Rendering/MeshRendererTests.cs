/*
 * Checks the world bounds of a MeshRenderer, the test that skips meshes outside the view, and the
 * index checks of Mesh. A MeshFilter on the same object supplies the shared mesh, and the renderer
 * combines it with the transform whenever bounds are asked for, so moving the object between
 * checks needs no engine step.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class MeshRendererTests
{
    /// <summary>
    /// The initializer assigns in written order, so the vertices are in place when the triangles
    /// setter checks its indices against them.
    /// </summary>
    private static Mesh Square(float x0, float y0, float x1, float y1) => new()
    {
        vertices = new[] { new Vector3(x0, y0, 0), new Vector3(x1, y0, 0), new Vector3(x1, y1, 0), new Vector3(x0, y1, 0) },
        triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    [Theory]
    [InlineData(0f, 0f, false)]     // in the middle of the view
    [InlineData(-6.5f, 0f, false)]  // reaching in over the left edge
    [InlineData(5.2f, 0f, true)]    // just past the right edge
    [InlineData(0f, -14f, true)]    // far below
    public void A_mesh_is_skipped_only_when_none_of_it_reaches_the_view(float x, float y, bool outside)
    {
        // The square is 4 wide from its left edge: at x -6.5 it ends at -2.5, inside the view's
        // left edge of -5, while at 5.2 it starts beyond the right edge of 5.
        using var t = new TestEngine();
        var view = new Bounds(new Vector2(-5, -10), new Vector2(5, 10));
        var go = new GameObject("piece");
        go.AddComponent<MeshFilter>().sharedMesh = Square(0, 0, 4, 2);
        go.transform.position = new Vector3(x, y, 0);
        Assert.Equal(outside, go.AddComponent<MeshRenderer>().IsOutside(view));
    }

    [Fact]
    public void Bounds_follow_the_mesh_through_position_rotation_mirror_and_scale()
    {
        using var t = new TestEngine();
        var go = new GameObject("piece");
        go.AddComponent<MeshFilter>().sharedMesh = Square(0, 0, 4, 2);
        var r = go.AddComponent<MeshRenderer>();
        Near(new Vector2(0, 0), new Vector2(4, 2), r.bounds);

        go.transform.position = new Vector3(10, 5, 0);
        // A quarter turn maps (x, y) to (-y, x), so the mesh spans -2 to 0 by 0 to 4 before the
        // move to (10, 5).
        go.transform.rotation = 90f;
        Near(new Vector2(8, 5), new Vector2(10, 9), r.bounds);

        go.transform.rotation = 0f;
        // The negative scale puts x at -8 to 0, so the minimum and maximum must be sorted again
        // after the transform.
        go.transform.localScale = new Vector3(-2, 1, 1);
        Near(new Vector2(2, 5), new Vector2(10, 7), r.bounds);
    }

    [Fact]
    public void Mesh_refuses_indices_that_are_not_whole_triangles_or_out_of_range()
    {
        var m = Square(0, 0, 1, 1);
        Assert.Throws<ArgumentException>(() => m.triangles = new[] { 0, 1 });
        // Four vertices allow indices 0 to 3, so 4 is the first one out of range.
        var e = Assert.Throws<ArgumentException>(() => m.triangles = new[] { 0, 1, 4 });
        Assert.Contains("index 4", e.Message);
    }

    private static void Near(Vector2 min, Vector2 max, Bounds b) =>
        Assert.True(Vector2.Distance(min, b.min) < 1e-4f && Vector2.Distance(max, b.max) < 1e-4f, $"expected {min}..{max}, got {b}");
}
