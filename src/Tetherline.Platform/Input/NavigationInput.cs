namespace Tetherline.Platform.Input;

/// <summary>Menu navigation presses (keyboard arrows / Tab / Enter / Escape, gamepad d-pad / A / B), one frame each.</summary>
public sealed class NavigationInput
{
    private NavigationKeys pending;

    /// <summary>The presses of the current frame.</summary>
    public NavigationKeys Pressed { get; private set; }

    /// <summary>Reports presses for the coming frame (host or test).</summary>
    public void Press(NavigationKeys keys) => pending |= keys;

    public bool WasPressed(NavigationKeys key) => (Pressed & key) != 0;

    internal void EndFrameSwap()
    {
        Pressed = pending;
        pending = NavigationKeys.None;
    }
}

[Flags]
public enum NavigationKeys
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    Submit = 16,
    Cancel = 32,
    Next = 64,
    Previous = 128,
    /// <summary>The pad's Start button: the game's menu.</summary>
    Menu = 256,
    /// <summary>The pad the player was using went away.</summary>
    PadLost = 512,
}
