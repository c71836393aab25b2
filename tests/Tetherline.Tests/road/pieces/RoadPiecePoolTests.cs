/*
 * Lays whole races with the planner alone and compares the pieces used with the amounts in
 * RoadPiecePool.LongestRace. PoolKindOf must return the same names the templates carry, as they
 * are the keys that join the two counts.
 */
using Xunit;

namespace Tetherline.Tests.Road.Pieces;

public class RoadPiecePoolTests
{
    private const int LongestRace = 75;
    private const int StraightsPastFinish = 10;

    // A race keeps every piece it lays, so a reserve smaller than some seed's road builds pieces mid-race.
    [Fact]
    public void Race_reserve_holds_the_longest_race_of_any_seed()
    {
        // Ties the constant to the game's own formula, so the test fails if that result changes.
        Assert.Equal(LongestRace, RacingManager.RaceLength(20, 20));
        var reserve = new Dictionary<string, int>();
        foreach (var (template, amount) in RoadPiecePool.LongestRace) reserve[template.Name] = amount;

        for (int seed = 1; seed <= 400; seed++)
        {
            var f = new PlannerFixture(seed);
            f.Planner.RaceLength = LongestRace;
            f.Planner.GenerateFresh(true, 0);
            while (!f.Planner.HasAddedFinishRoad) f.Planner.GrowAhead();
            for (int i = 0; i < StraightsPastFinish; i++) f.Planner.GrowAhead();

            var laid = new Dictionary<string, int>();
            foreach (var piece in f.Placed)
            {
                var kind = RoadCreator.PoolKindOf(piece.Kind);
                laid[kind] = laid.GetValueOrDefault(kind) + 1;
            }
            // A kind missing from the reserve counts as 0, so laying even one such piece fails.
            foreach (var (kind, count) in laid)
                Assert.True(count <= reserve.GetValueOrDefault(kind), $"seed {seed}: {count} {kind} pieces, reserve {reserve.GetValueOrDefault(kind)}");
        }
    }
}
