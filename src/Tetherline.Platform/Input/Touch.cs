using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Input;

/// <summary>
/// One finger this frame. Positions are screen pixels with the origin at the bottom-left and y up.
/// The one-button action (Space, Enter, gamepad A) is a touch that never lands on the interface.
/// </summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, bool isOneButton)
    {
        this.fingerId = fingerId;
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.phase = phase;
        IsOneButton = isOneButton;
    }

    public int fingerId { get; }
    public Vector2 position { get; }
    public Vector2 deltaPosition { get; }
    public TouchPhase phase { get; }
    public bool IsOneButton { get; }
}
