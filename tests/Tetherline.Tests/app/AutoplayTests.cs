/*
 * Lets AutoplayPilot play the game unaided and checks what it does at each point where a player
 * would choose. Two tests run in a GameSceneHarness whose game scene is already loaded, so they
 * set the car's driver by hand; the consent test starts from the loader scene instead. Progress is
 * awaited with StepUntil, whose number bounds the steps allowed.
 */
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Scenes;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.App;

public class AutoplayTests
{
    [Fact]
    public void The_pilot_starts_drives_and_retries_by_itself_and_the_summary_counts_it()
    {
        using var h = new GameSceneHarness();
        // Beside the loader, as the game puts it: it outlives every game scene.
        var scenes = h.Engine.Scenes;
        // The active scene receives new objects, so this must come before Run is created; in the
        // game scene Run would be lost at the first retry.
        scenes.SetActiveScene(scenes.GetSceneByName(SceneCatalogue.Loader)!);
        var run = new GameObject("Run");
        var stats = run.AddComponent<RunStats>();
        run.AddComponent<AutoplayPilot>();
        // The pilot hands its driver to game scenes as they load; this one was loaded before it.
        h.Factory.PlayerCar!.Driver = new AutoplayDriver();
        // Kept because the retry replaces the game: once its scene is unloaded, !firstGame turns
        // true, which is how the wait below sees the end.
        var firstGame = h.Game;

        h.StepUntil(() => firstGame.IsStarted, 120);
        h.StepUntil(() => !firstGame, 60 * 600);
        h.StepUntil(() => GameManager.Instance is { IsStarted: true }, 240);
        Assert.True(h.Player.driver is AutoplayDriver);

        // A second game is already running here, yet the count is one: a game counts when it ends,
        // not when it starts.
        Assert.Equal(1, stats.Games);
        Assert.Equal(1, stats.Crashes);
        Assert.True(stats.Turns > 0 && stats.Perfects <= stats.Turns);
        Assert.True(stats.Best > 0);
        Assert.Matches(@"^summary: frames=\d+ games=1 best=\d+ turns=\d+ perfects=\d+ crashes=1 unfinished_turns=\d+$", stats.Summary);
    }

    [Fact]
    public void The_pilot_declines_the_consent_window_and_claims_a_due_daily_reward()
    {
        using var t = new TestEngine();
        // A returning player from before the consent window, whose first daily reward is due.
        t.Engine.Preferences.SetInt("IsNewUser", 1);
        GameContent.Load(t.Engine, GameData.DefaultFolder, null);
        SceneCatalogue.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        new GameObject("Run").AddComponent<AutoplayPilot>();

        t.StepUntil(() => ConsentSdk.IsSettled, 120);
        // The default of -1 tells a stored refusal, 0, from no answer at all.
        Assert.Equal(0, t.Engine.Preferences.GetInt(ConsentRecord.AnalyticsKey, -1));
        Assert.False(ConsentSdk.IsWindowOpen);

        t.StepUntil(() => t.Engine.Preferences.GetInt(DailyRewardsManager.ClaimedDayKey) == 1, 600);
        // The reward's popups must close before the pilot can go on to start a game.
        t.StepUntil(() => Orvane.Popup.PopupManager.Instance!.ActivePopupCount == 0, 120);
        t.StepUntil(() => GameManager.Instance is { IsStarted: true }, 240);
    }

    [Fact]
    public void The_pilot_declines_a_continue_offer_and_leaves_the_bonus_button_alone()
    {
        using var h = new GameSceneHarness(sponsor: new Tetherline.Platform.Services.SponsorBreakSettings { LoadSeconds = 0.2f });
        var scenes = h.Engine.Scenes;
        scenes.SetActiveScene(scenes.GetSceneByName(SceneCatalogue.Loader)!);
        new GameObject("Run").AddComponent<AutoplayPilot>();
        h.Factory.PlayerCar!.Driver = new AutoplayDriver();
        // A minimum score of zero lets any crash qualify for the continue offer, however short the
        // run.
        GameContent.Current.Settings.MinimumScoreForContinue = 0;
        h.Data.PlayCounter = 100;
        var firstGame = h.Game;
        var panel = firstGame.continuePanel!;
        var bonus = firstGame.endGamePanel!.kaltoBonusButton!;
        bool offered = false, bonusShown = false;

        // The condition doubles as a probe: the panels are visible only for a while, so each check
        // adds to the flags before testing for the end.
        h.StepUntil(() =>
        {
            offered |= panel.gameObject.activeInHierarchy;
            bonusShown |= bonus.gameObject.activeInHierarchy;
            // no break is ever asked for: neither the continue nor the bonus is taken
            Assert.False(h.Sponsor.IsShowing);
            return !firstGame;
        }, 60 * 600);

        Assert.True(offered);
        Assert.True(bonusShown);
    }
}
