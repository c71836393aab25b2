namespace Tetherline.Platform.Storage;

/// <summary>Where a game keeps its files: the --data-dir override, else its folder in the XDG data folder.</summary>
public static class DataDirectory
{
    public static string Resolve(string? overrideDir, string appFolder) =>
        Resolve(overrideDir, appFolder, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string appFolder, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, appFolder);
        return Path.Combine(home, ".local", "share", appFolder);
    }
}
