using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

/// <summary>Small builders for physics scenes: a moving car and walls made of several segments.</summary>
internal static class PhysicsFixtures
{
    /// <summary>A dynamic body with a box collider, on its own object or on a child, moving at <paramref name="velocity"/>.</summary>
    public static Rigidbody2D Car(Vector2 at, Vector2 velocity, string layer = "Car", bool colliderOnChild = false, bool trigger = false)
    {
        var car = new GameObject("car") { layer = LayerMask.NameToLayer(layer) };
        car.transform.position = new Vector3(at, 0f);
        var rb = car.AddComponent<Rigidbody2D>();
        var holder = colliderOnChild ? new GameObject("body", car.transform) { layer = car.layer } : car;
        var box = holder.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 0.8f);
        box.isTrigger = trigger;
        rb.velocity = velocity;
        return rb;
    }

    /// <summary>A vertical chain at x with three segments, from y = -2 to 2.</summary>
    public static EdgeCollider2D ChainWall(float x, string layer = "Road", bool trigger = false, string name = "wall")
    {
        var wall = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        wall.transform.position = new Vector3(x, 0f, 0f);
        var edge = wall.AddComponent<EdgeCollider2D>();
        edge.points = new[] { new Vector2(0f, -2f), new Vector2(0.05f, -0.5f), new Vector2(-0.05f, 0.5f), new Vector2(0f, 2f) };
        edge.isTrigger = trigger;
        return edge;
    }
}
