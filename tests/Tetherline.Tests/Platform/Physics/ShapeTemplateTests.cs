/*
 * Checks that colliders alike share one kept shape, that any difference gets its own, and that a
 * torn-down collider's fixture is used again. Make creates a live collider, Built has that
 * collider work out its shape anew as the expected result, and Outline turns either into points
 * that compare by value. Each test creates its TestEngine first, because Make works on
 * Engine.Current.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class ShapeTemplateTests
{
    /// <summary>
    /// A circle has no vertices, so its centre and radius stand in for them: radius 0.5 at (0.3, 0)
    /// gives (0.3, 0) and (0.5, 0), and a change to either shows.
    /// </summary>
    private static Vector2[] Outline(Shape shape) => shape switch
    {
        PolygonShape p => p.Vertices.ToArray(),
        ChainShape c => c.Vertices.ToArray(),
        CircleShape c => new[] { c.Position, new Vector2(c.Radius, 0f) },
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    // Built in one batch, as a scene or prefab is, so the collider goes live with its shape set.
    // What building the collider's shape anew gives, bypassing the kept ones.
    private static Shape Built(Collider2D c)
    {
        var world = c.transform.localToWorldMatrix;
        // Position and rotation belong to the body, so they are taken out here, with the
        // transform's degrees turned into radians. Scale stays in, which is why a mirrored piece
        // gets another outline.
        var toBody = Affine2.Relative(world, new Vector2(world.M41, world.M42), MathHelper.ToRadians(c.transform.rotation));
        var shapes = new List<Shape>();
        c.BuildShapesInto(toBody, shapes);
        // Throws unless there is exactly one shape, so the polygons used here must be convex; a
        // concave one is split into several.
        return shapes.Single();
    }

    private static Collider2D Make(string kind, Action<Collider2D> shape, Vector3 scale)
    {
        var activation = Engine.Current.Activation;
        // Without the batch the collider could go live with its default shape before shape(c)
        // runs, and that shape could add to the count the tests compare.
        activation.BeginBatch();
        var go = new GameObject("piece") { layer = LayerMask.NameToLayer("Road") };
        go.transform.position = new Vector3(3f, -2f, 0f);
        go.transform.localScale = scale;
        Collider2D c = kind switch
        {
            "box" => go.AddComponent<BoxCollider2D>(),
            "circle" => go.AddComponent<CircleCollider2D>(),
            "edge" => go.AddComponent<EdgeCollider2D>(),
            _ => go.AddComponent<PolygonCollider2D>(),
        };
        shape(c);
        activation.EndBatch();
        return c;
    }

    /// <summary>
    /// Each row holds a kind, a shape and a near miss that differs in one respect: a side, an
    /// offset, a radius, one point moved by 0.1, or a corner left out.
    /// </summary>
    public static TheoryData<string, Action<Collider2D>, Action<Collider2D>> Differences => new()
    {
        { "box", c => ((BoxCollider2D)c).size = new Vector2(1f, 2f), c => ((BoxCollider2D)c).size = new Vector2(1f, 2.5f) },
        { "box", c => ((BoxCollider2D)c).size = new Vector2(1f, 2f), c => { ((BoxCollider2D)c).size = new Vector2(1f, 2f); c.offset = new Vector2(0f, 0.5f); } },
        { "circle", c => { ((CircleCollider2D)c).radius = 0.5f; c.offset = new Vector2(0.3f, 0f); }, c => { ((CircleCollider2D)c).radius = 0.75f; c.offset = new Vector2(0.3f, 0f); } },
        { "edge", c => ((EdgeCollider2D)c).points = new[] { Vector2.Zero, Vector2.One, new Vector2(2f, 0f) }, c => ((EdgeCollider2D)c).points = new[] { Vector2.Zero, Vector2.One, new Vector2(2f, 0.1f) } },
        { "polygon", c => ((PolygonCollider2D)c).points = new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY }, c => ((PolygonCollider2D)c).points = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY } },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void Colliders_alike_share_one_built_shape_and_any_difference_builds_its_own(string kind, Action<Collider2D> first, Action<Collider2D> other)
    {
        using var t = new TestEngine();
        var shapes = t.Engine.Physics.Shapes;
        var a = Make(kind, first, Vector3.One);
        t.Step();
        // Later counts are measured from here, so it doesn't matter how many shapes were kept
        // before.
        int afterOne = shapes.Count;
        var alike = Make(kind, first, Vector3.One);
        t.Step();
        Assert.Equal(afterOne, shapes.Count);
        Assert.Equal(Outline(Built(alike)), Outline(alike.Fixtures[0].Shape));
        // Only the kept shape is shared: each fixture has a Shape object of its own, equal in
        // outline.
        Assert.NotSame(a.Fixtures[0].Shape, alike.Fixtures[0].Shape);

        var different = Make(kind, other, Vector3.One);
        var mirrored = Make(kind, first, new Vector3(-1f, 1f, 1f));
        t.Step();
        // One for the near miss and one for the mirrored piece. Even a centred box, which covers
        // the same area when mirrored, counts as different.
        Assert.Equal(afterOne + 2, shapes.Count);
        Assert.NotEqual(Outline(a.Fixtures[0].Shape), Outline(different.Fixtures[0].Shape));
        Assert.Equal(Outline(mirrored.Fixtures[0].Shape), Outline(Built(mirrored)));
    }

    [Fact]
    public void A_collider_built_after_one_like_it_was_torn_down_takes_its_fixture_as_a_new_one()
    {
        using var t = new TestEngine();
        Action<Collider2D> size = c => ((BoxCollider2D)c).size = new Vector2(1f, 2f);
        var gone = Make("box", size, Vector3.One);
        var fixture = gone.Fixtures[0];
        EngineObject.DestroyImmediate(gone.gameObject);
        // A fixture waiting for reuse must let go of its old body and collider.
        Assert.Null(fixture.Body);
        Assert.Null(fixture.Tag);

        var next = Make("box", size, Vector3.One);
        // The layer changes after the fixture was taken over, so the categories checked below must
        // come from the new collider's current layer, not from the "Road" it was made with.
        next.gameObject.layer = LayerMask.NameToLayer("Car");
        t.Step();
        Assert.Same(fixture, next.Fixtures[0]);
        Assert.Same(next, fixture.Tag);
        Assert.Same(next.StaticBody, fixture.Body);
        Assert.Equal((nkast.Aether.Physics2D.Dynamics.Category)(1 << LayerMask.NameToLayer("Car")), fixture.CollisionCategories);
        // A box has a single proxy; another number would mean the reused fixture was entered twice
        // or not at all.
        Assert.Equal(1, fixture.ProxyCount);
        Assert.Equal(Outline(Built(next)), Outline(fixture.Shape));
    }
}
