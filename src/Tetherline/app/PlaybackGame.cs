using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline.App;

/// <summary>
/// The game as a replay check plays it: put together as the program puts it together for --replay, on
/// saves held in memory (the replay's own stored values), the recorded game's calendar, no sound, no log
/// echo, nothing written anywhere. One instance serves any number of checks.
/// </summary>
public sealed class PlaybackGame : IPlaybackGame
{
    private static readonly CommandLineOptions Options = CommandLineOptions.Parse(new[] { "--headless" }, out _)!;

    public Engine MakeEngine(RunReplay replay)
    {
        var prefs = PreferenceStore.InMemory();
        PlaySettings.Apply(replay.Settings, prefs);
        return new Engine(new EngineOptions
        {
            // Every stream of play is started again from the replay's road seed as its game begins.
            Seed = replay.Seed,
            Preferences = prefs,
            SilentAudio = true,
            EchoLog = false,
            // Nobody watches a check: what would only be drawn is left undone (the simulation is the same).
            Unseen = true,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
            WallClock = new ManualWallClock(new DateTime(replay.StartedAt, DateTimeKind.Utc)),
        });
    }

    public HostOptions Host(Engine engine, RunReplay replay) =>
        new GameApp(Options, new ReplayLibrary(null, engine.Log.Warning, null), replay).HostOptions(engine);
}
