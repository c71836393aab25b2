using Microsoft.Xna.Framework.Input;

namespace Tetherline.Platform.Input;

/// <summary>
/// Raw key presses, one frame each, for developer aids on a keyboard. The host (or a test) reports a key
/// with <see cref="Press"/> before the frame; the press is readable during that frame only.
/// </summary>
public sealed class KeyPresses
{
    // MonoGame's key codes all fit in a byte.
    private const int KeyCount = 256;

    private readonly bool[] pending = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private bool anyPending;

    /// <summary>Reports a press (the key went down) for the coming frame.</summary>
    public void Press(Keys key)
    {
        int code = (int)key;
        if ((uint)code >= KeyCount) return;
        pending[code] = true;
        anyPending = true;
    }

    /// <summary>True during the frame after the key went down.</summary>
    public bool WasPressed(Keys key)
    {
        int code = (int)key;
        return (uint)code < KeyCount && pressed[code];
    }

    internal void EndFrameSwap()
    {
        Array.Clear(pressed);
        if (!anyPending) return;
        Array.Copy(pending, pressed, KeyCount);
        Array.Clear(pending);
        anyPending = false;
    }
}
