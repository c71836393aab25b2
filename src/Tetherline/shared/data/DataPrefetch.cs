namespace Tetherline.Shared.Data;

/// <summary>
/// The data assets loaded ahead on a worker thread as the process starts, so the first scene finds them
/// read and checked; <see cref="GameContent.Load"/> takes them once, or loads them itself when none were.
/// </summary>
public static class DataPrefetch
{
    private static Task<GameData>? data;
    private static string? dataFolder;

    public static void Start(string folder)
    {
        dataFolder = Path.GetFullPath(folder);
        data = Task.Run(() => GameData.Load(folder));
    }

    /// <summary>The data assets loaded ahead from <paramref name="folder"/> (a fault is thrown as the load threw it); null when none were.</summary>
    public static GameData? Take(string folder)
    {
        if (data is null || dataFolder != Path.GetFullPath(folder)) return null;
        var ahead = data;
        data = null;
        return ahead.GetAwaiter().GetResult();
    }
}
