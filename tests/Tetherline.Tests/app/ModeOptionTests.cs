/*
 * Follows the game mode from the command line to the loaded game. Two tests check that Parse
 * accepts race, single or no mode and refuses other values. The last one sets the stored
 * preferences and the mode for the run, loads the loader scene, then compares the mode played, the
 * menu containers and the preferences left behind.
 */
using Tetherline.App;

namespace Tetherline.Tests.App;

public class ModeOptionTests
{
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--mode", "race" }, GameMode.Race)]
    [InlineData(new[] { "--mode", "single", "--autoplay" }, GameMode.Single)]
    public void The_mode_is_read_and_absent_keeps_the_stored_switch(string[] args, GameMode? mode)
    {
        var o = CommandLineOptions.Parse(args, out var err)!;
        Assert.Null(err);
        Assert.Equal(mode, o.Mode);
    }

    /// <summary>
    /// Mode names are case-sensitive, and a following option is not taken as the value. The error
    /// must name --mode.
    /// </summary>
    [Theory]
    [InlineData("--mode")]
    [InlineData("--mode", "Race")]
    [InlineData("--mode", "duel")]
    [InlineData("--mode", "--headless")]
    public void A_mode_other_than_race_or_single_is_refused(params string[] args)
    {
        Assert.Null(CommandLineOptions.Parse(args, out var err));
        Assert.Contains("--mode", err);
    }

    /// <summary>
    /// The stored mode is race in each row. With no mode for the run, the stored unlock decides:
    /// locked gives single, unlocked gives race. Race for the run is played even though the store
    /// has it locked, and Single wins over a stored, unlocked race.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(GameMode.Race, false, true)]
    [InlineData(GameMode.Single, true, false)]
    [InlineData(null, true, true)]
    public void A_mode_from_the_command_line_is_played_that_run_and_never_stored_and_a_locked_race_never_shows(GameMode? forRun, bool storedRaceUnlocked, bool race)
    {
        using var t = new Tetherline.Tests.TestEngine();
        Tetherline.Tests.Scenes.GameSceneHarness.SeedAnsweredStart(t.Engine);
        var content = GameContent.Load(t.Engine, GameData.DefaultFolder, null);
        // The folder was last played in race mode, unlocked or not.
        t.Engine.Preferences.SetInt(RacingManager.MultiplayerConfigKey, 1);
        t.Engine.Preferences.SetInt(CarUserDataManager.IsMultiplierUnlockedKey, storedRaceUnlocked ? 1 : 0);
        // The run's choices are set before the loader scene loads, so they are in place when its
        // managers start.
        content.ModeForRun = forRun;
        content.RaceModeUnlockedForRun = forRun == GameMode.Race;
        Tetherline.Scenes.SceneCatalogue.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadSceneNow(Tetherline.Scenes.SceneCatalogue.Loader);
        t.Step(3);

        var racing = RacingManager.Instance!;
        var modes = GameManager.Instance!.startMenu!.GetComponentInChildren<GameModeController>()!;
        Assert.Equal(race, racing.IsMultiplayer);
        Assert.Equal(race, modes.multiplayerContainer!.activeSelf);
        // True only for the first row, where race is neither unlocked in the store nor asked for
        // on this run.
        Assert.Equal(!race && !storedRaceUnlocked && forRun != GameMode.Race, modes.lockedContainer!.activeSelf);
        // Still 1 after a run in single mode, and the unlock below is still 0 after a run in race
        // mode: the run's choice is not written back.
        Assert.Equal(1, t.Engine.Preferences.GetInt(RacingManager.MultiplayerConfigKey, 0));
        Assert.Equal(storedRaceUnlocked ? 1 : 0, t.Engine.Preferences.GetInt(CarUserDataManager.IsMultiplierUnlockedKey, 0));
    }
}
