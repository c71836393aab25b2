using System.Collections;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;

namespace Orvane;

/// <summary>
/// Turns the engine's touches into per-frame readings per screen half, polled through static properties.
/// A touch on an interface element (or claimed by <see cref="TouchOverride"/>) shows only in the
/// "Regardless" readings, so pressing a button never counts as holding the rope.
/// <para>
/// Readings are worked out once per frame, on the first read or in Update, whichever comes first, so a
/// behaviour that polls before this one updates (or in a physics step) sees this frame's touches.
/// </para>
/// The game steers with touches only, so there are no axis or on-screen joystick readings.
/// </summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    /// <summary>Accumulated drag, in pixels, that counts as a flick.</summary>
    public float FlickThreshold = 100f;
    /// <summary>When set and true for a touch position, the touch belongs to something else.</summary>
    public Func<Vector2, bool>? TouchOverride;

    private SideTouchReading left, right, leftRegardless, rightRegardless;
    private Vector2 DragDeltaReading, TouchPosReading;
    private bool UpFlickReading, DownFlickReading, LeftFlickReading, RightFlickReading;
    private bool isFlickInProgress, isFlickEnded;
    private Vector2 flickReading;
    private int readFrame = -1;

    public static bool LeftSideTouching => Read()?.left.Touching ?? false;
    public static bool RightSideTouching => Read()?.right.Touching ?? false;
    public static bool LeftSideTouchDown => Read()?.left.Down ?? false;
    public static bool RightSideTouchDown => Read()?.right.Down ?? false;
    public static bool LeftSideTouchUp => Read()?.left.Up ?? false;
    public static bool RightSideTouchUp => Read()?.right.Up ?? false;

    public static bool LeftSideTouchingRegardless => Read()?.leftRegardless.Touching ?? false;
    public static bool RightSideTouchingRegardless => Read()?.rightRegardless.Touching ?? false;
    public static bool LeftSideTouchDownRegardless => Read()?.leftRegardless.Down ?? false;
    public static bool RightSideTouchDownRegardless => Read()?.rightRegardless.Down ?? false;
    public static bool LeftSideTouchUpRegardless => Read()?.leftRegardless.Up ?? false;
    public static bool RightSideTouchUpRegardless => Read()?.rightRegardless.Up ?? false;

    public static bool ScreenTouching => LeftSideTouching || RightSideTouching;
    public static bool ScreenTouchDown => LeftSideTouchDown || RightSideTouchDown;
    public static bool ScreenTouchUp => LeftSideTouchUp || RightSideTouchUp;
    public static bool ScreenTouchingRegardless => LeftSideTouchingRegardless || RightSideTouchingRegardless;
    public static bool ScreenTouchDowRegardless => LeftSideTouchDownRegardless || RightSideTouchDownRegardless;
    public static bool ScreenTouchUpRegardless => LeftSideTouchUpRegardless || RightSideTouchUpRegardless;

    /// <summary>Movement of the first touch since the last frame, in pixels.</summary>
    public static Vector2 DragDelta => Read()?.DragDeltaReading ?? Vector2.Zero;
    /// <summary>Position of the first touch in pixels, bottom-left origin.</summary>
    public static Vector2 TouchPos => Read()?.TouchPosReading ?? Vector2.Zero;
    public static Vector2 TouchPosRate => TouchPos / new Vector2(Screen.width, Screen.height);

    public static bool UpFlick => Read()?.UpFlickReading ?? false;
    public static bool DownFlick => Read()?.DownFlickReading ?? false;
    public static bool LeftFlick => Read()?.LeftFlickReading ?? false;
    public static bool RightFlick => Read()?.RightFlickReading ?? false;

    // Scene-local: found lazily by Instance, gone with its scene.
    protected override void Awake() { }

    protected override void Start()
    {
        left.Touching = left.Down = right.Touching = right.Down = false;
        leftRegardless.Touching = leftRegardless.Down = rightRegardless.Touching = rightRegardless.Down = false;
        StartCoroutine(ClearTouchDownsRoutine());
    }

    protected override void Update() => Refresh();

    /// <summary>A finger carried over from the previous scene must not count as a fresh press.</summary>
    private IEnumerator ClearTouchDownsRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        left.Down = right.Down = leftRegardless.Down = rightRegardless.Down = false;
    }

    [AliveOrNull]
    private static InputManager? Read()
    {
        var manager = Instance;
        if (manager.IsAlive()) manager.Refresh();
        return manager;
    }

    private void Refresh()
    {
        int frame = engine.Input.FrameStamp;
        if (readFrame == frame) return;
        readFrame = frame;
        ReadSides();
        ReadFlicks();
    }

    private void ReadSides()
    {
        left.Clear(); right.Clear(); leftRegardless.Clear(); rightRegardless.Clear();
        DragDeltaReading = Vector2.Zero;
        TouchPosReading = Vector2.Zero;

        var input = engine.Input;
        int count = input.touchCount;
        if (count == 0) return;

        float width = engine.Screen.width;
        for (int i = 0; i < count; i++)
        {
            var touch = input.GetTouch(i);
            bool isRight = touch.position.X / width > 0.5f;
            if (isRight) rightRegardless.Record(touch.phase);
            else leftRegardless.Record(touch.phase);

            if (BelongsElsewhere(touch)) continue;
            if (isRight) right.Record(touch.phase);
            else left.Record(touch.phase);
        }

        var first = input.GetTouch(0);
        if (first.phase is TouchPhase.Moved or TouchPhase.Ended or TouchPhase.Canceled)
            DragDeltaReading = first.deltaPosition;
        TouchPosReading = first.position;
    }

    private bool BelongsElsewhere(in Touch touch)
    {
        if (TouchOverride is not null && TouchOverride(touch.position)) return true;
        return IsOverInterface(touch);
    }

    // The one-button action is the interface's while a window or a focused button holds the keys.
    private bool IsOverInterface(in Touch touch) => engine.UI.IsPointerOverGameObject(touch.fingerId);

    private void ReadFlicks()
    {
        UpFlickReading = DownFlickReading = LeftFlickReading = RightFlickReading = false;
        bool touching = left.Touching || right.Touching;

        if (isFlickEnded)
        {
            if (touching) return;
            isFlickInProgress = false;
            isFlickEnded = false;
            flickReading = Vector2.Zero;
        }

        if (!isFlickInProgress)
        {
            if (!(left.Down || right.Down)) return;
            isFlickInProgress = true;
            flickReading = Vector2.Zero;
        }

        if (!touching)
        {
            isFlickEnded = true;
            flickReading = Vector2.Zero;
            return;
        }

        flickReading += DragDeltaReading;
        if (MathF.Abs(flickReading.Y) > FlickThreshold)
        {
            if (flickReading.Y > 0f) UpFlickReading = true; else DownFlickReading = true;
            isFlickEnded = true;
        }
        else if (MathF.Abs(flickReading.X) > FlickThreshold)
        {
            if (flickReading.X > 0f) RightFlickReading = true; else LeftFlickReading = true;
            isFlickEnded = true;
        }
    }
}
