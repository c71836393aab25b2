/*
 * Checks that a position set by game code survives a frame in which physics does not step, and
 * that the bodies take it over once stepping resumes. Two boxes start on the same spot, are
 * stepped once and then placed apart.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class StepLessFrameTests
{
    [Fact]
    public void A_frame_without_a_physics_step_keeps_bodies_where_game_code_just_placed_them()
    {
        using var t = new TestEngine();
        var a = Box("a");
        var b = Box("b");
        t.Step();
        // Placed apart, then a zero first frame of a window: no step runs, so nothing may pull them back together.
        a.transform.position = new Vector3(-2f, 0f, 0f);
        b.transform.position = new Vector3(2f, 0f, 0f);
        // The bodies still hold their old poses here, so copying them back to the transforms would
        // undo the placement.
        t.Step(1, 0f);
        Assert.Equal(new Vector3(-2f, 0f, 0f), a.transform.position);
        t.Step(5);
        Assert.Equal(-2f, a.transform.position.X, 3);
        Assert.Equal(2f, b.transform.position.X, 3);
        Assert.Equal(new Vector2(-2f, 0f), a.GetComponent<Rigidbody2D>()!.position);
    }

    private static GameObject Box(string name)
    {
        var go = new GameObject(name);
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the boxes stay at y = 0.
        body.gravityScale = 0f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        return go;
    }
}
