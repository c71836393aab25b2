using System.Globalization;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;

namespace Tetherline.Replay;

/// <summary>
/// Watching the game just ended: its replay plays in a window of its own, a second copy of the game that
/// runs on a copy of the saves in memory, so nothing of this game, its saves or its screens can be touched.
/// </summary>
public static class ReplayWatch
{
    /// <summary>The replay to watch, when the game just ended was kept and is on the disk.</summary>
    public static string? WatchableFile()
    {
        var session = ReplaySession.Current;
        if (!session.IsAlive() || session.Library?.Last is not { } last || last.Seed != session.GameSeed) return null;
        return session.Library.LastFile;
    }

    /// <summary>
    /// The watch window's command line: the same window size and the language on screen, which may be this
    /// run's own (--lang) and not the one the saves would give the watcher.
    /// </summary>
    public static string[] Arguments(string dataDirectory, string file, int speed, int width, int height, Language language) =>
    [
        "--data-dir", dataDirectory,
        "--replay", file,
        "--speed", speed.ToString(CultureInfo.InvariantCulture),
        "--size", string.Create(CultureInfo.InvariantCulture, $"{Math.Max(200, width)}x{Math.Max(200, height)}"),
        "--lang", language.Code(),
    ];

    public static bool Watch(int speed)
    {
        var file = WatchableFile();
        var folder = ReplaySession.Current?.Library?.Folder;
        if (file is null || folder is null) return false;
        var screen = Engine.Current.Screen;
        var args = Arguments(Path.GetDirectoryName(folder)!, file, speed, screen.width, screen.height, Texts.Current.Language);
        var watching = SelfLauncher.Launch(args, Engine.Current.Log.Warning);
        if (watching is null) return false;
        ReplaySession.Current?.Watching(watching);
        return true;
    }
}
