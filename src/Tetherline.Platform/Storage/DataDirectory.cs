namespace Tetherline.Platform.Storage;

/// <summary>
/// Where a game keeps its files: the --data-dir override, else where each system expects an application's
/// data: its folder in the XDG data folder on Linux, in the roaming application-data folder on Windows, in
/// Application Support on macOS.
/// </summary>
public static class DataDirectory
{
    public enum SystemKind { Linux, Windows, MacOS }

    public static SystemKind CurrentSystem =>
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Linux;

    /// <param name="appFolder">The folder's name on Linux (lower case by custom).</param>
    /// <param name="titledAppFolder">Its name on Windows and macOS, which show it to people as a title.</param>
    public static string Resolve(string? overrideDir, string appFolder, string titledAppFolder) =>
        Resolve(overrideDir, appFolder, titledAppFolder, CurrentSystem, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string Resolve(string? overrideDir, string appFolder, string? xdgDataHome, string home) =>
        Resolve(overrideDir, appFolder, appFolder, SystemKind.Linux, xdgDataHome, home, "");

    internal static string Resolve(string? overrideDir, string appFolder, string titledAppFolder, SystemKind system, string? xdgDataHome, string home, string appData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        switch (system)
        {
            case SystemKind.Windows when !string.IsNullOrEmpty(appData):
                return Path.Combine(appData, titledAppFolder);
            case SystemKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", titledAppFolder);
        }
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, appFolder);
        return Path.Combine(home, ".local", "share", appFolder);
    }
}
