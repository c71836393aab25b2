using Tetherline.Platform.Core;
using Tetherline.Records;
using Tetherline.Replay;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Records;

/// <summary>With the daily road chosen, only the day's road counts as the daily road; leaving it waits on the start screen.</summary>
public class DailyRoadCreditTests
{
    private static readonly DateTime Noon = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The game as the program runs it: the daily road chosen, a replay session beside the loader.</summary>
    private static GameSceneHarness DailyChosen()
    {
        var h = new GameSceneHarness(wallClock: new ManualWallClock(Noon), beforeLoad: e => e.Preferences.SetInt(DailyRoad.ModeKey, 1));
        var run = new GameObject("Run");
        EngineObject.DontDestroyOnLoad(run);
        run.AddComponent<ReplaySession>().Configure(new ReplayLibrary(null, _ => { }, null), null, null, null);
        h.Step();
        GameManager.GoHome();
        h.Step(3);
        return h;
    }

    [Theory]
    // A road typed into the code field is that road: its 3 is no daily best.
    [InlineData("other", false)]
    // Typing the day's own code drives the day's road, and counts.
    [InlineData("today", true)]
    // No code: the daily road itself.
    [InlineData("", true)]
    public void Only_the_days_road_sets_the_days_best(string typed, bool credited)
    {
        using var h = DailyChosen();
        int today = DailyRoad.DayOf(Noon);
        if (typed.Length > 0)
        {
            int seed = typed == "today" ? DailyRoad.SeedOf(today) : 123456;
            h.Engine.Scenes.FindObjectOfType<RoadCodeEntry>()!.Submit(RoadCode.Of(seed));
            h.Step(3);
            Assert.Equal(seed, ReplaySession.Current!.GameSeed);
        }
        else h.StartGame();

        Assert.Equal(credited, RunTally.Instance!.IsDailyRun);
        // A daily game offers no continue; a typed road does, from its minimum score on.
        h.Game.Score = 3;
        h.StepUntil(() => h.Game.IsGameOver, 1800);
        Assert.Equal(credited ? 3 : (int?)null, DailyBests.Load().BestOn(today));
        Assert.True(DailyRoad.IsChosen);
    }

    [Fact]
    public void Back_to_solo_play_switches_on_the_start_screen_without_starting_a_run()
    {
        using var h = DailyChosen();
        Assert.True(RunTally.Instance!.IsDailyRun);
        var popup = PopupTemplateOf(h);
        popup.OnLeaveDailyRoad();
        h.Step(30);

        Assert.False(DailyRoad.IsChosen);
        Assert.False(h.Game.IsStarted);
        Assert.True(h.StartMenu.gameObject.activeSelf);
        Assert.False(RunTally.Instance!.IsDailyRun);
    }

    private static RecordsPopup PopupTemplateOf(GameSceneHarness h)
    {
        Tetherline.Records.Build.RecordsButtonsBuilder.OpenDailyRoad();
        h.Step(30);
        return h.Engine.Scenes.FindObjectOfType<RecordsPopup>()!;
    }
}
