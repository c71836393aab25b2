/*
 * Lets a piloted race session play two games and compares three tallies of them: RunStats in
 * memory, the stored PlayerStatistics and the game counter in the preferences.
 */
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Records;
using Tetherline.Tests.Replay;

namespace Tetherline.Tests.App;

public class RunStatsTests
{
    [Fact]
    public void The_run_summary_counts_each_game_once_when_it_ends_as_the_stored_statistics_do()
    {
        using var rig = new ReplayRig(41, race: true, pilot: true);
        var stats = new GameObject("Stats").AddComponent<RunStats>();
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), 41, null, null);
        var told = new List<GameResult>();
        GameManager.GameOver += (_, result) => told.Add(result);
        // The GameOver handler fills the list, so this stops at the second ending, within 14,400
        // steps.
        rig.Test.StepUntil(() => told.Count == 2, 60 * 240);

        Assert.All(told, r => Assert.True(r.IsRace && r.RacePlace is >= 1 and <= 8, r.ToString()));
        var stored = PlayerStatistics.Load();
        Assert.Equal(2, stats.Games);
        Assert.Equal(2, stored.Runs);
        Assert.True(stats.Turns > 0, stats.Summary);
        // Turns are compared between the two tallies, not with fixed numbers, as only their
        // agreement matters.
        Assert.Equal((stored.Turns, stored.PerfectTurns), (stats.Turns, stats.Perfects));
        Assert.Equal(2, rig.Test.Engine.Preferences.GetInt(GameManager.GameCountKey, 0));
    }
}
