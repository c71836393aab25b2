using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Scenes;

namespace Tetherline.Bench.Scenarios;

/// <summary>
/// Steady single play: the whole game (loader, permanent scene, GameScene with its interface) with the
/// autoplay pilot at the wheel, saving to a preference store on the disk as the game does. The road seed
/// is one whose first game outlasts warm-up and measurement, so the measured frames are driving, never a
/// crash or a scene reload. Every game is recorded, as in the game; the "ghost" form drives beside a ghost
/// of the same road, recorded by a run of its own first.
/// </summary>
internal sealed class SingleScenario : IBenchScenario
{
    public const int RoadSeed = 3;

    private RunStats? stats;
    private AetherSnapshot? snapshot;
    private int gamesAtStart;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tetherline-bench-" + Guid.NewGuid().ToString("N"));
    private readonly bool withGhost;
    private Tetherline.Replay.RunReplay? Ghost;

    public SingleScenario(bool withGhost = false) { this.withGhost = withGhost; }

    public string Name => withGhost ? "ghost" : "single";
    public string Description => withGhost
        ? "single play as above, with a ghost of an earlier game on the same road driving along"
        : "headless single play with the autoplay pilot driving, after warm-up (the game's scenes and interface, preferences saved to a folder on the disk)";

    /// <summary>Set by --memory-prefs: keep the preferences in memory, to see what saving costs.</summary>
    public bool InMemory { get; init; }

    public PreferenceStore OpenPreferences() => InMemory ? PreferenceStore.InMemory() : PreferenceStore.Open(dataFolder, Console.Error.WriteLine);

    public void CleanUp()
    {
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }

    public void Build(Engine engine)
    {
        if (withGhost)
        {
            Ghost = RecordGhost();
            engine.MakeCurrent();
        }
        engine.Streams.Reseed(RoadSeed);
        GameContent.Load(engine, ContentPaths.Data, ContentPaths.Art);
        PlayerCarOption.Apply(engine);
        SceneCatalogue.RegisterAll(engine.Scenes);
        engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        // A desktop mouse resting over the screen, as in a window: the interface looks for what it hovers every frame.
        engine.Input.SetPointerPosition(new Microsoft.Xna.Framework.Vector2(engine.Screen.width * 0.5f, engine.Screen.height * 0.3f));
        var run = new GameObject("Run");
        stats = run.AddComponent<RunStats>();
        run.AddComponent<AutoplayPilot>();
        // As the game runs: every game recorded (in memory here).
        run.AddComponent<Tetherline.Replay.ReplaySession>().Configure(new Tetherline.Replay.ReplayLibrary(null, _ => { }, null), RoadSeed, null, Ghost);
        gamesAtStart = 0;
    }

    // The pilot's own game on the road, as far as it gets in warm-up and measurement and a little more.
    private static Tetherline.Replay.RunReplay RecordGhost()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = ContentPaths.Font, SilentAudio = true });
        engine.MakeCurrent();
        var scenario = new SingleScenario();
        scenario.Build(engine);
        for (int i = 0; i < 9000; i++) engine.Tick(BenchRunner.Frame);
        var recording = Tetherline.Replay.RunRecorder.Instance?.Recording ?? throw new InvalidOperationException("nothing was recorded for the ghost");
        if (recording.Path.Count < 2500) throw new InvalidOperationException($"the ghost's path has only {recording.Path.Count} samples");
        return recording;
    }

    private static Tetherline.Replay.GhostCar? FindGhost() => GameObject.FindObjectOfType<Tetherline.Replay.GhostCar>();

    public IBaseline BuildBaseline() =>
        (snapshot ?? throw new InvalidOperationException("the single scenario's engine run must come first")).Build();

    public void Verify(Engine engine)
    {
        PlayerCarOption.Check();
        if (stats is null) throw new InvalidOperationException("the run was never built");
        if (engine.Log.ExceptionCount > 0) throw new InvalidOperationException("behaviours threw during the run");
        // Finished games' turns and the game still being driven.
        int turns = stats.Turns + stats.UnfinishedTurns;
        if (turns < 20) throw new InvalidOperationException($"only {turns} turns were driven; the pilot is not playing");
        if (stats.Crashes > gamesAtStart) throw new InvalidOperationException($"the car crashed (best {stats.Best}); the measured frames were not steady driving — pick another RoadSeed");
        if (withGhost && !(FindGhost()?.Body?.enabled ?? false)) throw new InvalidOperationException("the ghost is not being drawn at the end of the window");
        snapshot = AetherSnapshot.Take(engine.Physics.World);
    }
}
