/*
 * Checks the 2D transform hierarchy: how local position, rotation in degrees and scale combine
 * into world values, and how they are converted back when a world value is set or a parent
 * changes. The tests build small parent and child pairs and compare against poses worked out by
 * hand. Positive angles turn counter-clockwise with y up.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotating through sine and cosine leaves small rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_world_values_follow_parent_position_rotation_and_scale()
    {
        using var t = new TestEngine();
        var p = new GameObject("p");
        p.transform.position = new Vector3(10, 0, 0);
        p.transform.rotation = 90;
        p.transform.localScale = new Vector3(2, 2, 1);
        var c = new GameObject("c", p.transform);
        c.transform.localPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then position: (1, 0) becomes (2, 0), turns by 90
        // degrees to (0, 2), and moves to (10, 2).
        Near(new Vector3(10, 2, 0), c.transform.position);
        Assert.Equal(90f, c.transform.rotation, 3);
        Near(new Vector3(-1, 0, 0), c.transform.up);
        // An object's own position is zero in its local space, so only the added (1, 0, 0)
        // remains.
        Near(new Vector3(1, 0, 0), c.transform.InverseTransformPoint(c.transform.position) + new Vector3(1, 0, 0));
    }

    [Fact]
    public void Negative_x_scale_mirrors_children_and_their_turning()
    {
        using var t = new TestEngine();
        var p = new GameObject("p");
        p.transform.localScale = new Vector3(-1, 1, 1);
        var c = new GameObject("c", p.transform);
        c.transform.localPosition = new Vector3(3, 1, 0);
        c.transform.localRotation = 30;
        Near(new Vector3(-3, 1, 0), c.transform.position);
        // A mirrored parent reverses the sense of turning, so a local 30 reads as -30 in the
        // world.
        Assert.Equal(-30f, c.transform.rotation, 3);
        // Setting a world angle has to go back through the mirror, or the value read next would be
        // -45.
        c.transform.rotation = 45;
        Assert.Equal(45f, c.transform.rotation, 3);
        Assert.True(p.transform.IsMirrored);
    }

    [Fact]
    public void Reparenting_keeps_world_pose_when_asked()
    {
        using var t = new TestEngine();
        var a = new GameObject("a");
        a.transform.position = new Vector3(5, 5, 0);
        a.transform.rotation = 45;
        var b = new GameObject("b");
        b.transform.position = new Vector3(1, 2, 0);
        b.transform.rotation = 10;
        // With true the world pose is kept, so the local rotation becomes 10 - 45 = -35.
        b.transform.SetParent(a.transform, true);
        Near(new Vector3(1, 2, 0), b.transform.position);
        Assert.Equal(10f, b.transform.rotation, 3);
        // With false the local values are kept instead, so that -35 becomes the world rotation
        // once there is no parent.
        b.transform.SetParent(null, false);
        Assert.Equal(-35f, b.transform.rotation, 3);
    }

    [Fact]
    public void Rotate_around_moves_and_turns()
    {
        using var t = new TestEngine();
        var go = new GameObject("car");
        go.transform.position = new Vector3(2, 0, 0);
        go.transform.RotateAround(Vector3.Zero, 90);
        Near(new Vector3(0, 2, 0), go.transform.position);
        Assert.Equal(90f, go.transform.rotation, 3);
    }

    [Fact]
    public void Switching_a_parent_off_switches_the_subtree_off()
    {
        using var t = new TestEngine();
        var p = new GameObject("p");
        var c = new GameObject("c", p.transform);
        p.SetActive(false);
        Assert.True(c.activeSelf);
        Assert.False(c.activeInHierarchy);
        // The child sits below p, so this would close a loop in the hierarchy, and it is refused
        // with an exception.
        Assert.Throws<InvalidOperationException>(() => p.transform.SetParent(c.transform));
    }
}
