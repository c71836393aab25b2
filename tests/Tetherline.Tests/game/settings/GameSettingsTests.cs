/*
 * Pins what reward tables and keyframe curves return at and past their ends, using values built in
 * the tests instead of the shipped data.
 */
namespace Tetherline.Tests.Game.Settings;

public class GameSettingsTests
{
    [Theory]
    [InlineData(0, 30, 100)]
    [InlineData(2, 10, 40)]
    [InlineData(3, 10, 40)]
    [InlineData(50, 10, 40)]
    public void A_rank_past_the_table_takes_its_last_entry(int rank, int gems, int exp)
    {
        // Each lookup clamps by its own table: rank 2 is the last gem entry, 10, but already past
        // the two experience entries, so it takes 40.
        var settings = new GameSettings { RankingKaltoBonus = new() { 30, 20, 10 }, RankingExpBonus = new() { 100, 40 } };

        Assert.Equal(gems, settings.GetKaltoForRank(rank));
        Assert.Equal(exp, settings.GetExpForRank(rank));
    }

    [Fact]
    public void The_curve_passes_its_keys_eases_between_them_and_holds_outside()
    {
        var curve = new KeyframeCurve(new CurveKey(0f, 0f), new CurveKey(1f, 2f), new CurveKey(3f, 1f));

        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(2f, curve.Evaluate(1f));
        Assert.Equal(1f, curve.Evaluate(5f));
        // Flat tangents: half way is the mean, a quarter of the way is eased in (smoothstep 0.15625).
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        // 0.15625 of the rise from 0 to 2; a straight line would give 0.5.
        Assert.Equal(0.3125f, curve.Evaluate(0.25f), 5);
    }
}
