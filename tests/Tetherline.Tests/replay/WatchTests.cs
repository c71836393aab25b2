/*
 * Covers two ends of watching a replay: the arguments built for the watch window, which must
 * survive a round trip through the command line parser, and the watch row on the race result
 * screens. The second test plays a piloted race in a ReplayRig, waits for the finished game and
 * the background writer, then looks at the screen that is showing.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Replay;
using Tetherline.Tests.Platform.Storage;

namespace Tetherline.Tests.Replay;

/// <summary>Watching the game just ended: from a race's result screen too, in a window that speaks as this one.</summary>
public class WatchTests
{
    [Theory]
    [InlineData(Language.English, "en")]
    [InlineData(Language.Chinese, "zh")]
    public void The_watch_window_is_started_with_the_language_on_screen_and_its_options_parse(Language language, string code)
    {
        var args = ReplayWatch.Arguments("/data", "/data/replays/last.tlreplay", 2, 960, 540, language);
        var options = Tetherline.App.CommandLineOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(language, options!.Language);
        Assert.Equal(code, args[Array.IndexOf(args, "--lang") + 1]);
        Assert.Equal("/data/replays/last.tlreplay", options.ReplayPath);
    }

    [Fact]
    public void Both_race_result_screens_carry_watch_buttons_and_the_one_shown_offers_them_once_the_replay_is_saved()
    {
        using var data = new TempFolder();
        var lines = new List<string>();
        using var writer = new BackgroundFileWriter(lines.Add);
        using var rig = new ReplayRig(77, race: true, pilot: true);
        rig.Session.Configure(new ReplayLibrary(data.Path, lines.Add, writer), 4, null, null);
        RunReplay? kept = null;
        // Keeps the first finished game only; the wait below ends as soon as it is set.
        rig.Session.GameFinished += (r, _) => kept ??= r;

        rig.Test.StepUntil(() => GameManager.Instance is not null, 600);
        var end = GameManager.Instance!.endRacePanel!;
        foreach (var panel in new[] { end.raceFailedPanel!.gameObject, end.raceCompletedPanel!.gameObject })
        {
            // Inactive objects are included because neither result screen needs to be showing yet.
            var row = panel.GetComponentInChildren<GameOverReplayBar>(includeInactive: true);
            Assert.True(row.IsAlive(), $"{panel.name} has no watch row");
        }

        rig.Test.StepUntil(() => kept is not null, 60 * 240);
        // Saving runs through the background writer, so the queue is flushed before the frames in
        // which the buttons must appear.
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        rig.Test.Step(10);
        // The race may end either way, so the failed screen is taken if active and the completed
        // one otherwise; the next assertion catches neither being shown.
        var shown = end.raceFailedPanel.gameObject.activeInHierarchy ? end.raceFailedPanel.gameObject : end.raceCompletedPanel.gameObject;
        Assert.True(shown.activeInHierarchy, "a race result screen is shown");
        var bar = shown.GetComponentInChildren<GameOverReplayBar>()!;
        Assert.True(bar.watchButtons.IsAlive() && bar.watchButtons!.activeInHierarchy, "the watch buttons show beside retry");
    }
}
