using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tetherline.Platform.Input;

namespace Tetherline.Platform.Host;

/// <summary>
/// Turns one frame of MonoGame device state into the engine's contacts, navigation and raw key presses.
/// Screen positions are flipped to the engine's bottom-left origin.
/// </summary>
public sealed class DesktopInputFeed
{
    private const int MaxTouches = 10;

    private readonly int[] touchIds = new int[MaxTouches];
    private readonly Keys[] heldKeys = new Keys[32];
    private const float WheelNotch = 120f;
    private int lastWheel, lastHorizontalWheel;
    private bool wheelKnown;
    private KeyboardState previousKeys;
    private GamePadState previousPad;

    public DesktopInputFeed() { Array.Fill(touchIds, -1); }

    /// <summary>Feeds the frame; returns true when the fullscreen toggle (F11, Alt+Enter) was pressed.</summary>
    public bool Feed(InputSystem input, int screenWidth, int screenHeight, MouseState mouse, KeyboardState keys, GamePadState pad, TouchCollection touches)
    {
        var pointer = new Vector2(mouse.X, screenHeight - mouse.Y);
        input.SetPointerPosition(pointer);
        input.SetContact(InputSystem.MouseFinger, mouse.LeftButton == ButtonState.Pressed, pointer);
        FeedWheel(input, mouse);

        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        bool toggle = Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter));
        // Alt+Enter belongs to the window, not to the game.
        bool enterHeld = keys.IsKeyDown(Keys.Enter) && !alt;
        // While a text field has the keyboard, Space and Enter are typing, not the one button.
        bool typing = input.Text.Focused;
        bool oneButton = (!typing && (keys.IsKeyDown(Keys.Space) || enterHeld)) || pad.IsButtonDown(Buttons.A);
        input.SetContact(InputSystem.OneButtonFinger, oneButton, new Vector2(screenWidth * 0.5f, screenHeight * 0.5f));

        var nav = typing ? NavigationKeys.None : Navigation(keys, pad, alt);
        if (nav != NavigationKeys.None) input.Navigation.Press(nav);
        FeedKeyPresses(input.Keys, keys);

        FeedTouches(input, screenHeight, touches);
        previousKeys = keys;
        previousPad = pad;
        return toggle;
    }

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

    /// <summary>Forgets held keys, so a key still down when focus returns does not count as a new press.</summary>
    public void Reset(KeyboardState keys, GamePadState pad) { previousKeys = keys; previousPad = pad; }

    private void FeedKeyPresses(KeyPresses target, KeyboardState keys)
    {
        int count = keys.GetPressedKeyCount();
        // The fill needs room for every held key; a keyboard never reports this many at once.
        if (count == 0 || count > heldKeys.Length) return;
        keys.GetPressedKeys(heldKeys);
        for (int i = 0; i < count; i++)
            if (!previousKeys.IsKeyDown(heldKeys[i])) target.Press(heldKeys[i]);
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

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);
    private bool PadPressed(GamePadState pad, Buttons b) => pad.IsButtonDown(b) && !previousPad.IsButtonDown(b);
}
