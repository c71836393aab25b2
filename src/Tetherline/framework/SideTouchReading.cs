using Tetherline.Platform.Input;

namespace Tetherline.Framework;

/// <summary>One half of the screen in one frame: held, just pressed, just released.</summary>
internal struct SideTouchReading
{
    public bool Touching;
    public bool Down;
    public bool Up;

    /// <summary>Overwrites the reading with one touch's phase; a later touch on the same side wins.</summary>
    public void Record(TouchPhase phase)
    {
        Down = phase == TouchPhase.Began;
        Up = phase is TouchPhase.Ended or TouchPhase.Canceled;
        Touching = !Up;
    }

    public void Clear() => this = default;
}
