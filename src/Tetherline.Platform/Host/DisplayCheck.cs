namespace Tetherline.Platform.Host;

/// <summary>Whether a window would be seen at all: on Linux a display server must be named and reached; SDL's off-screen drivers draw nowhere.</summary>
public static class DisplayCheck
{
    private static readonly string[] InvisibleDrivers = { "dummy", "offscreen", "evdev" };

    /// <summary>Why no window can be shown, or null when one can.</summary>
    public static string? WhyNoDisplay() => WhyNoDisplay(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"),
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Once MonoGame has started SDL: why its window cannot be seen, or null. With a display named but not
    /// reachable, SDL falls back to a driver that draws nowhere and the game would run on unseen.
    /// </summary>
    public static unsafe string? WhyWindowUnseen()
    {
        if (!SdlExports.TryGet("SDL_GetCurrentVideoDriver", out var fn)) return null;
        var name = ((delegate* unmanaged[Cdecl]<byte*>)fn)();
        string? driver = name == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)name);
        if (driver is null || Array.IndexOf(InvisibleDrivers, driver.ToLowerInvariant()) < 0) return null;
        return $"no display: the window would open on SDL's '{driver}' video driver, which draws nowhere (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, WAYLAND_DISPLAY={Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}); run with --headless to play without a window";
    }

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
