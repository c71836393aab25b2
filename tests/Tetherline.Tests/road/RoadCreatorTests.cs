/*
 * Checks how RoadCreator lays, numbers, recycles and shrinks the road. Each test builds a
 * RoadSceneFixture, calls GenerateRoads once (false for single play, true for a race) and, where
 * it needs more road, reports a car on an active piece through CheckToCreateNewRoad or DriveTo.
 * ActiveRoads runs from the oldest piece to the newest. Pieces return from a pool, so facts about
 * one that may be recycled have to be noted when OnRoadCreated announces it.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Tests.Road;

public class RoadCreatorTests
{
    [Fact]
    public void A_fresh_road_fills_the_pool_count_announces_its_pieces_and_starts_the_cars_on_the_third()
    {
        using var f = new RoadSceneFixture();
        var announced = new List<RoadObject>();
        // Subscribes before GenerateRoads, because the first pieces are announced while that call
        // runs.
        f.Creator.OnRoadCreated += announced.Add;

        f.Creator.GenerateRoads(false);

        var roads = f.Creator.ActiveRoads;
        Assert.Equal(RoadCreator.POOL_COUNT, roads.Count);
        Assert.Equal(roads, announced);
        // The third piece lies at the origin, which leaves two pieces of road behind the cars.
        Assert.Same(roads[2], f.Creator.InitialRoad);
        Assert.Equal(Vector3.Zero, roads[2].transform.position);
        for (int i = 0; i < roads.Count; i++)
        {
            Assert.Equal(i, roads[i].RoadCount);
            Assert.True(roads[i].gameObject.activeInHierarchy);
        }
    }

    [Fact]
    public void Each_piece_starts_at_the_end_point_of_the_one_before()
    {
        using var f = new RoadSceneFixture(seed: 5, savedScore: 40);
        f.Creator.GenerateRoads(false);
        f.DriveTo(160);

        var roads = f.Creator.ActiveRoads;
        for (int i = 1; i < roads.Count; i++)
        {
            // A piece's own transform is its entry, so it can be compared directly with the end
            // point before it. The angle difference is normalised so that headings a full turn
            // apart count as equal.
            var end = roads[i - 1].GetEndPoint()!;
            var start = roads[i].transform;
            Assert.True(Vector3.Distance(end.position, start.position) < 1e-3f, $"piece {roads[i].RoadCount} starts {Vector3.Distance(end.position, start.position)} from the last end");
            Assert.True(MathF.Abs(RoadPose.NormalizeDegrees(end.rotation - start.rotation)) < 1e-2f);
        }
    }

    [Fact]
    public void Single_play_recycles_one_piece_behind_for_each_laid_ahead_and_ignores_cars_far_from_the_front()
    {
        using var f = new RoadSceneFixture();
        f.Creator.GenerateRoads(false);
        var second = f.Creator.ActiveRoads[1];

        f.Creator.CheckToCreateNewRoad(f.Creator.ActiveRoads[5]);
        Assert.Equal(RoadCreator.POOL_COUNT, f.Creator.SpawnedRoadCount);

        // A car GrowWithin pieces from the end is near enough to lay one piece, and the oldest is
        // given up for it. The count therefore stays the same, the old second piece moves to the
        // front, and the newest is numbered POOL_COUNT because numbering began at 0.
        f.Creator.CheckToCreateNewRoad(f.Creator.ActiveRoads[^RoadCreator.GrowWithin]);
        Assert.Equal(RoadCreator.POOL_COUNT, f.Creator.ActiveRoads.Count);
        Assert.Equal(RoadCreator.POOL_COUNT + 1, f.Creator.SpawnedRoadCount);
        Assert.Same(second, f.Creator.ActiveRoads[0]);
        Assert.Equal(RoadCreator.POOL_COUNT, f.Creator.ActiveRoads[^1].RoadCount);
    }

    [Fact]
    public void A_race_keeps_every_piece()
    {
        using var f = new RoadSceneFixture();
        f.Creator.RaceLength = () => 60;
        f.Creator.GenerateRoads(true);
        // Each call puts a car on the newest piece, so ten calls lay ten pieces, and a race takes
        // none back.
        for (int i = 0; i < 10; i++) f.Creator.CheckToCreateNewRoad(f.Creator.ActiveRoads[^1]);
        Assert.Equal(RoadCreator.POOL_COUNT + 10, f.Creator.ActiveRoads.Count);
        // Numbered for the ranking, but not shown.
        Assert.Contains(f.Creator.ActiveRoads, r => r is RoadTurn t && t.RoadIndexText!.Index > 0);
        // Pieces that are not turns count as 0 here, so the check bears only on the numbers of
        // turns.
        Assert.All(f.Creator.ActiveRoads, r => Assert.Equal(0, r is RoadTurn t ? t.RoadIndexText!.GetColor().A : 0));
    }

    /// <summary>A piece as it was when announced (pooled pieces are reused, and their marks with them).</summary>
    private readonly record struct Seen(Type Class, bool Begin, bool Mid, bool End, bool HasForce, Vector3 Scale, bool Flipped)
    {
        /// <summary>
        /// HasForce is false for a piece that is not a straight, and Flipped for one that is not a
        /// turn, so false can also mean that the property does not apply.
        /// </summary>
        public static Seen Of(RoadObject r) => new(r.GetType(), r.IsLevelChangerBegin, r.IsLevelChangerMid, r.IsLevelChangerEnd,
            r is RoadStraight s && s.HasForce, r.transform.localScale, r is RoadTurn t && t.isFlipped);
    }

    [Fact]
    public void Crossing_a_colour_level_lays_the_marked_run_and_from_the_third_level_the_road_is_smaller()
    {
        using var f = new RoadSceneFixture(seed: 3);
        int third = f.Levels[RoadCreator.SCALE_DOWN_LEVEL].PointToChange;
        var all = new List<Seen>();
        f.Creator.OnRoadCreated += r => all.Add(Seen.Of(r));
        // Numbering continues from just below the third level, so the three level changes come soon.
        f.Creator.SavedScore = () => third - 5;
        f.Creator.GenerateRoads(false);
        f.DriveTo(200);

        int begin = all.FindIndex(r => r.Begin);
        Assert.True(begin >= 0, "no level change began");
        // The run is ten plain straights counted from the begin mark: the mid mark is at index 6,
        // the end mark at index 9, and indices 0 to 7 carry force.
        var run = all.GetRange(begin, 10);
        Assert.All(run, r => Assert.Equal(typeof(RoadStraight), r.Class));
        Assert.True(run[6].Mid);
        Assert.True(run[9].End);
        Assert.All(run.GetRange(0, 8), r => Assert.True(r.HasForce));
        // The scaler is announced just before the end piece of the run that reaches the third level.
        int scaler = all.FindIndex(r => r.Class == typeof(RoadScaler));
        Assert.True(scaler > 0, "no scaler was laid");
        Assert.True(all[scaler + 1].End);
        Assert.Equal(1f, all[scaler].Scale.Y);
        Assert.True(f.Creator.CurrentRoadLevel > RoadCreator.SCALE_DOWN_LEVEL, "the drive should pass the third level");
        // The first and last scaler are the same piece, so the road shrinks only once in the
        // drive.
        Assert.Equal(scaler, all.FindLastIndex(r => r.Class == typeof(RoadScaler)));
        // Starts two on, leaving out the scaler, which is still at full size, and the end piece
        // after it. A flipped turn has X at -0.75 and Y at 0.75, hence the absolute value for X
        // alone.
        for (int i = scaler + 2; i < all.Count; i++)
        {
            Assert.Equal(0.75f, MathF.Abs(all[i].Scale.X), 3);
            Assert.Equal(0.75f, all[i].Scale.Y, 3);
            Assert.Equal(all[i].Flipped, all[i].Scale.X < 0f);
        }
        // Makes sure that the drive laid at least one mirrored piece; without one, the sign check
        // in the loop would prove little.
        Assert.Contains(all.GetRange(scaler, all.Count - scaler), r => r.Flipped);
    }
}
