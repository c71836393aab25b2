using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Host;

/// <summary>How the game is hosted: window, screenshot run, and the start-up hook that builds the game.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "";
    /// <summary>MSAA samples to ask for; 0 for none. Falls back to none when the device refuses.</summary>
    public int MultiSampleCount { get; init; } = 4;
    /// <summary>When set, the frame numbered <see cref="ScreenshotFrame"/> is saved there as PNG and the host exits.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; } = 60;
    /// <summary>
    /// The window's frame limit: null paces at the display's refresh rate (60 Hz when unknown) once vsync is
    /// seen not to; 0 turns vsync and every limit off; N paces at N frames a second.
    /// </summary>
    public int? FrameRate { get; init; }
    /// <summary>Registers textures, sprites and scenes and loads the first scene; runs once, before the first frame.</summary>
    public Action<Engine>? Startup { get; init; }
    /// <summary>
    /// Frames a window runs with <see cref="Startup"/> on a thread of its own while it is being made, before
    /// it draws: as many as the game needs to build its world, so the first frame drawn shows it.
    /// </summary>
    public int FramesBesideWindow { get; init; }
    /// <summary>Fixed game steps per sixtieth of a second of real time in the window (2: double speed), asked every frame; 1 when unset.</summary>
    public Func<int>? StepsPerFrame { get; init; }
    /// <summary>Told the new state whenever the player toggles fullscreen, so the game can remember it.</summary>
    public Action<bool>? FullscreenChanged { get; init; }
    /// <summary>Where to put the window's top-left corner (screen pixels); ignored when it would lie off the display.</summary>
    public Point? Position { get; init; }
    /// <summary>Told the windowed window's place and size as the game closes, so the next start can open it there.</summary>
    public Action<Rectangle>? WindowClosing { get; init; }
}
