namespace Tetherline.Platform.Host;

/// <summary>Whether a window would be seen at all: on Linux a display server must be named, and SDL's off-screen drivers draw nowhere.</summary>
public static class DisplayCheck
{
    private static readonly string[] InvisibleDrivers = { "dummy", "offscreen", "evdev" };

    /// <summary>Why no window can be shown, or null when one can.</summary>
    public static string? WhyNoDisplay() => WhyNoDisplay(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"),
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    internal static string? WhyNoDisplay(bool unixDesktop, string? videoDriver, string? display, string? waylandDisplay)
    {
        if (!unixDesktop) return null;
        var drivers = (videoDriver ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (drivers.Length > 0 && Array.TrueForAll(drivers, d => Array.IndexOf(InvisibleDrivers, d.ToLowerInvariant()) >= 0))
            return $"no display: the video driver SDL_VIDEODRIVER={videoDriver} draws nowhere; run with --headless to play without a window";
        // A console driver draws on the screen without a display server.
        if (Array.Exists(drivers, d => d.Equals("kmsdrm", StringComparison.OrdinalIgnoreCase))) return null;
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(waylandDisplay))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set; run with --headless to play without a window";
        return null;
    }
}
