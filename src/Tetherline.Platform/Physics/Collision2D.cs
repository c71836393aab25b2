using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>
/// What a behaviour is told when its collider starts or stops touching another. One instance is reused for
/// every message: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; private set; } = null!;
    /// <summary>This object's collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>The other body's velocity relative to this one, as it was after the step.</summary>
    public Vector2 relativeVelocity { get; private set; }

    internal void Set(Collider2D self, Collider2D other)
    {
        otherCollider = self;
        collider = other;
        relativeVelocity = VelocityOf(other) - VelocityOf(self);
    }

    private static Vector2 VelocityOf(Collider2D c) => c.attachedRigidbody is { } rb ? rb.velocity : Vector2.Zero;
}
