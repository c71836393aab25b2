using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tetherline.Platform.Input;

namespace Tetherline.Platform.Host;

/// <summary>
/// Turns one frame of MonoGame device state, and the window's key and mouse-button events since the last
/// frame, into the engine's contacts, navigation and raw key presses. The events keep a press shorter than
/// a frame: it reaches the game as a press on one frame and a release on the next. Screen positions are
/// flipped to the engine's bottom-left origin. A window in the background is fed as ever (a click on it is
/// answered at once); what was queued when the focus went or came back is dropped, never played late.
/// </summary>
public sealed class DesktopInputFeed
{
    private const int MaxTouches = 10;
    private const int MaxEvents = 64;
    private const int KeyCount = 256;

    private enum EventKind : byte { KeyDown, KeyUp, MouseDown, MouseUp }
    private readonly record struct WindowEvent(EventKind Kind, Keys Key, Point Position);

    private readonly WindowEvent[] events = new WindowEvent[MaxEvents];
    private int eventCount;
    private readonly bool[] keyHeldByEvents = new bool[KeyCount];
    private readonly bool[] keyWentDown = new bool[KeyCount];
    private readonly SdlMouseButtonWatch.ButtonEvent[] mouseEvents = new SdlMouseButtonWatch.ButtonEvent[MaxEvents];
    private bool watchMouse;

    private readonly int[] touchIds = new int[MaxTouches];
    private readonly Keys[] heldKeys = new Keys[32];
    private const float WheelNotch = 120f;
    private int lastWheel, lastHorizontalWheel;
    private bool wheelKnown;
    private KeyboardState previousKeys;
    private GamePadState previousPad;

    public DesktopInputFeed() { Array.Fill(touchIds, -1); }

    /// <summary>Takes left mouse button events from SDL from now on (the window calls this once it exists).</summary>
    public bool WatchMouseButtons() => watchMouse = SdlMouseButtonWatch.Install();

    /// <summary>The window's key-down event (repeats of a held key are ignored).</summary>
    public void KeyDown(Keys key) => Queue(new WindowEvent(EventKind.KeyDown, key, default));

    public void KeyUp(Keys key) => Queue(new WindowEvent(EventKind.KeyUp, key, default));

    /// <summary>A left mouse button event at a window position (pixels, top-left origin).</summary>
    public void MouseButton(bool down, Point position) => Queue(new WindowEvent(down ? EventKind.MouseDown : EventKind.MouseUp, default, position));

    private void Queue(WindowEvent e)
    {
        // Beyond this many events in one frame the state read at the frame still holds.
        if (eventCount < MaxEvents) events[eventCount++] = e;
    }

    /// <summary>Whether the last frame fed had the left button go down or held (a click asks a window in the background for the focus).</summary>
    public bool MousePressed { get; private set; }

    /// <summary>The window lost the focus: what was queued and not yet fed is dropped, not played later.</summary>
    public void Forget() => DropQueued();

    private void DropQueued()
    {
        if (watchMouse) while (SdlMouseButtonWatch.Drain(mouseEvents) > 0) { }
        eventCount = 0;
    }

    /// <summary>Feeds the frame; returns true when the fullscreen toggle (F11, Alt+Enter) was pressed.</summary>
    public bool Feed(InputSystem input, int screenWidth, int screenHeight, MouseState mouse, KeyboardState keys, GamePadState pad, TouchCollection touches)
    {
        if (watchMouse)
        {
            int n = SdlMouseButtonWatch.Drain(mouseEvents);
            for (int i = 0; i < n; i++) MouseButton(mouseEvents[i].Down, mouseEvents[i].Position);
        }
        bool mouseHeld = mouse.LeftButton == ButtonState.Pressed;
        MousePressed = mouseHeld;
        for (int i = 0; i < eventCount; i++) MousePressed |= events[i].Kind == EventKind.MouseDown;
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        // While a text field has the keyboard, Space and Enter are typing, not the one button.
        bool typing = input.Text.Focused;
        var centre = new Vector2(screenWidth * 0.5f, screenHeight * 0.5f);
        bool padA = pad.IsButtonDown(Buttons.A);
        ReplayEvents(input, screenHeight, alt, typing, padA, centre);

        // The state at the frame has the last word: it mends any event the window did not pass on. Its place,
        // though, can stand still while the button is held; a motion event SDL saw since then wins.
        var place = PointerPlace(mouse, watchMouse && SdlMouseButtonWatch.TakeMotion(out var movedTo) ? movedTo : null);
        var pointer = new Vector2(place.X, screenHeight - place.Y);
        input.SetPointerPosition(pointer);
        input.SetContact(InputSystem.MouseFinger, mouseHeld, pointer);
        FeedWheel(input, mouse);

        bool toggle = Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter));
        // Alt+Enter belongs to the window, not to the game.
        bool enterHeld = keys.IsKeyDown(Keys.Enter) && !alt;
        bool oneButton = (!typing && (keys.IsKeyDown(Keys.Space) || enterHeld)) || padA;
        input.SetContact(InputSystem.OneButtonFinger, oneButton, centre);

        // A text field keeps Enter, Space and Escape for itself; the arrows up and down and Tab, which a one-line
        // field has no use for, still move the focus on (ending the edit), so a field reached by them lets go.
        var nav = Navigation(keys, pad, alt);
        if (typing) nav &= LeaveTextField;
        if (nav != NavigationKeys.None) input.Navigation.Press(nav);
        FeedKeyPresses(input.Keys, keys);
        FeedKeyEvents(input.Keys);

        FeedTouches(input, screenHeight, touches);
        previousKeys = keys;
        previousPad = pad;
        Array.Clear(keyWentDown);
        return toggle;
    }

    private void ReplayEvents(InputSystem input, int screenHeight, bool alt, bool typing, bool padA, Vector2 centre)
    {
        for (int i = 0; i < eventCount; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case EventKind.MouseDown:
                case EventKind.MouseUp:
                    input.SetContact(InputSystem.MouseFinger, e.Kind == EventKind.MouseDown, new Vector2(e.Position.X, screenHeight - e.Position.Y));
                    break;
                case EventKind.KeyDown:
                case EventKind.KeyUp:
                    int code = (int)e.Key;
                    if ((uint)code >= KeyCount) break;
                    bool down = e.Kind == EventKind.KeyDown;
                    if (down && !keyHeldByEvents[code]) keyWentDown[code] = true;
                    keyHeldByEvents[code] = down;
                    if (!typing && IsOneButtonKey(e.Key, alt)) input.SetContact(InputSystem.OneButtonFinger, OneButtonHeldByEvents(alt) || padA, centre);
                    break;
            }
        }
        eventCount = 0;
    }

    private Point? watchedPlace;
    private Point lastStatePlace;

    /// <summary>
    /// The pointer's place this frame: the state's when it changed, else the last motion event's (the state
    /// can keep the press's place through a drag).
    /// </summary>
    internal Point PointerPlace(MouseState mouse, Point? motion)
    {
        var state = new Point(mouse.X, mouse.Y);
        if (state != lastStatePlace) { lastStatePlace = state; watchedPlace = null; }
        if (motion is { } m) watchedPlace = m;
        return watchedPlace ?? state;
    }

    private static bool IsOneButtonKey(Keys key, bool alt) => key == Keys.Space || (key == Keys.Enter && !alt);

    private bool OneButtonHeldByEvents(bool alt) => keyHeldByEvents[(int)Keys.Space] || (!alt && keyHeldByEvents[(int)Keys.Enter]);

    private const NavigationKeys LeaveTextField = NavigationKeys.Up | NavigationKeys.Down | NavigationKeys.Next | NavigationKeys.Previous;

    private NavigationKeys Navigation(KeyboardState keys, GamePadState pad, bool alt)
    {
        var nav = NavigationKeys.None;
        if (Pressed(keys, Keys.Up) || PadPressed(pad, Buttons.DPadUp)) nav |= NavigationKeys.Up;
        if (Pressed(keys, Keys.Down) || PadPressed(pad, Buttons.DPadDown)) nav |= NavigationKeys.Down;
        if (Pressed(keys, Keys.Left) || PadPressed(pad, Buttons.DPadLeft)) nav |= NavigationKeys.Left;
        if (Pressed(keys, Keys.Right) || PadPressed(pad, Buttons.DPadRight)) nav |= NavigationKeys.Right;
        // Space, Enter and A are also the one button; the interface takes them only while it holds the keys.
        if ((Pressed(keys, Keys.Enter) && !alt) || Pressed(keys, Keys.Space) || PadPressed(pad, Buttons.A)) nav |= NavigationKeys.Submit;
        if (Pressed(keys, Keys.Escape) || PadPressed(pad, Buttons.B)) nav |= NavigationKeys.Cancel;
        if (PadPressed(pad, Buttons.Start)) nav |= NavigationKeys.Menu;
        if (PadLost(pad)) nav |= NavigationKeys.PadLost;
        if (Pressed(keys, Keys.Tab))
            nav |= keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift) ? NavigationKeys.Previous : NavigationKeys.Next;
        return nav;
    }

    private void FeedWheel(InputSystem input, MouseState mouse)
    {
        // MonoGame reports running totals, 120 to a notch.
        int vertical = mouse.ScrollWheelValue, horizontal = mouse.HorizontalScrollWheelValue;
        if (wheelKnown && (vertical != lastWheel || horizontal != lastHorizontalWheel))
            input.AddScroll(new Vector2((horizontal - lastHorizontalWheel) / WheelNotch, (vertical - lastWheel) / WheelNotch));
        lastWheel = vertical;
        lastHorizontalWheel = horizontal;
        wheelKnown = true;
    }

    /// <summary>
    /// The focus came back: forgets held keys, so a key still down does not count as a new press, and drops
    /// what was queued and not yet fed, so nothing is played into the game late.
    /// </summary>
    public void Reset(KeyboardState keys, GamePadState pad)
    {
        previousKeys = keys;
        previousPad = pad;
        DropQueued();
        Array.Clear(keyHeldByEvents);
        Array.Clear(keyWentDown);
    }

    private void FeedKeyPresses(KeyPresses target, KeyboardState keys)
    {
        int count = keys.GetPressedKeyCount();
        // The fill needs room for every held key; a keyboard never reports this many at once.
        if (count == 0 || count > heldKeys.Length) return;
        keys.GetPressedKeys(heldKeys);
        for (int i = 0; i < count; i++)
            if (!previousKeys.IsKeyDown(heldKeys[i])) target.Press(heldKeys[i]);
    }

    private void FeedKeyEvents(KeyPresses target)
    {
        for (int code = 0; code < KeyCount; code++) if (keyWentDown[code]) target.Press((Keys)code);
    }

    private void FeedTouches(InputSystem input, int screenHeight, TouchCollection touches)
    {
        foreach (var t in touches)
        {
            int slot = SlotOf(t.Id, t.State != TouchLocationState.Released);
            if (slot < 0) continue;
            bool down = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            input.SetContact(slot + 1, down, new Vector2(t.Position.X, screenHeight - t.Position.Y));
            if (!down) touchIds[slot] = -1;
        }
    }

    private int SlotOf(int id, bool claim)
    {
        for (int i = 0; i < MaxTouches; i++) if (touchIds[i] == id) return i;
        if (!claim) return -1;
        for (int i = 0; i < MaxTouches; i++) if (touchIds[i] == -1) { touchIds[i] = id; return i; }
        return -1;
    }

    // A key that went down and up again between two frames is still a press.
    private bool Pressed(KeyboardState keys, Keys key) =>
        ((uint)key < KeyCount && keyWentDown[(int)key]) || (keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key));
    // A pad counts as in use once any of its buttons or sticks moved while connected.
    private bool padInUse;
    private bool PadLost(GamePadState pad)
    {
        if (pad.IsConnected)
        {
            if (pad.Buttons != default || pad.ThumbSticks != default || pad.Triggers != default || pad.DPad != default) padInUse = true;
            return false;
        }
        bool lost = padInUse && previousPad.IsConnected;
        if (lost) padInUse = false;
        return lost;
    }

    private bool PadPressed(GamePadState pad, Buttons b) => pad.IsButtonDown(b) && !previousPad.IsButtonDown(b);
}
