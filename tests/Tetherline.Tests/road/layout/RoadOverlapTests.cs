/// <summary>
/// Lays many roads and checks that pieces never overlap, except where the road leaving a back turn crosses the
/// back turn's own entry, and one known pattern the shape rules let through: a back turn, a quarter turn that
/// sends the road back alongside itself, and a back turn of the other hand, whose loop (and the road after it)
/// reaches back over the road laid before the first back turn.
/// </summary>
public class RoadOverlapTests
{
    // In single play about 20 pieces exist at once (a level change adds one); pieces further apart never meet.
    private const int AliveTogether = RoadPlanner.PoolCount + 1;

    public static TheoryData<bool> Modes => new() { false, true };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Roads_overlap_only_at_back_turn_crossings_and_the_known_back_turn_pair(bool race)
    {
        int designed = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            var f = new PlannerFixture(seed);
            if (race) f.DriveRace(75, 90); else f.DriveSingle(0, 300);
            var survey = new OverlapSurvey(f.Placed);
            designed += survey.Designed.Count;
            AssertEveryBackTurnCrossesItsEntry(f.Placed, survey);
            foreach (var (a, b) in survey.Faults)
            {
                // A race keeps every piece; single play recycles what lies far behind.
                if (!race && b.RoadCount - a.RoadCount > AliveTogether) continue;
                Assert.True(IsBackTurnPair(f.Placed, a.RoadCount, b.RoadCount), $"seed {seed}: {a} overlaps {b}");
            }
        }
        Assert.True(designed > 0);
    }

    [Theory]
    [InlineData(RoadTypes.RightBackTurn, RoadTypes.LeftHalfTurn, RoadTypes.LeftBackTurn)]
    [InlineData(RoadTypes.LeftBackTurn, RoadTypes.RightHalfTurn, RoadTypes.RightBackTurn)]
    public void The_back_turn_pair_loops_over_the_road_before_the_first_back_turn(RoadTypes first, RoadTypes turn, RoadTypes second)
    {
        var f = new PlannerFixture(seed: 0);
        var p = f.Planner;
        for (int i = 0; i < 6; i++) p.SpawnWithType(RoadTypes.Straight);
        p.SpawnWithType(first);
        p.SpawnWithType(RoadTypes.Straight);
        p.SpawnWithType(turn);
        p.SpawnWithType(RoadTypes.Straight);
        // The shape counters allow it: the second back turn is on offer.
        var offered = new List<RoadTypes>();
        p.Shape.FillCandidates(offered, offerBackTurns: true);
        Assert.Contains(second, offered);
        p.SpawnWithType(second);
        p.SpawnWithType(RoadTypes.Straight);

        var survey = new OverlapSurvey(f.Placed);

        int secondIndex = f.Placed.Count - 2;
        Assert.Contains(survey.Faults, pair => pair.B.RoadCount == secondIndex && pair.A.RoadCount < 6 && pair.A.IsHigh != pair.B.IsHigh);
    }

    private static void AssertEveryBackTurnCrossesItsEntry(List<PlannedPiece> pieces, OverlapSurvey survey)
    {
        for (int i = 0; i + 1 < pieces.Count; i++)
            if (IsBackTurn(pieces[i].Kind))
                Assert.Contains(survey.Designed, pair => pair.A.RoadCount == i && pair.B.RoadCount == i + 1);
    }

    /// <summary>
    /// The overlap reaches from a back turn at (or just before) <paramref name="b"/> back to road laid before an
    /// earlier back turn of the other hand at most six pieces before it.
    /// </summary>
    private static bool IsBackTurnPair(List<PlannedPiece> pieces, int a, int b)
    {
        for (int second = b; second >= b - 2 && second > a; second--)
        {
            if (!IsBackTurn(pieces[second].Kind)) continue;
            for (int first = second - 1; first >= second - 6 && first > a; first--)
                if (IsBackTurn(pieces[first].Kind) && pieces[first].Kind != pieces[second].Kind) return true;
        }
        return false;
    }

    private static bool IsBackTurn(RoadTypes kind) => kind is RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn;
}
