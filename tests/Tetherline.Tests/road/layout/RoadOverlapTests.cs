namespace Tetherline.Tests.Road.Layout;

/// <summary>
/// Lays many roads and checks that no two pieces that exist together overlap, on either layer, except where the
/// road leaving a back turn crosses the back turn's own entry.
/// </summary>
public class RoadOverlapTests
{
    // In single play about 20 pieces exist at once (a level change adds one); pieces further apart never meet.
    private const int AliveTogether = RoadPlanner.PoolCount + 1;

    public static TheoryData<bool> Modes => new() { false, true };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Roads_overlap_only_where_a_back_turn_crosses_its_own_entry(bool race)
    {
        int designed = 0, backTurns = 0;
        for (int seed = 0; seed < 500; seed++)
        {
            var f = new PlannerFixture(seed);
            if (race) f.DriveRace(75, 90); else f.DriveSingle(0, 300);
            var survey = new OverlapSurvey(f.Placed);
            designed += survey.Designed.Count;
            backTurns += CountBackTurns(f.Placed);
            AssertEveryBackTurnCrossesItsEntry(f.Placed, survey);
            foreach (var (a, b) in survey.Faults)
            {
                // A race keeps every piece; single play recycles what lies far behind.
                if (!race && b.RoadCount - a.RoadCount > AliveTogether) continue;
                Assert.Fail($"seed {seed}: {a} overlaps {b}");
            }
        }
        Assert.True(designed > 0);
        // Back turns stay a regular sight: about one in a hundred pieces (measured 12.0 in single play, 10.1 in races per thousand).
        Assert.True(backTurns * 1000 > (race ? 9 : 11) * (race ? 90 : 300) * 500, $"{backTurns} back turns");
    }

    [Theory]
    [InlineData(RoadTypes.RightBackTurn, RoadTypes.LeftHalfTurn, RoadTypes.LeftBackTurn)]
    [InlineData(RoadTypes.LeftBackTurn, RoadTypes.RightHalfTurn, RoadTypes.RightBackTurn)]
    public void The_opposite_back_turn_that_would_loop_over_earlier_road_is_not_offered(RoadTypes first, RoadTypes turn, RoadTypes second)
    {
        var f = new PlannerFixture(seed: 0);
        var p = f.Planner;
        for (int i = 0; i < 6; i++) p.SpawnWithType(RoadTypes.Straight);
        p.SpawnWithType(first);
        p.SpawnWithType(RoadTypes.Straight);
        p.SpawnWithType(turn);
        p.SpawnWithType(RoadTypes.Straight);
        var offered = new List<RoadTypes>();
        p.Shape.FillCandidates(offered, offerBackTurns: true);
        Assert.DoesNotContain(second, offered);

        // Laid anyway, it would reach back over the road before the first back turn.
        p.SpawnWithType(second);
        p.SpawnWithType(RoadTypes.Straight);
        var survey = new OverlapSurvey(f.Placed);
        int secondIndex = f.Placed.Count - 2;
        Assert.Contains(survey.Faults, pair => pair.B.RoadCount == secondIndex && pair.A.RoadCount < 6);
    }

    private static int CountBackTurns(List<PlannedPiece> pieces)
    {
        int n = 0;
        foreach (var p in pieces) if (IsBackTurn(p.Kind)) n++;
        return n;
    }

    private static void AssertEveryBackTurnCrossesItsEntry(List<PlannedPiece> pieces, OverlapSurvey survey)
    {
        for (int i = 0; i + 1 < pieces.Count; i++)
            if (IsBackTurn(pieces[i].Kind))
                Assert.Contains(survey.Designed, pair => pair.A.RoadCount == i && pair.B.RoadCount == i + 1);
    }

    private static bool IsBackTurn(RoadTypes kind) => kind is RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn;
}
