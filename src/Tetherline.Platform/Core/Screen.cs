namespace Tetherline.Platform.Core;

/// <summary>The size of the drawable area in pixels, set by the host (headless: a fixed portrait size).</summary>
public sealed class ScreenInfo
{
    public int width { get; private set; } = 540;
    public int height { get; private set; } = 960;
    public bool fullScreen { get; internal set; }
    /// <summary>Whether the window shows the mouse pointer; the game hides it while it is not needed.</summary>
    public bool cursorVisible { get; set; } = true;

    public event Action<int, int>? Resized;

    /// <summary>Raised when the game asks for fullscreen on or off; the host applies it at its next frame.</summary>
    public event Action<bool>? FullscreenRequested;

    /// <summary>
    /// Asks the host to switch fullscreen. <see cref="fullScreen"/> reads the wish at once, so a settings row
    /// shows it; the host sets the real state once it has switched (headless, the wish simply holds).
    /// </summary>
    public void RequestFullscreen(bool on)
    {
        fullScreen = on;
        FullscreenRequested?.Invoke(on);
    }

    public void SetSize(int w, int h)
    {
        // A minimised window reports 0×0; keep the last real size so layout maths never divides by zero.
        if (w <= 0 || h <= 0) return;
        if (w == width && h == height) return;
        width = w; height = h;
        Resized?.Invoke(w, h);
    }
}

/// <summary>Static view of the current engine's screen.</summary>
public static class Screen
{
    public static int width => Engine.Current.Screen.width;
    public static int height => Engine.Current.Screen.height;
    public static bool fullScreen => Engine.Current.Screen.fullScreen;
}
