using Tetherline.Platform.Rendering;
using Tetherline.Replay;

namespace Tetherline.App;

/// <summary>
/// Start-up work that needs neither the window nor an engine, begun on worker threads as the process
/// starts, so it runs while the window and the graphics device are being made: the sound bank's synthesis,
/// the data assets, the decoding of the art, and the fingerprint of the game's data (a SHA-256 over the play
/// files) that reading the replay library and recording the first game ask for.
/// </summary>
public static class StartupPrefetch
{
    public static void Start()
    {
        GameSoundClips.Preload();
        DataPrefetch.Start(ContentPaths.Data);
        _ = Task.Run(() => ArtLibrary.Prefetch(ContentPaths.Art));
        _ = Task.Run(() => GameDataHash.Current);
    }
}
