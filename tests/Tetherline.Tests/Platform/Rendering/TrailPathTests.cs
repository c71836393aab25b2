/*
 * Checks TrailPath, a fixed-size ring of timed positions, and TrailRenderer, which lays points as
 * its object moves. The first test passes times in directly, while the second lets engine frames
 * supply them.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class TrailPathTests
{
    [Fact]
    public void Points_age_out_oldest_first_and_a_full_ring_drops_the_oldest()
    {
        var path = new TrailPath(4);
        // Six points enter four slots, so 0 and 1 are overwritten and index 0 now means point 2.
        for (int i = 0; i < 6; i++) path.Add(new Vector2(i, 0), i * 0.1f);
        Assert.Equal(4, path.Count);
        Assert.Equal(new Vector2(2, 0), path.PositionAt(0));
        Assert.Equal(new Vector2(5, 0), path.NewestPosition);

        // The times left are 0.2, 0.3, 0.4 and 0.5, so the first two go.
        path.RemoveOlderThan(0.35f);
        Assert.Equal(2, path.Count);
        Assert.Equal(0.4f, path.TimeAt(0), 5);

        path.RemoveOlderThan(10f);
        Assert.Equal(0, path.Count);
        path.Add(Vector2.One, 11f);
        Assert.Equal(Vector2.One, path.PositionAt(0));
    }

    [Fact]
    public void Trail_lays_points_by_distance_and_forgets_them_after_its_time()
    {
        using var t = new TestEngine();
        var go = new GameObject("car");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.5f;
        for (int i = 0; i < 10; i++)
        {
            go.transform.position = new Vector3(i * 0.25f, 0, 0); // a point every second frame
            t.Step();
        }
        // Points lie at 0, 0.5, 1, 1.5 and 2; the last position, 2.25, is still too close to the
        // newest point.
        Assert.Equal(5, trail.positionCount);
        Assert.Equal(new Vector2(2f, 0), trail.GetPosition(trail.positionCount - 1));

        t.Step(40); // standing still: no new points, old ones expire
        Assert.Equal(0, trail.positionCount);

        trail.emitting = false;
        // A jump of 50 units would lay a point if emitting were still on.
        go.transform.position = new Vector3(50, 0, 0);
        t.Step(3);
        Assert.Equal(0, trail.positionCount);
    }
}
