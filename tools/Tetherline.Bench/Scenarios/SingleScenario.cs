using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Scenes;

namespace Tetherline.Bench.Scenarios;

/// <summary>
/// Steady single play: the whole game (loader, permanent scene, GameScene with its interface) with the
/// autoplay pilot at the wheel, saving to a preference store on the disk as the game does. The road seed
/// is one whose first game outlasts warm-up and measurement, so the measured frames are driving, never a
/// crash or a scene reload.
/// </summary>
internal sealed class SingleScenario : IBenchScenario
{
    public const int RoadSeed = 3;

    private RunStats? stats;
    private AetherSnapshot? snapshot;
    private int gamesAtStart;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tetherline-bench-" + Guid.NewGuid().ToString("N"));

    public string Name => "single";
    public string Description => "headless single play with the autoplay pilot driving, after warm-up (the game's scenes and interface, preferences saved to a folder on the disk)";

    /// <summary>Set by --memory-prefs: keep the preferences in memory, to see what saving costs.</summary>
    public bool InMemory { get; init; }

    public PreferenceStore OpenPreferences() => InMemory ? PreferenceStore.InMemory() : PreferenceStore.Open(dataFolder, Console.Error.WriteLine);

    public void CleanUp()
    {
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }

    public void Build(Engine engine)
    {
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
        gamesAtStart = 0;
    }

    public IBaseline BuildBaseline() =>
        (snapshot ?? throw new InvalidOperationException("the single scenario's engine run must come first")).Build();

    public void Verify(Engine engine)
    {
        PlayerCarOption.Check();
        if (stats is null) throw new InvalidOperationException("the run was never built");
        if (engine.Log.ExceptionCount > 0) throw new InvalidOperationException("behaviours threw during the run");
        if (stats.Turns < 20) throw new InvalidOperationException($"only {stats.Turns} turns were driven; the pilot is not playing");
        if (stats.Crashes > gamesAtStart) throw new InvalidOperationException($"the car crashed (best {stats.Best}); the measured frames were not steady driving — pick another RoadSeed");
        snapshot = AetherSnapshot.Take(engine.Physics.World);
    }
}
