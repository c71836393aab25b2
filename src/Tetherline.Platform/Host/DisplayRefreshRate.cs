using System.Runtime.InteropServices;

namespace Tetherline.Platform.Host;

/// <summary>The refresh rate of the display a window is on, as SDL reports it (MonoGame's display modes carry none).</summary>
internal static unsafe class DisplayRefreshRate
{
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlDisplayMode
    {
        public uint Format;
        public int Width, Height, RefreshRate;
        public IntPtr DriverData;
    }

    /// <summary>Hertz, or 0 when SDL does not know.</summary>
    public static int Of(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero
            || !SdlExports.TryGet("SDL_GetWindowDisplayIndex", out var indexFn)
            || !SdlExports.TryGet("SDL_GetCurrentDisplayMode", out var modeFn)) return 0;
        int display = ((delegate* unmanaged[Cdecl]<IntPtr, int>)indexFn)(sdlWindow);
        if (display < 0) return 0;
        SdlDisplayMode mode;
        if (((delegate* unmanaged[Cdecl]<int, SdlDisplayMode*, int>)modeFn)(display, &mode) != 0) return 0;
        return Math.Max(0, mode.RefreshRate);
    }
}
