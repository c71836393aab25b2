namespace Tetherline.Platform.Storage;

/// <summary>
/// Where the game keeps its files: the --data-dir override, else where each system expects an
/// application's data: the XDG data folder on Linux, the roaming application-data folder on Windows,
/// Application Support on macOS.
/// </summary>
public static class DataDirectory
{
    public const string AppFolder = "tetherline";
    /// <summary>The folder's name where systems show it to people as a title.</summary>
    public const string TitledAppFolder = "Tetherline";

    public enum SystemKind { Linux, Windows, MacOS }

    public static SystemKind CurrentSystem =>
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Linux;

    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, CurrentSystem, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home) =>
        Resolve(overrideDir, SystemKind.Linux, xdgDataHome, home, "");

    internal static string Resolve(string? overrideDir, SystemKind system, string? xdgDataHome, string home, string appData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        switch (system)
        {
            case SystemKind.Windows when !string.IsNullOrEmpty(appData):
                return Path.Combine(appData, TitledAppFolder);
            case SystemKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", TitledAppFolder);
        }
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
