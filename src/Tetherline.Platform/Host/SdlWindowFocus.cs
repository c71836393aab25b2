namespace Tetherline.Platform.Host;

/// <summary>
/// Asks SDL for the keyboard focus of a window, and whether it has it. Without a window manager (a bare X
/// display, a kiosk) a click on a window gives it no focus, so a window clicked while in the background
/// asks for the focus itself.
/// </summary>
internal static unsafe class SdlWindowFocus
{
    private const uint InputFocusFlag = 0x200; // SDL_WINDOW_INPUT_FOCUS

    private static readonly IntPtr GetFlags = Find("SDL_GetWindowFlags");
    private static readonly IntPtr Raise = Find("SDL_RaiseWindow");
    private static readonly IntPtr SetInputFocus = Find("SDL_SetWindowInputFocus");

    private static IntPtr Find(string name) => SdlExports.TryGet(name, out var fn) ? fn : IntPtr.Zero;

    /// <summary>Whether SDL says <paramref name="window"/> has the keyboard focus; true when SDL cannot be asked.</summary>
    public static bool Has(IntPtr window)
    {
        if (window == IntPtr.Zero || GetFlags == IntPtr.Zero) return true;
        return (((delegate* unmanaged[Cdecl]<IntPtr, uint>)GetFlags)(window) & InputFocusFlag) != 0;
    }

    /// <summary>Raises <paramref name="window"/> and asks for its keyboard focus; the focus event follows when it is given.</summary>
    public static void Request(IntPtr window)
    {
        if (window == IntPtr.Zero) return;
        if (Raise != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, void>)Raise)(window);
        if (SetInputFocus != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, int>)SetInputFocus)(window);
    }
}
