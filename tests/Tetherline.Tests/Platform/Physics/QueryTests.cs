/*
 * Checks the overlap and raycast queries for the colliders they return, the layers they skip and
 * what they do when nothing matches. One test surrounds a circle with trigger boxes on several
 * layers; the other probes a chain wall from both sides of its reach and then switches it off.
 * Each scene is stepped once before the first query.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class QueryTests
{
    private static BoxCollider2D Guide(string name, string layer, Vector2 at)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        return box;
    }

    [Fact]
    public void Circle_overlap_fills_the_buffer_with_the_masked_colliders_it_really_touches()
    {
        using var t = new TestEngine();
        Guide("release", "AIReleaseGuide", new Vector2(0.8f, 0f));
        Guide("early", "AIEarlyReleaseGuide", new Vector2(-0.8f, 0f));
        Guide("fling", "AIFlingGuide", new Vector2(0f, 0.8f));
        // Inside the query's bounding box but beyond the circle: the diagonal corner case.
        Guide("corner", "AIReleaseGuide", new Vector2(1.4f, 1.4f));
        t.Step();
        // Leaves out the fling guide's layer, although that box touches the circle too, so its
        // absence shows the mask at work.
        int mask = LayerMask.GetMask("AIEarlyReleaseGuide", "AIReleaseGuide");

        var buffer = new Collider2D[4];
        int n = Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 0.5f, buffer, mask);
        var names = new List<string>();
        for (int i = 0; i < n; i++) names.Add(buffer[i].name);
        // Sorted because the order of the hits is not part of what is tested.
        names.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "early", "release" }, names);

        var one = new Collider2D[1];
        // Two colliders match but only one fits: the result is the number written, so the loop
        // above can trust it as an index limit.
        Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 0.5f, one, mask));
        Assert.Equal("fling", Physics2D.OverlapCircle(Vector2.Zero, 0.5f, LayerMask.GetMask("AIFlingGuide"))?.name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(5f, 5f), 0.5f));
    }

    [Fact]
    public void Overlap_and_raycast_see_chains_segment_by_segment_and_skip_switched_off_colliders()
    {
        using var t = new TestEngine();
        var wall = PhysicsFixtures.ChainWall(1f);
        t.Step();
        // At y = 1.5 the chain lies at about x = 0.983. That is 0.28 from the first centre, within
        // 0.35, and 0.48 from the second, beyond it.
        Assert.Same(wall, Physics2D.OverlapCircle(new Vector2(0.7f, 1.5f), 0.35f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0.5f, 1.5f), 0.35f));

        var hit = Physics2D.Raycast(new Vector2(-3f, 1.8f), Vector2.UnitX, 10f, LayerMask.GetMask("Road"));
        Assert.True(hit);
        Assert.Same(wall, hit.collider);
        Assert.Equal(4f, hit.distance, 1);
        Assert.False(Physics2D.Raycast(new Vector2(-3f, 1.8f), Vector2.UnitX, 10f, LayerMask.GetMask("OverRoad")));

        wall.enabled = false;
        // No step runs in between, so disabling must reach queries at once; this circle would
        // otherwise touch the wall.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0.9f, 0f), 0.5f));
    }
}
