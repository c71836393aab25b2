namespace Tetherline.Platform.Host;

/// <summary>Whether a window would be seen at all: on Linux a display server must be named and reached; SDL's off-screen drivers draw nowhere.</summary>
public static class DisplayCheck
{
    private static readonly string[] InvisibleDrivers = { "dummy", "offscreen", "evdev" };
    // The video drivers SDL 2 can have on a Unix desktop: any other name makes its start fail.
    private static readonly string[] KnownDrivers = { "x11", "wayland", "kmsdrm", "directfb", "vivante", "rpi", "dummy", "offscreen", "evdev" };

    /// <summary>Why no window can be shown, or null when one can.</summary>
    public static string? WhyNoDisplay() => WhyNoDisplay(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"),
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));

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

    internal static string? WhyNoDisplay(bool unixDesktop, string? videoDriver, string? display, string? waylandDisplay, string? runtimeDirectory = null)
    {
        if (!unixDesktop) return null;
        var drivers = (videoDriver ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        bool Known(string d) => Array.IndexOf(KnownDrivers, d.ToLowerInvariant()) >= 0;
        bool Only(string name) => drivers.Length > 0 && Array.TrueForAll(drivers, d => d.Equals(name, StringComparison.OrdinalIgnoreCase));
        bool Visible(string d) => Known(d) && Array.IndexOf(InvisibleDrivers, d.ToLowerInvariant()) < 0;
        if (drivers.Length > 0 && !Array.Exists(drivers, Visible) && !Array.TrueForAll(drivers, Known))
            return $"no display: SDL_VIDEODRIVER={Printable(videoDriver!)} names no video driver SDL has (x11, wayland, kmsdrm); unset it, or run with --headless to play without a window";
        if (Only("wayland") && string.IsNullOrEmpty(waylandDisplay) && !DefaultWaylandSocketExists(runtimeDirectory))
            return "no display: SDL_VIDEODRIVER=wayland but no Wayland display is running (WAYLAND_DISPLAY is not set); unset it, or run with --headless to play without a window";
        if (Only("x11") && string.IsNullOrEmpty(display))
            return "no display: SDL_VIDEODRIVER=x11 but DISPLAY is not set; run with --headless to play without a window";
        if (drivers.Length > 0 && Array.TrueForAll(drivers, d => Array.IndexOf(InvisibleDrivers, d.ToLowerInvariant()) >= 0))
            return $"no display: the video driver SDL_VIDEODRIVER={videoDriver} draws nowhere; run with --headless to play without a window";
        // A console driver draws on the screen without a display server.
        if (Array.Exists(drivers, d => d.Equals("kmsdrm", StringComparison.OrdinalIgnoreCase))) return null;
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(waylandDisplay))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set; run with --headless to play without a window";
        return null;
    }

    // With WAYLAND_DISPLAY unset a Wayland client tries wayland-0 in the runtime folder.
    private static bool DefaultWaylandSocketExists(string? runtimeDirectory) =>
        !string.IsNullOrEmpty(runtimeDirectory) && File.Exists(Path.Combine(runtimeDirectory, "wayland-0"));

    private static string Printable(string text)
    {
        var clean = new string(Array.ConvertAll(text.ToCharArray(), c => char.IsControl(c) ? '?' : c));
        return clean.Length <= 60 ? clean : clean[..60] + "…";
    }
}
