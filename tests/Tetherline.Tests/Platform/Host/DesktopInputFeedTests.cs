/*
 * Checks how DesktopInputFeed turns the mouse, keyboard, pad and touch state of a frame, plus
 * window events that arrive between frames, into the engine's touches and navigation keys. A test
 * hands the feed one frame of device state, steps the engine, and reads the result from
 * Engine.Input. The feed remembers earlier frames, so presses, wheel turns and a lost pad come
 * from differences, and a test must use one feed throughout and keep its calls in order.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tetherline.Platform.Host;
using Tetherline.Platform.Input;

namespace Tetherline.Tests.Platform.Host;

public class DesktopInputFeedTests
{
    /// <summary>
    /// Window size in pixels. Devices count y from the top and the engine from the bottom, so the
    /// expected heights are written as H minus the device's y.
    /// </summary>
    private const int W = 540, H = 960;

    private static MouseState Mouse(int x, int y, bool down, int wheel = 0) =>
        new(x, y, wheel, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// Runs one whole frame: the feed writes the input first, then the step makes it readable as
    /// this frame's touches and keys. It returns whether the fullscreen toggle was asked for.
    /// Devices left out count as idle, so omitting a key that was held in the previous call
    /// releases it.
    /// </summary>
    private static bool Feed(TestEngine t, DesktopInputFeed feed, MouseState? mouse = null, Keys[]? keys = null, TouchCollection touches = default)
    {
        bool toggle = feed.Feed(t.Engine.Input, W, H, mouse ?? Mouse(0, 0, false), new KeyboardState(keys ?? Array.Empty<Keys>()), default, touches);
        t.Step();
        return toggle;
    }

    [Fact]
    public void Mouse_becomes_finger_zero_with_a_bottom_left_origin()
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        Feed(t, feed, Mouse(100, 60, true));
        var touch = t.Engine.Input.GetTouch(0);
        Assert.Equal(InputSystem.MouseFinger, touch.fingerId);
        Assert.Equal(TouchPhase.Began, touch.phase);
        // With H at 960, a click 60 pixels below the top edge arrives at y = 900.
        Assert.Equal(new Vector2(100, H - 60), touch.position);
    }

    [Theory]
    [InlineData(new[] { Keys.Space }, true, false, NavigationKeys.Submit)]
    [InlineData(new[] { Keys.Enter }, true, false, NavigationKeys.Submit)]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, false, true, NavigationKeys.None)]
    [InlineData(new[] { Keys.F11 }, false, true, NavigationKeys.None)]
    [InlineData(new[] { Keys.Escape }, false, false, NavigationKeys.Cancel)]
    [InlineData(new[] { Keys.Tab }, false, false, NavigationKeys.Next)]
    [InlineData(new[] { Keys.LeftShift, Keys.Tab }, false, false, NavigationKeys.Previous)]
    [InlineData(new[] { Keys.Up, Keys.Right }, false, false, NavigationKeys.Up | NavigationKeys.Right)]
    public void Keys_map_to_the_one_button_navigation_and_the_fullscreen_toggle(Keys[] keys, bool oneButton, bool toggle, NavigationKeys nav)
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        // Alt+Enter must give the toggle alone: its row expects no button touch and no Submit,
        // although Enter by itself gives both.
        Assert.Equal(toggle, Feed(t, feed, keys: keys));
        var input = t.Engine.Input;
        Assert.Equal(oneButton, input.touchCount == 1 && input.GetTouch(0).IsOneButton);
        // The one button has no place of its own, so its touch is put at the centre of the window,
        // here (270, 480).
        if (oneButton) Assert.Equal(new Vector2(W / 2f, H / 2f), input.GetTouch(0).position);
        Assert.Equal(nav, input.Navigation.Pressed);
    }

    [Theory]
    [InlineData(Buttons.A, true, NavigationKeys.Submit)]
    [InlineData(Buttons.B, false, NavigationKeys.Cancel)]
    [InlineData(Buttons.DPadDown, false, NavigationKeys.Down)]
    [InlineData(Buttons.DPadLeft, false, NavigationKeys.Left)]
    public void Pad_buttons_map_to_the_one_button_and_navigation(Buttons button, bool oneButton, NavigationKeys nav)
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        // Calls the feed directly because the helper above always passes an idle pad.
        feed.Feed(t.Engine.Input, W, H, Mouse(0, 0, false), default, new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, button), default);
        t.Step();
        var input = t.Engine.Input;
        Assert.Equal(oneButton, input.touchCount == 1 && input.GetTouch(0).IsOneButton);
        Assert.Equal(nav, input.Navigation.Pressed);
    }

    [Theory]
    [InlineData(new[] { Keys.Space }, NavigationKeys.None)]
    [InlineData(new[] { Keys.Enter }, NavigationKeys.None)]
    [InlineData(new[] { Keys.Escape, Keys.Left, Keys.Right }, NavigationKeys.None)]
    // A one-line field has no use for them: they take the focus on, out of the field.
    [InlineData(new[] { Keys.Tab }, NavigationKeys.Next)]
    [InlineData(new[] { Keys.LeftShift, Keys.Tab }, NavigationKeys.Previous)]
    [InlineData(new[] { Keys.Up }, NavigationKeys.Up)]
    [InlineData(new[] { Keys.Escape, Keys.Down }, NavigationKeys.Down)]
    public void While_a_text_field_has_the_keyboard_keys_are_typing_not_the_button_and_only_tab_and_up_down_navigate(Keys[] keys, NavigationKeys nav)
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        // Focus has to be set before the feed runs, since the feed decides there whether Space and
        // Enter are typing or a press of the button.
        t.Engine.Input.Text.Focused = true;
        Feed(t, feed, keys: keys);
        Assert.Equal(0, t.Engine.Input.touchCount);
        Assert.Equal(nav, t.Engine.Input.Navigation.Pressed);
        // The raw presses still arrive, so the field can see Escape.
        Assert.True(t.Engine.Input.Keys.WasPressed(keys[0]));
    }

    [Fact]
    public void The_wheel_reports_notches_turned_since_the_last_frame_not_its_running_total()
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        // The first frame only learns where the total stands.
        Feed(t, feed, Mouse(10, 10, false, wheel: 960));
        Assert.Equal(Vector2.Zero, t.Engine.Input.ScrollDelta);
        Feed(t, feed, Mouse(10, 10, false, wheel: 720));
        // The total fell from 960 to 720. That is -240, and at 120 to a notch it makes two notches
        // down.
        Assert.Equal(new Vector2(0f, -2f), t.Engine.Input.ScrollDelta);
        Feed(t, feed, Mouse(10, 10, false, wheel: 720));
        // An unchanged total means the wheel rested, even though the total itself is not zero.
        Assert.Equal(Vector2.Zero, t.Engine.Input.ScrollDelta);
    }

    [Fact]
    public void A_held_key_presses_once()
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        Assert.True(Feed(t, feed, keys: new[] { Keys.F11, Keys.Down }));
        Assert.Equal(NavigationKeys.Down, t.Engine.Input.Navigation.Pressed);
        // The same keys are still down, so neither the toggle nor Down fires again: both act on
        // the change from up to down, not on the held state.
        Assert.False(Feed(t, feed, keys: new[] { Keys.F11, Keys.Down }));
        Assert.Equal(NavigationKeys.None, t.Engine.Input.Navigation.Pressed);
    }

    [Fact]
    public void Touches_become_fingers_from_one_and_free_their_slot_on_release()
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        Feed(t, feed, touches: new TouchCollection(new[] { new TouchLocation(77, TouchLocationState.Pressed, new Vector2(10, 10)) }));
        // The device's own id, 77, is not passed on. The touch takes the lowest finger after the
        // mouse's 0.
        Assert.Equal(1, t.Engine.Input.GetTouch(0).fingerId);
        Assert.Equal(new Vector2(10, H - 10), t.Engine.Input.GetTouch(0).position);
        Feed(t, feed, touches: new TouchCollection(new[] { new TouchLocation(77, TouchLocationState.Released, new Vector2(10, 10)) }));
        // The finger is still listed in the frame of its release, with the phase Ended, so the
        // game gets to see it lift.
        Assert.Equal(TouchPhase.Ended, t.Engine.Input.GetTouch(0).phase);
        Feed(t, feed, touches: new TouchCollection(new[] { new TouchLocation(90, TouchLocationState.Pressed, new Vector2(5, 5)) }));
        // Slot 1 is free again by the very next frame, so a touch with a new device id becomes
        // finger 1 and not 2.
        Assert.Equal(1, t.Engine.Input.GetTouch(0).fingerId);
    }

    /// <summary>
    /// Sums up the current touches as "finger:phase" separated by spaces, and as an empty string
    /// when there are none, so one assert covers both the count and the phases.
    /// </summary>
    private static string Phases(TestEngine t)
    {
        var input = t.Engine.Input;
        var parts = new List<string>();
        for (int i = 0; i < input.touchCount; i++) parts.Add($"{input.GetTouch(i).fingerId}:{input.GetTouch(i).phase}");
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Finger -1 is the one button and finger 0 is the mouse.
    /// </summary>
    [Theory]
    [InlineData("key", -1)]
    [InlineData("mouse", 0)]
    public void A_press_and_release_between_two_frames_reach_the_game_as_a_press_then_a_release(string device, int finger)
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        // An idle frame first, so that the events below fall between two frames and not before the
        // first one.
        Feed(t, feed);
        if (device == "key") { feed.KeyDown(Keys.Space); feed.KeyUp(Keys.Space); }
        else { feed.MouseButton(true, new Point(400, 100)); feed.MouseButton(false, new Point(400, 100)); }

        // The state read at the frame shows nothing held: only the events saw the tap.
        Feed(t, feed, Mouse(0, 0, false));
        // The press and the release are spread over two frames, Began and then Ended, because a
        // finger has one phase per frame. The third frame shows that nothing is left held.
        Assert.Equal($"{finger}:Began", Phases(t));
        if (device == "key") Assert.Equal(NavigationKeys.Submit, t.Engine.Input.Navigation.Pressed);
        else Assert.Equal(new Vector2(400, H - 100), t.Engine.Input.GetTouch(0).position);
        Feed(t, feed, Mouse(0, 0, false));
        Assert.Equal($"{finger}:Ended", Phases(t));
        Feed(t, feed, Mouse(0, 0, false));
        Assert.Equal("", Phases(t));
    }

    [Fact]
    public void Key_repeats_of_a_held_key_are_not_new_presses_and_a_quick_release_and_press_shows_both()
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        feed.KeyDown(Keys.Space);
        Feed(t, feed, keys: new[] { Keys.Space });
        Assert.Equal("-1:Began", Phases(t));
        feed.KeyDown(Keys.Space); // the window's auto-repeat
        Feed(t, feed, keys: new[] { Keys.Space });
        // The finger stays down as Stationary and Submit is not repeated: a KeyDown for a key
        // already held changes nothing.
        Assert.Equal("-1:Stationary", Phases(t));
        Assert.Equal(NavigationKeys.None, t.Engine.Input.Navigation.Pressed);

        feed.KeyUp(Keys.Space);
        feed.KeyDown(Keys.Space);
        Feed(t, feed, keys: new[] { Keys.Space });
        // The state says held in both frames, so the release is known from the events alone. It
        // takes this frame, and the new press waits for the next.
        Assert.Equal("-1:Ended", Phases(t));
        Feed(t, feed, keys: new[] { Keys.Space });
        Assert.Equal("-1:Began", Phases(t));
    }

    [Fact]
    public void Start_is_the_menu_and_losing_the_pad_in_use_says_so_once()
    {
        using var t = new TestEngine();
        var feed = new DesktopInputFeed();
        // A pad state built through this constructor counts as connected, while
        // default(GamePadState) does not. Feeding default therefore stands for a pad that was
        // pulled out.
        var idle = new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, Array.Empty<Buttons>());
        var start = new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, Buttons.Start);
        NavigationKeys FeedPad(GamePadState pad)
        {
            feed.Feed(t.Engine.Input, W, H, Mouse(0, 0, false), default, pad, default);
            t.Step();
            return t.Engine.Input.Navigation.Pressed;
        }

        // A pad that is plugged in but never touched going away is not a reason to stop.
        Assert.Equal(NavigationKeys.None, FeedPad(idle));
        Assert.Equal(NavigationKeys.None, FeedPad(default));
        Assert.Equal(NavigationKeys.None, FeedPad(idle));
        // This press marks the pad as in use. From here on, losing it gives PadLost, where the
        // same loss two calls earlier gave nothing.
        Assert.Equal(NavigationKeys.Menu, FeedPad(start));
        Assert.Equal(NavigationKeys.None, FeedPad(idle));
        Assert.Equal(NavigationKeys.PadLost, FeedPad(default));
        // The pad is still missing, but PadLost was reported on the change and does not come
        // again.
        Assert.Equal(NavigationKeys.None, FeedPad(default));
    }

    private static MouseState MouseAt(int x, int y, bool down) =>
        new(x, y, 0, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// PointerPlace takes the mouse state and the latest motion event, if there was one, and
    /// returns where the pointer is. It needs no engine, but its answers build on the calls before.
    /// </summary>
    [Fact]
    public void A_drag_follows_the_motion_events_while_the_state_keeps_the_place_of_the_press()
    {
        var feed = new DesktopInputFeed();
        Assert.Equal(new Point(270, 650), feed.PointerPlace(MouseAt(270, 650, true), null));
        // The button held: the state still says the press's place, the window's motion events say where the pointer is.
        Assert.Equal(new Point(270, 600), feed.PointerPlace(MouseAt(270, 650, true), new Point(270, 600)));
        // No motion event this time and the state has not changed, so the last event's place is
        // kept. Falling back to the state would make the drag jump from 600 to 650.
        Assert.Equal(new Point(270, 600), feed.PointerPlace(MouseAt(270, 650, true), null));
        Assert.Equal(new Point(270, 540), feed.PointerPlace(MouseAt(270, 650, true), new Point(270, 540)));
        // Once the state moves again it has the last word.
        Assert.Equal(new Point(100, 100), feed.PointerPlace(MouseAt(100, 100, false), null));
    }
}
