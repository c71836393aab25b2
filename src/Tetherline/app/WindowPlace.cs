using Microsoft.Xna.Framework;
using Tetherline.Platform.Storage;

namespace Tetherline.App;

/// <summary>The window's place and size when the game last closed, kept with the settings for the next start.</summary>
public static class WindowPlace
{
    public const string XKey = "Settings.WindowX";
    public const string YKey = "Settings.WindowY";
    public const string WidthKey = "Settings.WindowWidth";
    public const string HeightKey = "Settings.WindowHeight";
    public const int MinSide = 200;
    public const int MaxSide = 16384;

    /// <summary>The remembered window, or null when none was kept or its size makes no sense.</summary>
    public static Rectangle? Read(PreferenceStore prefs)
    {
        int w = prefs.GetInt(WidthKey, 0), h = prefs.GetInt(HeightKey, 0);
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide) return null;
        return new Rectangle(prefs.GetInt(XKey, 0), prefs.GetInt(YKey, 0), w, h);
    }

    public static void Write(PreferenceStore prefs, Rectangle bounds)
    {
        if (bounds.Width < MinSide || bounds.Height < MinSide) return; // a minimised window says nothing useful
        prefs.SetInt(XKey, bounds.X);
        prefs.SetInt(YKey, bounds.Y);
        prefs.SetInt(WidthKey, bounds.Width);
        prefs.SetInt(HeightKey, bounds.Height);
    }
}
