/*
 * Casts a segment through the physics world and keeps the nearest fixture that passes the layer
 * mask and is tagged with a Collider2D. Cast stores the mask and resets the best hit in fields,
 * the world calls OnHit for fixtures it meets, and Cast then turns what is left in those fields
 * into a RaycastHit2D. Because that state is shared, a second Cast on the same instance throws
 * while one is running.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Platform.Physics;

/// <summary>The nearest collider along a segment, filtered by layer mask. Not re-entrant.</summary>
internal sealed class RaycastQuery
{
    /// <summary>Rays asked for "no limit" stop here; the world is far smaller.</summary>
    public const float MaxDistance = 100_000f;

    private readonly World world;
    private readonly RayCastReportFixtureDelegate onHit;
    private int mask;
    private Fixture? best;
    private Vector2 bestPoint, bestNormal;
    private float bestFraction;
    private bool running;

    public RaycastQuery(World world)
    {
        this.world = world;
        onHit = OnHit;
    }

    public RaycastHit2D Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (running) throw new InvalidOperationException("Physics queries are not re-entrant.");
        float length = direction.Length();
        // The negated test also turns away NaN, while an infinite distance passes and is capped
        // below.
        if (length < 1e-12f || !(distance > 0f)) return default;
        distance = MathF.Min(distance, MaxDistance);
        var end = origin + direction / length * distance;
        running = true;
        try
        {
            mask = layerMask;
            best = null;
            bestFraction = 1f;
            lock (AetherGate.Gate) world.RayCast(onHit, origin, end);
            if (best?.Tag is not Collider2D collider) return default;
            // The fraction is of the capped segment, so 0.25 of a 10 unit ray gives 2.5.
            return new RaycastHit2D(collider, bestPoint, bestNormal, bestFraction * distance, bestFraction);
        }
        finally
        {
            best = null;
            running = false;
        }
    }

    private float OnHit(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (((int)fixture.CollisionCategories & mask) == 0 || fixture.Tag is not Collider2D) return -1f;
        if (fraction < bestFraction || best is null)
        {
            best = fixture; bestPoint = point; bestNormal = normal; bestFraction = fraction;
        }
        // Returning the fraction clips the ray here, so farther fixtures are skipped; the -1 above
        // ignores a fixture and leaves the ray's length alone.
        return fraction;
    }
}
