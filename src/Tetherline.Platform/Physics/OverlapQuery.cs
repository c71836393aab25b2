/*
 * Circle stores the query in fields, then the broad phase calls OnProxy for proxies whose boxes
 * overlap the circle's bounding box. OnProxy filters by layer, drops repeats, runs the exact shape
 * test and writes hits straight into the caller's buffer. These shared fields are why only one
 * query can run at a time.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Platform.Physics;

/// <summary>Finds the colliders that a circle overlaps, filtered by layer mask, into the caller's buffer. Not re-entrant.</summary>
internal sealed class OverlapQuery
{
    private readonly World world;
    private readonly BroadPhaseQueryCallback onProxy;
    private Collider2D[] results = Array.Empty<Collider2D>();
    private int count;
    private int mask;
    private Vector2 center;
    private float radius;
    private bool running;

    public OverlapQuery(World world)
    {
        this.world = world;
        onProxy = OnProxy;
    }

    public int Circle(Vector2 point, float circleRadius, Collider2D[] buffer, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (running) throw new InvalidOperationException("Physics queries are not re-entrant.");
        if (buffer.Length == 0) return 0;
        running = true;
        try
        {
            results = buffer;
            count = 0;
            mask = layerMask;
            center = point;
            radius = MathF.Max(circleRadius, 0f);
            var box = new AABB(point - new Vector2(radius), point + new Vector2(radius));
            world.ContactManager.BroadPhase.Query(onProxy, ref box);
            // Nulls hits left by an earlier query, up to the first null: with 2 hits now and 5
            // before, slots 2 to 4 are cleared.
            for (int i = count; i < buffer.Length && buffer[i] is not null; i++) buffer[i] = null!;
            return count;
        }
        finally
        {
            results = Array.Empty<Collider2D>();
            running = false;
        }
    }

    private bool OnProxy(int proxyId)
    {
        var proxy = world.ContactManager.BroadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (((int)fixture.CollisionCategories & mask) == 0 || fixture.Tag is not Collider2D collider) return true;
        // A chain has one proxy per segment, so the same collider can come up repeatedly.
        for (int i = 0; i < count; i++) if (results[i] == collider) return true;
        if (!ShapeProximity.CircleTouches(fixture, proxy.ChildIndex, center, radius)) return true;
        results[count++] = collider;
        // Returning false ends the broad phase query once the buffer is full.
        return count < results.Length;
    }
}
