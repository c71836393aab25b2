using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>One finger's press as the interface sees it; one instance per finger, reused.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    /// <summary>Screen pixels, bottom-left origin.</summary>
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    /// <summary>Mouse-wheel notches this frame (positive y: turned away from the player, "up").</summary>
    public Vector2 scrollDelta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>The topmost raycast target under the finger now.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    public GameObject? pointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }
    internal bool eligibleForClick;
}
