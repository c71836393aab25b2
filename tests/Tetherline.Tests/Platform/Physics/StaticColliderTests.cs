using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class StaticColliderTests
{
    /// <summary>A road piece from a pool: a root with a wall polygon on a child, off to the piece's right.</summary>
    private static (GameObject piece, PolygonCollider2D wall) Piece()
    {
        var piece = new GameObject("piece");
        var wallObject = new GameObject("wall", piece.transform);
        wallObject.transform.localPosition = new Vector3(2f, 0f, 0f);
        var wall = wallObject.AddComponent<PolygonCollider2D>();
        // An L shape: concave, so it is split, and lopsided, so a mirror that forgot the winding shows.
        wall.points = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0.3f), new Vector2(0.3f, 0.3f), new Vector2(0.3f, 1f), new Vector2(0f, 1f) };
        return (piece, wall);
    }

    private static bool Hit(Vector2 at) => Physics2D.OverlapCircle(at, 0.05f) is not null;

    [Fact]
    public void A_static_collider_follows_its_recycled_moved_and_mirrored_parent()
    {
        using var t = new TestEngine();
        var (piece, _) = Piece();
        t.Step();
        Assert.True(Hit(new Vector2(2.8f, 0.15f)));
        Assert.True(Hit(new Vector2(2.15f, 0.8f)));

        // Back to the pool, then out again somewhere else, turned and mirrored.
        piece.SetActive(false);
        t.Step();
        Assert.False(Hit(new Vector2(2.8f, 0.15f)));
        piece.transform.position = new Vector3(10f, 5f, 0f);
        piece.transform.rotation = 90f;
        piece.transform.localScale = new Vector3(-1f, 1f, 1f);
        piece.SetActive(true);
        t.Step();

        // Mirrored in x then turned 90°: local (x, y) lands at (10 - y, 5 - x).
        Assert.True(Hit(new Vector2(10f - 0.15f, 5f - 2.8f)));
        Assert.True(Hit(new Vector2(10f - 0.8f, 5f - 2.15f)));
        Assert.False(Hit(new Vector2(10f - 0.8f, 5f - 2.8f)), "the notch of the L stays empty");
        Assert.False(Hit(new Vector2(2.8f, 0.15f)));

        // Moved while live, the next step takes it along.
        piece.transform.position = new Vector3(0f, -20f, 0f);
        t.Step();
        Assert.True(Hit(new Vector2(-0.15f, -20f - 2.8f)));
    }

    [Fact]
    public void A_dynamic_body_is_stopped_by_a_mirrored_static_box()
    {
        using var t = new TestEngine();
        var block = new GameObject("block") { layer = LayerMask.NameToLayer("Road") };
        block.transform.position = new Vector3(2f, 0f, 0f);
        block.transform.localScale = new Vector3(-2f, 3f, 1f);
        block.AddComponent<BoxCollider2D>();
        var car = PhysicsFixtures.Car(new Vector2(-1f, 0f), new Vector2(4f, 0f));
        t.Step(60);
        Assert.InRange(car.position.X, 0.6f, 0.8f);
    }

    [Fact]
    public void A_body_moved_by_code_is_teleported_before_the_next_step()
    {
        using var t = new TestEngine();
        var car = PhysicsFixtures.Car(Vector2.Zero, new Vector2(1f, 0f));
        t.Step();
        car.transform.position = new Vector3(50f, 50f, 3f);
        car.transform.rotation = 45f;
        t.Step();
        Assert.Equal(50f + 1f / 60f, car.position.X, 3);
        Assert.Equal(45f, car.rotation, 3);
        Assert.Equal(3f, car.transform.position.Z);
        Assert.Equal(car.position.X, car.transform.position.X, 4);
    }
}
