/*
 * Carries one ray result by value, with a null collider standing for a miss, and looks up the
 * rigidbody and transform through the collider at each read.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Physics;

/// <summary>The nearest hit of a ray; converts to false when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider; this.point = point; this.normal = normal; this.distance = distance; this.fraction = fraction;
    }

    public Collider2D? collider { get; }
    public Vector2 point { get; }
    public Vector2 normal { get; }
    public float distance { get; }
    public float fraction { get; }
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Tetherline.Platform.Core.Transform? transform => collider?.transform;

    /// <summary>
    /// Test this before reading the other values, since a default hit has zero distance just like a
    /// ray that met something at its origin.
    /// </summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
