using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline.ReplayBulk;

/// <summary>
/// A playback as --replay plays one in the player's own folder: on a copy in memory of that folder's saves
/// (its consent answer, its daily rewards, its settings), with the replay's stored values put over them.
/// </summary>
public sealed class FolderPlaybackGame : IPlaybackGame
{
    private readonly string folder;
    private readonly PlaybackGame plain = new();

    public FolderPlaybackGame(string folder) { this.folder = folder; }

    public Engine MakeEngine(RunReplay replay)
    {
        var prefs = PreferenceStore.CopyOf(folder);
        PlaySettings.Apply(replay.Settings, prefs);
        return new Engine(new EngineOptions
        {
            Seed = replay.Seed,
            Preferences = prefs,
            SilentAudio = true,
            EchoLog = false,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
            WallClock = new ManualWallClock(new DateTime(replay.StartedAt, DateTimeKind.Utc)),
        });
    }

    public HostOptions Host(Engine engine, RunReplay replay) => plain.Host(engine, replay);
}
