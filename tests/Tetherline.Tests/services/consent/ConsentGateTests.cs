/*
 * Walks a first start through the consent window and checks what may run and be written before and
 * after the answer. FirstStart loads the content and the loader scene and leaves the window open;
 * the tests then answer by key, by Answer or by closing the window, and look at the services, the
 * preferences and the analytics log. PlayOneGame supplies the activity that would be logged.
 */
using Tetherline.App;
using Tetherline.Platform.Input;
using Tetherline.Platform.Services;
using Tetherline.Scenes;
using Tetherline.Tests.Services;
using Xunit;

namespace Tetherline.Tests.Services.Consent;

/// <summary>A first start in a fresh data folder: the loader, the services and the game wait for the consent window.</summary>
public class ConsentGateTests
{
    private static DataFolderEngine FirstStart()
    {
        // Null leaves the consent record empty, which is what brings up the window; the helper's
        // default would store a grant.
        var e = new DataFolderEngine(consent: null);
        AttributionSdk.ResetForTests();
        GameContent.Load(e.Engine, GameData.DefaultFolder, null);
        // The scenes are registered before the loader is asked for, and 120 frames then give it
        // two seconds to reach the window.
        SceneCatalogue.RegisterAll(e.Engine.Scenes);
        e.Engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        e.Step(120);
        return e;
    }

    private static string LogPath(DataFolderEngine e) => Path.Combine(e.Folder, AnalyticsLog.FileName);

    private static void PlayOneGame(DataFolderEngine e)
    {
        e.Step(10);
        var game = GameManager.Instance!;
        game.startMenu!.Hide();
        // Ends at game over or after 1800 frames, 30 s of game time, so a run that is never lost
        // cannot hang the test.
        for (int i = 0; i < 60 * 30 && !game.IsGameOver; i++) e.Step();
        Assert.True(game.IsStarted);
    }

    [Fact]
    public void Before_the_answer_nothing_runs_and_nothing_is_written()
    {
        using var e = FirstStart();

        Assert.True(ConsentSdk.IsWindowOpen);
        Assert.Null(GameManager.Instance);
        Assert.Null(AdsManager.Instance);
        Assert.False(AttributionSdk.IsStarted);
        Assert.False(ConsentRecord.IsSettled(e.Engine.Preferences));
        Assert.False(File.Exists(LogPath(e)));
    }

    [Fact]
    public void Escape_declines_for_good_the_game_plays_on_and_nothing_is_ever_written()
    {
        using var e = FirstStart();
        e.Engine.Input.Navigation.Press(NavigationKeys.Cancel);
        e.Step(2);

        Assert.False(ConsentSdk.IsWindowOpen);
        // The default of -1 tells a stored refusal, 0, from a key that was never written.
        Assert.Equal(0, e.Engine.Preferences.GetInt(ConsentRecord.AdsKey, -1));
        Assert.Equal(0, e.Engine.Preferences.GetInt(ConsentRecord.AnalyticsKey, -1));
        PlayOneGame(e);
        // The refusal has to outlast the first game, so the scene is started again before the log
        // is checked.
        GameManager.RestartGame();
        e.Step(30);

        Assert.False(AttributionSdk.IsStarted);
        Assert.False(File.Exists(LogPath(e)));
    }

    [Fact]
    public void Accepting_starts_the_services_and_records_from_the_answer_on()
    {
        using var e = FirstStart();
        // Taken before the answer, so that a line logged while the window was still open would
        // carry an earlier time; the check below allows one second of slack.
        var answeredAt = e.Engine.WallClock.UtcNow;
        ConsentSdk.Answer(true);
        e.Step(30);

        Assert.True(AttributionSdk.IsStarted);
        PlayOneGame(e);
        var lines = File.ReadAllLines(LogPath(e));
        Assert.Contains(lines, l => l.Contains("\"service\":\"attribution\",\"event\":\"init\""));
        Assert.Contains(lines, l => l.Contains("\"progression\":\"game\"") && l.Contains("\"status\":\"Start\""));
        foreach (var line in lines)
        {
            var time = System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("time").GetDateTime();
            Assert.True(time >= answeredAt.AddSeconds(-1), line);
        }
    }

    [Fact]
    public void A_refusal_given_later_from_the_settings_stops_the_log()
    {
        using var e = FirstStart();
        ConsentSdk.Answer(true);
        e.Step(30);
        ConsentSdk.ShowConsentWindow();
        Assert.True(ConsentSdk.IsWindowOpen);
        // Closing the window without an answer counts as a refusal, even though consent was
        // granted before.
        ConsentSdk.CloseWindow();
        // Lines from the granted period stay in the file, so the test compares its length and does
        // not expect it to be gone.
        long length = new FileInfo(LogPath(e)).Length;

        PlayOneGame(e);
        Assert.Equal(length, new FileInfo(LogPath(e)).Length);
        Assert.False(Brenmoor.CustomConsentDialogManager.Instance!.FullConsent);
    }
}
