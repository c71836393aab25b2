using Tetherline.Platform.Rendering;

namespace Tetherline.App;

/// <summary>
/// Start-up work that needs neither the window nor an engine, begun on worker threads as the process
/// starts, so it runs while the window and the graphics device are being made: the sound bank's synthesis,
/// the data assets and the decoding of the art.
/// </summary>
public static class StartupPrefetch
{
    private static Task<GameData>? data;
    private static string? dataFolder;

    public static void Start()
    {
        GameSoundClips.Preload();
        dataFolder = Path.GetFullPath(ContentPaths.Data);
        data = Task.Run(() => GameData.Load(ContentPaths.Data));
        _ = Task.Run(() => ArtLibrary.Prefetch(ContentPaths.Art));
    }

    /// <summary>The data assets loaded ahead from <paramref name="folder"/> (a fault is thrown as the load threw it); null when none were.</summary>
    public static GameData? TakeData(string folder)
    {
        if (data is null || dataFolder != Path.GetFullPath(folder)) return null;
        var ahead = data;
        data = null;
        return ahead.GetAwaiter().GetResult();
    }
}
