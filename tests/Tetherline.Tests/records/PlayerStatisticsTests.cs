/*
 * Tests the lifetime statistics: how runs add up, what is stored, how damaged values are read, and
 * that a played game or race is counted once. The first tests pass RunSummary values to Record and
 * load the result again from the preferences. The last two play a real scene through
 * GameSceneHarness and compare the statistics with what happened in it.
 */
using Tetherline.Platform.Storage;
using Tetherline.Records;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Records;

public class PlayerStatisticsTests
{
    [Fact]
    public void The_counters_add_up_over_a_scripted_set_of_runs_and_read_back_the_same()
    {
        // The engine must exist before the statistics are used, because its preferences hold them,
        // even though the test does not call it again.
        using var test = new TestEngine();
        var runs = new RunSummary[]
        {
            new(RunMode.Single, Score: 12, Turns: 14, PerfectTurns: 5, LongestStreak: 3, Fevers: 1, Seconds: 30.5),
            new(RunMode.Daily, Score: 20, Turns: 22, PerfectTurns: 10, LongestStreak: 6, Fevers: 2, Seconds: 41),
            new(RunMode.Single, Score: 7, Turns: 8, PerfectTurns: 0, LongestStreak: 0, Fevers: 0, Seconds: 12),
            new(RunMode.Race, Score: 0, Turns: 30, PerfectTurns: 12, LongestStreak: 4, Fevers: 1, Seconds: 60, RacePlace: 2),
            new(RunMode.Race, Score: 0, Turns: 31, PerfectTurns: 13, LongestStreak: 5, Fevers: 3, Seconds: 58, RacePlace: 1),
            new(RunMode.Race, Score: 0, Turns: 29, PerfectTurns: 2, LongestStreak: 1, Fevers: 0, Seconds: 62, RacePlace: 5),
            new(RunMode.Race, Score: 0, Turns: 9, PerfectTurns: 1, LongestStreak: 1, Fevers: 0, Seconds: 15, RacePlace: 0), // crashed
        };
        // Loading afresh for each run forces the totals through storage, so a counter that is not
        // saved would come out too low.
        foreach (var run in runs) PlayerStatistics.Load().Record(run);

        var s = PlayerStatistics.Load();
        Assert.Equal(7, s.Runs);
        Assert.Equal(143, s.Turns);
        Assert.Equal(43, s.PerfectTurns);
        Assert.Equal(43f / 143f, s.PerfectRatio, 5);
        Assert.Equal(6, s.LongestStreak);
        Assert.Equal(7, s.Fevers);
        Assert.Equal(12, s.BestSingle);
        Assert.Equal(20, s.BestDaily);
        // The best place is the lowest one above zero. The crashed race has place 0 and must not
        // count as a best place, a win or a podium, so places 2 and 1 make two podiums and one
        // win.
        Assert.Equal(1, s.BestRacePlace);
        Assert.Equal(1, s.RacesWon);
        Assert.Equal(2, s.Podiums);
        Assert.Equal(278.5, s.SecondsPlayed, 6);
        // Races add no entry here; the single and daily scores stand oldest first.
        Assert.Equal(new[] { 12, 20, 7 }, s.RecentScores);
    }

    [Fact]
    public void Only_the_last_fifty_scores_are_kept()
    {
        using var test = new TestEngine();
        for (int i = 1; i <= 55; i++) PlayerStatistics.Load().Record(new RunSummary(RunMode.Single, i, 0, 0, 0, 0, 0));
        var scores = PlayerStatistics.Load().RecentScores;
        Assert.Equal(PlayerStatistics.RecentCount, scores.Count);
        // Runs 1 to 55 score their own number, so keeping the last fifty drops 1 to 5 and leaves 6
        // first.
        Assert.Equal(6, scores[0]);
        Assert.Equal(55, scores[^1]);
    }

    [Fact]
    public void Damaged_entries_read_as_nothing_counted_and_the_next_run_counts_on_from_there()
    {
        using var test = new TestEngine();
        // Each entry is judged separately. The negative run count and the NaN seconds read as 0,
        // the sound turn count of 9 is kept, and one bad score empties the whole list.
        PlayerPrefs.SetInt(PlayerStatistics.RunsKey, -40);
        PlayerPrefs.SetInt(PlayerStatistics.TurnsKey, 9);
        PlayerPrefs.SetString(PlayerStatistics.SecondsKey, "NaN");
        PlayerPrefs.SetString(PlayerStatistics.RecentScoresKey, "3,x,5");

        var s = PlayerStatistics.Load();
        Assert.Equal((0, 9, 0.0), (s.Runs, s.Turns, s.SecondsPlayed));
        Assert.Empty(s.RecentScores);

        s.Record(new RunSummary(RunMode.Single, 4, 2, 1, 1, 0, 3));
        var back = PlayerStatistics.Load();
        // The new run adds to what was readable: 0 + 1 runs, 9 + 2 turns and 0 + 3 seconds.
        Assert.Equal((1, 11, 3.0), (back.Runs, back.Turns, back.SecondsPlayed));
        Assert.Equal(new[] { 4 }, back.RecentScores);
    }

    [Fact]
    public void A_game_played_to_its_end_is_counted_turn_by_turn()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        int turns = 0, perfects = 0;
        // The test keeps its own count from the OnTurn event, so the stored figures are checked
        // against the turns as they happen.
        h.Player.OnTurn += (_, perfect) => { turns++; if (perfect) perfects++; };
        for (int frame = 0; turns < 4 && frame < 4000; frame++) h.Drive();
        h.LetGo();
        h.StepUntil(() => h.Game.IsGameOver, 1800);

        var s = PlayerStatistics.Load();
        Assert.Equal(1, s.Runs);
        Assert.Equal((turns, perfects), (s.Turns, s.PerfectTurns));
        Assert.Equal(h.Game.Score, s.BestSingle);
        Assert.Equal(new[] { h.Game.Score }, s.RecentScores);
        Assert.InRange(s.SecondsPlayed, 1.0, 120.0);

        h.Step(30); // a game is counted once however long its end screen stays
        Assert.Equal(1, PlayerStatistics.Load().Runs);
    }

    [Fact]
    public void A_race_is_counted_once_with_its_place_when_the_player_reaches_the_finish()
    {
        // A stored race choice counts only once race is open; this run opens it the way --mode race does.
        using var h = new GameSceneHarness(seed: 2, beforeLoad: e => e.Preferences.SetInt(RacingManager.MultiplayerConfigKey, 1), raceOpen: true);
        Assert.True(h.Racing.IsMultiplayer);
        // The driver is replaced before the start, so the computer drives the player's car for the
        // whole race.
        h.Player.Driver = new Tetherline.App.AutoplayDriver();
        h.StartGame();
        h.StepUntil(() => h.Game.IsFinished, 90 * 60);
        var player = h.Player;
        // Another 600 frames run after the finish, so a second count of the same race would show
        // up as two runs.
        h.Step(600);

        var s = PlayerStatistics.Load();
        Assert.Equal(1, s.Runs);
        Assert.Empty(s.RecentScores);
        Assert.False(player.IsDeath, "the pilot crashed; pick a seed whose race it finishes");
        // CurrentRank starts at 0, so rank 0 is first place. The expected win and podium are
        // worked out from this place, which lets the test hold wherever the car finishes.
        int place = player.CurrentRank + 1;
        Assert.Equal(place, s.BestRacePlace);
        Assert.Equal((place == 1 ? 1 : 0, place is >= 1 and <= 3 ? 1 : 0), (s.RacesWon, s.Podiums));
        Assert.True(s.Turns > 0);
    }
}
