/*
 * Checks the counters that decide which piece types the planner may lay next. FillCandidates turns
 * the current counts into a list of allowed types, and Add updates the counts after a piece is
 * laid. The cases set the counts directly through the constructor, in the order reverse, turn,
 * straights and whether a back turn may come, so no road has to be built.
 */
namespace Tetherline.Tests.Road.Layout;

public class RoadShapeCountersTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each one starts with an empty list.
    /// </summary>
    private readonly List<RoadTypes> candidates = new();

    /// <summary>
    /// Both turn counts at 2 rule out the turns and three straights would rule out another, yet the
    /// list must not end up empty, so a straight is the fallback.
    /// </summary>
    [Fact]
    public void With_every_turn_refused_a_fourth_straight_is_chosen()
    {
        new RoadShapeCounters(2, 2, 3, true).FillCandidates(candidates, offerBackTurns: true);
        Assert.Equal(new[] { RoadTypes.Straight }, candidates);
    }

    /// <summary>
    /// In these cases a half turn is offered while its side's count is below 2, but full and back
    /// turns only at 0. A left back turn goes by the right side's count, and a right back turn by
    /// the left's: with 0 and 2, the right back turn stays and the left one goes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, new[] { RoadTypes.RightBackTurn, RoadTypes.LeftBackTurn, RoadTypes.LeftHalfTurn, RoadTypes.LeftFullTurn, RoadTypes.RightHalfTurn, RoadTypes.RightFullTurn, RoadTypes.Straight })]
    [InlineData(0, 0, 3, false, new[] { RoadTypes.LeftHalfTurn, RoadTypes.LeftFullTurn, RoadTypes.RightHalfTurn, RoadTypes.RightFullTurn })]
    [InlineData(0, 2, 1, true, new[] { RoadTypes.RightBackTurn, RoadTypes.LeftHalfTurn, RoadTypes.LeftFullTurn, RoadTypes.Straight })]
    [InlineData(1, 1, 1, true, new[] { RoadTypes.LeftHalfTurn, RoadTypes.RightHalfTurn, RoadTypes.Straight })]
    [InlineData(2, 0, 1, true, new[] { RoadTypes.LeftBackTurn, RoadTypes.RightHalfTurn, RoadTypes.RightFullTurn, RoadTypes.Straight })]
    public void Turns_are_refused_once_the_road_has_turned_far_that_way(int reverse, int turn, int straights, bool offerBack, RoadTypes[] expected)
    {
        new RoadShapeCounters(reverse, turn, straights, true).FillCandidates(candidates, offerBack);
        Assert.Equal(expected, candidates);
    }

    [Theory]
    [InlineData(RoadTypes.RightHalfTurn, 1, 1, 1, 0, 2, true)]
    [InlineData(RoadTypes.LeftHalfTurn, 1, 1, 1, 2, 0, true)]
    [InlineData(RoadTypes.RightFullTurn, 1, 1, 1, 0, 2, false)]
    [InlineData(RoadTypes.LeftFullTurn, 1, 1, 1, 2, 0, false)]
    [InlineData(RoadTypes.LeftBackTurn, 2, 1, 1, 1, 2, true)]
    [InlineData(RoadTypes.RightBackTurn, 1, 2, 1, 2, 1, true)]
    [InlineData(RoadTypes.Straight, 1, 1, 2, 1, 1, false)]
    [InlineData(RoadTypes.ScalerRoad, 1, 1, 3, 0, 0, false)]
    [InlineData(RoadTypes.Finish, 2, 0, 5, 1, 0, false)]
    public void Each_piece_moves_the_counters(RoadTypes type, int reverse, int turn, int straights, int reverseAfter, int turnAfter, bool backAfter)
    {
        // Starting with back turns barred means a true afterwards was set by the piece itself, as
        // half and back turns do.
        var c = new RoadShapeCounters(reverse, turn, straights, false);
        c.Add(type);
        Assert.Equal((reverseAfter, turnAfter, backAfter), (c.ReverseTurnCount, c.TurnCount, c.CanAddBackTurn));
        Assert.Equal(RoadGeometry.For(type).IsTurn ? 0 : straights + 1, c.StraightCount);
    }

    /// <summary>
    /// The cases sit on both sides of the limit: exactly OppositeBackTurnGap pieces in between
    /// still refuse the other hand, and one more allows it.
    /// </summary>
    [Theory]
    [InlineData(RoadTypes.LeftBackTurn, 0, false)]
    [InlineData(RoadTypes.LeftBackTurn, RoadShapeCounters.OppositeBackTurnGap, false)]
    [InlineData(RoadTypes.LeftBackTurn, RoadShapeCounters.OppositeBackTurnGap + 1, true)]
    [InlineData(RoadTypes.RightBackTurn, 2, false)]
    [InlineData(RoadTypes.RightBackTurn, RoadShapeCounters.OppositeBackTurnGap + 1, true)]
    public void A_back_turn_of_the_other_hand_waits_for_the_gap_after_one(RoadTypes first, int piecesBetween, bool offered)
    {
        var c = new RoadShapeCounters(0, 0, 0, true);
        c.Add(first);
        for (int i = 0; i < piecesBetween; i++) c.Add(RoadTypes.Straight);
        // Balanced again, so only the gap can refuse it.
        c.ReverseTurnCount = c.TurnCount = 0;
        c.FillCandidates(candidates, offerBackTurns: true);

        var other = first == RoadTypes.LeftBackTurn ? RoadTypes.RightBackTurn : RoadTypes.LeftBackTurn;
        Assert.Equal(offered, candidates.Contains(other));
        // The gap binds only the opposite hand; the same one stays on offer.
        Assert.Contains(first, candidates);
    }
}
