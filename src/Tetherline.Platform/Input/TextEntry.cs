namespace Tetherline.Platform.Input;

/// <summary>
/// Characters typed on the keyboard, one frame's worth at a time, for text fields. The host reports each
/// character the window's text input produced with <see cref="Type"/> (control characters included:
/// '\b' for backspace, '\r' for Enter); the frame after, <see cref="Typed"/> holds them in order.
/// While a field has <see cref="Focused"/> set, the host keeps Space, Enter and the navigation keys to the
/// field instead of turning them into the one-button touch and menu moves.
/// </summary>
public sealed class TextEntry
{
    /// <summary>More characters than this in one frame are dropped (a paste into a short field).</summary>
    public const int MaxPerFrame = 64;

    private readonly char[] pending = new char[MaxPerFrame];
    private readonly char[] typed = new char[MaxPerFrame];
    private int pendingCount;
    private int typedCount;

    /// <summary>Set by a text field while it has the keyboard.</summary>
    public bool Focused { get; set; }

    /// <summary>The characters typed before this frame began.</summary>
    public ReadOnlySpan<char> Typed => typed.AsSpan(0, typedCount);

    public void Type(char c)
    {
        if (pendingCount < MaxPerFrame) pending[pendingCount++] = c;
    }

    internal void EndFrameSwap()
    {
        Array.Copy(pending, typed, pendingCount);
        typedCount = pendingCount;
        pendingCount = 0;
    }
}
