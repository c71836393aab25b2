/*
 * Drives a seeded RoadPlanner through PlannerFixture and checks the road it lays, with no scene or
 * physics. GenerateFresh must come first, as it lays the opening pieces; GrowAhead then extends
 * the road, and DriveSingle and DriveRace wrap both. The tests read the pieces in laying order
 * from Placed, and two also read Announced, whose order and content can differ. They cover the
 * joints, level changes, turn numbers, the race finish and the layer switch at back turns.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Tests.Road.Layout;

public class RoadPlannerTests
{
    [Fact]
    public void A_fresh_road_starts_with_four_straights_and_a_quarter_turn_and_fills_the_pool()
    {
        var f = new PlannerFixture(seed: 1);
        f.Planner.GenerateFresh(false, 0);

        Assert.Equal(RoadPlanner.PoolCount, f.Placed.Count);
        for (int i = 0; i < 4; i++) Assert.Equal(RoadTypes.Straight, f.Placed[i].Kind);
        Assert.Contains(f.Placed[4].Kind, new[] { RoadTypes.RightHalfTurn, RoadTypes.LeftHalfTurn });
        Assert.Equal(new Vector2(0f, -8.5f), f.Placed[0].Placement.Pose.Position);
        // The cars start on the third piece, at the origin.
        Assert.Equal(Vector2.Zero, f.Placed[RoadPlanner.InitialRoadCount].Placement.Pose.Position);
    }

    /// <summary>
    /// The three seeds cover two single-play roads and one race, since the rules for joints hold in
    /// both modes.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Every_piece_starts_where_the_last_one_ended_and_a_straight_follows_every_turn(int seed, bool race)
    {
        var f = new PlannerFixture(seed);
        if (race) f.DriveRace(60, 90); else f.DriveSingle(0, 400);

        for (int i = 1; i < f.Placed.Count; i++)
        {
            var before = f.Placed[i - 1];
            var piece = f.Placed[i];
            // RoadCount is the piece's index in laying order, which other tests rely on to match
            // Placed with Announced.
            Assert.Equal(i, piece.RoadCount);
            // Positions may drift by rounding, so they get a small margin, while the rotation must
            // be handed on exactly.
            Assert.True(Vector2.Distance(before.Exit.Position, piece.Placement.Pose.Position) < 1e-3f);
            Assert.Equal(before.Exit.Rotation, piece.Placement.Pose.Rotation);
            if (before.Kind is not (RoadTypes.Straight or RoadTypes.Finish))
                Assert.Equal(RoadTypes.Straight, piece.Kind);
        }
    }

    /// <summary>
    /// A saved score of 16 is past the default threshold of 15 but short of 35, so this road meets
    /// one level change.
    /// </summary>
    [Fact]
    public void A_level_change_lays_eleven_marked_straights_and_skips_announcing_the_first()
    {
        var f = new PlannerFixture(seed: 7);
        f.DriveSingle(savedScore: 16, pieces: 40);

        // The begin mark sits on the second of the eleven straights, hence the step back by one.
        // If no mark is found, FindIndex gives -1 and start becomes -2, which the next check
        // catches.
        int start = f.Placed.FindIndex(p => p.IsLevelChangerBegin) - 1;
        Assert.True(start > 0);
        for (int i = 0; i < 11; i++) Assert.Equal(RoadTypes.Straight, f.Placed[start + i].Kind);
        var run = f.Placed.GetRange(start + 1, 10);
        // Adding 1 turns the indexes into places within the ten marked pieces, so a missing mark
        // shows up as 0.
        Assert.Equal(new[] { 1, 7, 10 }, new[] { run.FindIndex(p => p.IsLevelChangerBegin) + 1, run.FindIndex(p => p.IsLevelChangerMid) + 1, run.FindIndex(p => p.IsLevelChangerEnd) + 1 });
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(i < 8, run[i].ShowArrows);
            Assert.Equal(i < 8 ? 3 : 0, run[i].GemCount);
            Assert.Equal(0, run[i].PointIndex);
        }
        Assert.DoesNotContain(f.Sink.Announced, p => p.RoadCount == f.Placed[start].RoadCount);
        Assert.Equal(1, f.Planner.CurrentRoadLevel);
    }

    /// <summary>
    /// A score of 100 is past all four thresholds from the start, so the three level changes come
    /// as early as the planner allows and 120 pieces have room for them.
    /// </summary>
    [Fact]
    public void Reaching_the_third_level_lays_a_scaler_announced_before_the_end_and_shrinks_what_follows()
    {
        var f = new PlannerFixture(seed: 11, 0, 1, 2, 3);
        f.DriveSingle(savedScore: 100, pieces: 120);

        int end = FindNthEnd(f.Placed, 3);
        var scaler = f.Placed[end + 1];
        Assert.Equal(RoadTypes.ScalerRoad, scaler.Kind);
        // The scaler itself is still placed at full size; only the pieces after it are scaled
        // down.
        Assert.Equal(1f, scaler.Placement.Scale);
        Assert.Equal(RoadTypes.Straight, f.Placed[end + 2].Kind);
        // The scaler is laid after the end piece but must be announced before it, so the two lists
        // are compared by RoadCount and not by position.
        int announcedScaler = f.Sink.Announced.FindIndex(p => p.RoadCount == scaler.RoadCount);
        int announcedEnd = f.Sink.Announced.FindIndex(p => p.RoadCount == f.Placed[end].RoadCount);
        Assert.True(announcedScaler < announcedEnd);
        for (int i = end + 2; i < f.Placed.Count; i++) Assert.Equal(RoadDimensions.ScaledDown, f.Placed[i].Placement.Scale);
        for (int i = 0; i <= end; i++) Assert.Equal(1f, f.Placed[i].Placement.Scale);
        // No fourth level change: the list ends at level 3.
        Assert.Equal(3, f.Planner.CurrentRoadLevel);
        Assert.Equal(-1, FindNthEnd(f.Placed, 4));
    }

    [Fact]
    public void Turns_get_rising_numbers_in_the_level_colour_shown_in_single_play_and_hidden_in_a_race()
    {
        var single = new PlannerFixture(seed: 2);
        single.DriveSingle(savedScore: 5, pieces: 30);
        var race = new PlannerFixture(seed: 2);
        race.DriveRace(40, 30);

        // Numbering carries on from the saved score: with 5 stored, the first turn shows 6, and
        // pieces that are not turns keep 0 without using up a number.
        int expected = 5;
        foreach (var p in single.Placed)
        {
            if (!RoadGeometry.For(p.Kind).IsTurn) { Assert.Equal(0, p.PointIndex); continue; }
            Assert.Equal(++expected, p.PointIndex);
            Assert.True(p.ShowPointIndex);
        }
        Assert.Contains(race.Placed, p => p.PointIndex == 1);
        Assert.DoesNotContain(race.Placed, p => p.ShowPointIndex);
    }

    /// <summary>
    /// The road is first grown just past the race length of 25, and only the pieces of the next two
    /// GrowAhead calls are compared, so the finish must fall within those.
    /// </summary>
    [Fact]
    public void A_race_of_25_ends_with_straights_round_the_finish_then_adds_only_straights()
    {
        var f = new PlannerFixture(seed: 9);
        f.Planner.RaceLength = 25;
        f.Planner.GenerateFresh(true, 0);
        while (f.Planner.SpawnedRoadCount <= 25) f.Planner.GrowAhead();
        int from = f.Placed.Count;

        f.Planner.GrowAhead();
        f.Planner.GrowAhead();

        var tail = f.Placed.GetRange(from, f.Placed.Count - from).ConvertAll(p => p.Kind);
        Assert.Equal(new[] { RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Finish, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight }, tail);
        Assert.True(f.Planner.HasAddedFinishRoad);
    }

    [Fact]
    public void Back_turns_come_only_after_fifteen_pieces_of_a_race_and_move_the_road_after_them_to_the_other_layer()
    {
        int backTurns = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            var f = new PlannerFixture(seed);
            f.DriveRace(75, 82);
            bool high = false;
            foreach (var p in f.Placed)
            {
                // Checked before the flip below, because a back turn itself still lies on the old
                // layer and only the pieces after it change.
                Assert.Equal(high, p.IsHigh);
                if (p.Kind is RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn)
                {
                    Assert.True(p.RoadCount > 15);
                    high = !high;
                    backTurns++;
                }
            }
        }
        // Without at least one back turn over the 40 seeds, the checks inside the branch would
        // have proved nothing.
        Assert.True(backTurns > 0);
    }

    /// <summary>
    /// Index of the nth piece marked as a level change's end, or -1 if there are fewer. The
    /// &amp;&amp; lowers n only on marked pieces, so n = 3 reaches 0 at the third one.
    /// </summary>
    private static int FindNthEnd(List<PlannedPiece> pieces, int n)
    {
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].IsLevelChangerEnd && --n == 0) return i;
        return -1;
    }
}
