using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Scenes;

namespace Tetherline.Bench.Scenarios;

/// <summary>
/// The game scene in race mode: the player's car (computer-driven) and seven opponents on the race road,
/// measured in steady state mid-race with the live ranking and its panel updating. The window ends before
/// the first car reaches the finish (about frame 3900 of this race); the finish and the results screens
/// are one-off moments, not steady play, and the check below fails the run if the window reaches them.
/// </summary>
internal sealed class RaceScenario : IBenchScenario
{
    private const int CarsInField = 8;
    private AetherSnapshot? snapshot;

    /// <summary>Loads the game's art too, for runs that draw.</summary>
    public bool WithArt { get; init; }

    public string Name => "race";
    public int DefaultWarmup => 1000;
    public int DefaultFrames => 2000;
    public string Description => "game scene in race mode: 8 cars on the race road, live ranking, panel, pins, trails (one long race)";

    public void Build(Engine engine)
    {
        var content = GameContent.Load(engine, ContentPaths.Data, WithArt ? ContentPaths.Art : null);
        // One race long enough for warm-up and measurement, with a field that rarely crashes.
        var settings = content.Settings;
        settings.MinimumLowerDifficulty = settings.MinimumHigherDifficulty = settings.MaximumLowerDifficulty = settings.MaximumHigherDifficulty = 1f;
        settings.MaximumRankForMaximumDifficulty = 1;
        // Race for this run, as --mode race plays it.
        content.ModeForRun = GameMode.Race;
        content.RaceModeUnlockedForRun = true;
        engine.Preferences.SetInt(CarUserDataManager.CurrentRankKey, 400);
        // A returning player with no window in the way: consent answered (declined), today's daily reward claimed.
        ConsentRecord.Store(engine.Preferences, granted: false);
        engine.Preferences.SetInt(DailyRewardsManager.ClaimedDayKey, 1);
        engine.Preferences.SetString(DailyRewardsManager.TimestampKey, PrefsCodec.FromTimestamp(engine.WallClock.UtcNow));
        engine.Scenes.sceneLoaded += OnSceneLoaded;
        PlayerCarOption.Apply(engine);
        SceneCatalogue.RegisterAll(engine.Scenes);
        engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        // As the game runs: every game recorded (in memory here).
        new GameObject("Run").AddComponent<Tetherline.Replay.ReplaySession>().Configure(new Tetherline.Replay.ReplayLibrary(null, _ => { }, null), engine.Streams.Seed, null, null);
        // A desktop mouse resting over the screen, as in a window: the interface looks for what it hovers every frame.
        engine.Input.SetPointerPosition(new Microsoft.Xna.Framework.Vector2(engine.Screen.width * 0.5f, engine.Screen.height * 0.3f));
        for (int i = 0; i < 3; i++) engine.Tick(BenchRunner.Frame);
        var game = GameManager.Instance ?? throw new InvalidOperationException("no game manager in the race scene");
        game.startMenu?.Hide();
        for (int i = 0; i < 120 && !game.IsStarted; i++) engine.Tick(BenchRunner.Frame);
        if (!game.IsStarted) throw new InvalidOperationException("the race did not start");
        var cars = CarFactory.Instance?.carList.Count ?? 0;
        if (cars != CarsInField) throw new InvalidOperationException($"expected {CarsInField} cars, found {cars}");
    }

    private static void OnSceneLoaded(Scene scene)
    {
        var data = CarUserDataManager.Instance;
        if (data) data!.IsTutorialShown = true;
        var factory = CarFactory.Instance;
        if (factory && factory!.drivers.Length > (int)DriverTypes.Player) factory.drivers[(int)DriverTypes.Player] = new AutoplayDriver();
    }

    public IBaseline BuildBaseline() =>
        (snapshot ?? throw new InvalidOperationException("the race scenario's engine run must come first")).Build();

    public void Verify(Engine engine)
    {
        PlayerCarOption.Check();
        var game = GameManager.Instance;
        var player = CarFactory.Instance?.PlayerCar;
        if (!game || !player) throw new InvalidOperationException("the race scene is gone");
        if (player!.RacingStats.RoadIndex < 10) throw new InvalidOperationException($"the player's car only reached piece {player.RacingStats.RoadIndex}");
        if (engine.Log.ExceptionCount > 0) throw new InvalidOperationException($"{engine.Log.ExceptionCount} exceptions during the race");
        var finished = CarFactory.Instance!.carList.Find(c => c.isRaceOver);
        if (finished) throw new InvalidOperationException($"{finished!.name} reached the finish inside the measured frames; measure fewer frames so the window stays mid-race");
        snapshot = AetherSnapshot.Take(engine.Physics.World);
    }
}
