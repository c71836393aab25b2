using Tetherline.Platform.Rendering;

namespace Tetherline.App;

/// <summary>
/// Start-up work that needs neither the window nor an engine, begun on worker threads as the process
/// starts, so it runs while the window and the graphics device are being made: the sound bank's synthesis,
/// the data assets and the decoding of the art.
/// </summary>
public static class StartupPrefetch
{
    public static void Start()
    {
        GameSoundClips.Preload();
        DataPrefetch.Start(ContentPaths.Data);
        _ = Task.Run(() => ArtLibrary.Prefetch(ContentPaths.Art));
    }
}
