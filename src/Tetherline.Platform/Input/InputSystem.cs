using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Input;

/// <summary>
/// Builds the per-frame touch list from raw contacts. The host (or a test) reports each contact's state
/// with <see cref="SetContact"/> before the frame; <see cref="BeginFrame"/> turns changes into phases.
/// Finger ids: <see cref="MouseFinger"/> for the left mouse button, <see cref="OneButtonFinger"/> for the
/// one-button action, 1 and up for real touches.
/// </summary>
public sealed class InputSystem
{
    public const int MouseFinger = 0;
    public const int OneButtonFinger = -1;
    private const int MaxContacts = 16;

    private struct Contact
    {
        public int Id;
        public bool Down;
        public bool WasDown;
        public Vector2 Position;
        public Vector2 LastPosition;
        public bool InUse;
        // Changes reported since the last frame, so a press and release between two frames still reach it.
        public bool PressedSince;
        public bool ReleasedSince;
        public Vector2 PressPosition;
    }

    private readonly Engine engine;
    private readonly Contact[] contacts = new Contact[MaxContacts];
    private readonly Touch[] touches = new Touch[MaxContacts];
    private int touchCountValue;

    internal InputSystem(Engine engine) { this.engine = engine; }

    public int touchCount => touchCountValue;

    /// <summary>Bumped each time the touch list is rebuilt, so a reader can tell this frame's touches from the last.</summary>
    public int FrameStamp { get; private set; }
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCountValue) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    /// <summary>Pointer position in screen pixels (bottom-left origin), whether or not a button is held.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Keys and buttons pressed this frame for menu navigation.</summary>
    public NavigationInput Navigation { get; } = new();

    /// <summary>Raw key presses of the current frame (developer aids).</summary>
    public KeyPresses Keys { get; } = new();

    /// <summary>Mouse-wheel notches turned before this frame (positive y: away from the player).</summary>
    public Vector2 ScrollDelta { get; private set; }
    private Vector2 pendingScroll;

    /// <summary>Reports wheel movement, in notches, for the coming frame.</summary>
    public void AddScroll(Vector2 notches) => pendingScroll += notches;

    /// <summary>Characters typed for the current frame, for text fields.</summary>
    public TextEntry Text { get; } = new();

    /// <summary>Reports the state of one contact for the coming frame. Position: pixels, bottom-left origin.</summary>
    public void SetContact(int fingerId, bool down, Vector2 position)
    {
        int slot = FindSlot(fingerId);
        if (slot < 0)
        {
            if (!down) return;
            slot = FreeSlot();
            if (slot < 0) return;
            contacts[slot] = new Contact { Id = fingerId, InUse = true, Position = position, LastPosition = position };
        }
        ref var c = ref contacts[slot];
        if (down && !c.Down) { c.PressedSince = true; c.PressPosition = position; }
        else if (!down && c.Down) c.ReleasedSince = true;
        c.Down = down;
        c.Position = position;
        if (fingerId == MouseFinger) SetPointerPosition(position);
    }

    public void SetPointerPosition(Vector2 position)
    {
        PointerPosition = position;
        HasMousePointer = true;
    }

    /// <summary>True once a mouse has reported where it is; touch-only play has no pointer resting anywhere.</summary>
    public bool HasMousePointer { get; private set; }

    /// <summary>Lifts every contact (focus lost): each held finger ends this frame.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < MaxContacts; i++) if (contacts[i].InUse) contacts[i].Down = false;
    }

    internal void BeginFrame()
    {
        FrameStamp++;
        touchCountValue = 0;
        for (int i = 0; i < MaxContacts; i++)
        {
            ref var c = ref contacts[i];
            if (!c.InUse) continue;
            TouchPhase phase;
            var position = c.Position;
            // What a frame reports is the contact's next change: a press (or release) that was undone before
            // the frame still shows for one frame, and the undoing shows on the next.
            bool wasDownAfter = c.Down;
            if (c.Down && !c.WasDown) phase = TouchPhase.Began;
            else if (c.Down && c.ReleasedSince) { phase = TouchPhase.Ended; wasDownAfter = false; }
            else if (c.Down) phase = c.Position != c.LastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            else if (c.WasDown) phase = TouchPhase.Ended;
            else if (c.PressedSince) { phase = TouchPhase.Began; position = c.PressPosition; wasDownAfter = true; }
            else { c.InUse = false; continue; }
            var delta = phase == TouchPhase.Began ? Vector2.Zero : position - c.LastPosition;
            touches[touchCountValue++] = new Touch(c.Id, position, delta, phase, c.Id == OneButtonFinger);
            c.WasDown = wasDownAfter;
            c.LastPosition = position;
            c.PressedSince = c.ReleasedSince = false;
            if (!c.Down && !c.WasDown) c.InUse = false;
        }
        // Keep touch order stable by finger id so "the first touch" means the same finger every frame.
        SortTouches();
        Navigation.EndFrameSwap();
        Keys.EndFrameSwap();
        Text.EndFrameSwap();
        ScrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;
    }

    private void SortTouches()
    {
        for (int i = 1; i < touchCountValue; i++)
        {
            var t = touches[i];
            int j = i - 1;
            while (j >= 0 && Order(touches[j].fingerId) > Order(t.fingerId)) { touches[j + 1] = touches[j]; j--; }
            touches[j + 1] = t;
        }
    }

    // Real fingers and the mouse come first; the one-button action last.
    private static int Order(int id) => id == OneButtonFinger ? int.MaxValue : id;

    private int FindSlot(int id)
    {
        for (int i = 0; i < MaxContacts; i++) if (contacts[i].InUse && contacts[i].Id == id) return i;
        return -1;
    }

    private int FreeSlot()
    {
        for (int i = 0; i < MaxContacts; i++) if (!contacts[i].InUse) return i;
        return -1;
    }

    internal Engine Engine => engine;
}
