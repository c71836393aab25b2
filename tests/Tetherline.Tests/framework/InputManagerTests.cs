/*
 * Drives InputManager as the game would: Touch records a contact in the engine's input, Tick runs
 * a frame, and the static readings are then checked. The constructor makes the engine current,
 * adds the manager and runs one frame without a touch, so a contact set by a test counts as a new
 * press. The plain readings leave out touches claimed by an override or lying on the interface,
 * while the Regardless ones still report them. Flicks are judged from the drag since the finger
 * went down.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Framework;

public sealed class InputManagerTests : IDisposable
{
    private const float Dt = 1 / 60f;
    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });
    private readonly InputManager manager;

    public InputManagerTests()
    {
        engine.MakeCurrent();
        manager = new GameObject("Input").AddComponent<InputManager>();
        // Without this idle frame the first touch of a test would be seen on the manager's first
        // frame, where a held finger is not a fresh press.
        engine.Tick(Dt);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Only sets the contact; the manager's readings follow at the next Tick.
    /// </summary>
    private void Touch(int finger, float x, float y, bool down = true) => engine.Input.SetContact(finger, down, new Vector2(x, y));

    [Theory]
    [InlineData(0f, false)]
    [InlineData(270f, false)] // exactly half of 540 px is left
    [InlineData(270.5f, true)]
    [InlineData(539f, true)]
    public void A_touch_counts_for_the_half_its_x_falls_in(float x, bool right)
    {
        Touch(1, x, 300);
        engine.Tick(Dt);

        Assert.Equal(!right, InputManager.LeftSideTouching);
        Assert.Equal(right, InputManager.RightSideTouching);
        Assert.Equal(!right, InputManager.LeftSideTouchDown);
        Assert.Equal(right, InputManager.RightSideTouchDown);
        Assert.True(InputManager.ScreenTouching);
        Assert.Equal(new Vector2(x, 300), InputManager.TouchPos);
    }

    [Fact]
    public void One_finger_per_half_reports_both_halves()
    {
        Touch(1, 100, 300);
        Touch(2, 400, 300);
        engine.Tick(Dt);

        Assert.True(InputManager.LeftSideTouching);
        Assert.True(InputManager.RightSideTouching);
    }

    [Theory]
    [InlineData(2, false, true)] // the later finger lifts: the half reads released
    [InlineData(1, true, false)] // the earlier finger lifts: the later one still holds
    public void Two_fingers_on_one_half_report_the_later_finger(int lifted, bool touching, bool up)
    {
        Touch(1, 100, 300);
        Touch(2, 200, 300);
        engine.Tick(Dt);

        // Finger 1 went down at x = 100 and finger 2 at x = 200, so lifted * 100 lifts the finger
        // where it stands, without a drag.
        Touch(lifted, lifted * 100, 300, down: false);
        engine.Tick(Dt);

        Assert.Equal(touching, InputManager.LeftSideTouching);
        Assert.Equal(up, InputManager.LeftSideTouchUp);
        Assert.False(InputManager.RightSideTouching);
    }

    [Fact]
    public void A_touch_claimed_by_something_else_shows_only_in_the_regardless_readings()
    {
        // The override claims points above y = 900, which covers the touch at 950.
        manager.TouchOverride = p => p.Y > 900;
        Touch(1, 400, 950);
        engine.Tick(Dt);

        Assert.True(InputManager.RightSideTouchingRegardless);
        Assert.True(InputManager.ScreenTouchDowRegardless);
        Assert.False(InputManager.ScreenTouching);
        Assert.False(InputManager.ScreenTouchDown);
    }

    /// <summary>An image covering the lower-right quarter of the screen.</summary>
    private static void AddButtonInLowerRightQuarter()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        RectTransform.Of(canvas);
        var button = new GameObject("Button", canvas.transform);
        var rect = RectTransform.Of(button);
        // With a zero sizeDelta the image fills its anchors: x from half the width to the right
        // edge, y from the bottom to half the height. In a 540 px wide window, a touch at (400,
        // 100) lands on it.
        rect.anchorMin = new Vector2(0.5f, 0f);
        rect.anchorMax = new Vector2(1f, 0.5f);
        rect.sizeDelta = Vector2.Zero;
        button.AddComponent<Image>();
    }

    [Fact]
    public void A_touch_on_a_button_shows_only_in_the_regardless_readings()
    {
        AddButtonInLowerRightQuarter();
        Touch(1, 400, 100);
        engine.Tick(Dt);

        Assert.True(InputManager.RightSideTouchingRegardless);
        Assert.True(InputManager.RightSideTouchDownRegardless);
        Assert.False(InputManager.ScreenTouching);
        Assert.False(InputManager.ScreenTouchDown);
    }

    [Fact]
    public void The_one_button_touch_is_never_over_the_interface()
    {
        AddButtonInLowerRightQuarter();
        // The same spot as in the test before, but this finger number is exempt from the interface
        // check, so the plain readings report it.
        Touch(InputSystem.OneButtonFinger, 400, 100);
        engine.Tick(Dt);

        Assert.True(InputManager.RightSideTouching);
        Assert.True(InputManager.ScreenTouchDown);
    }

    /// <summary>
    /// The threshold is per axis and must be exceeded: (100, 100) is a drag of about 141 px, yet it
    /// is no flick, while 101 px along one axis is.
    /// </summary>
    [Theory]
    [InlineData(0f, 101f, "up")]
    [InlineData(0f, -101f, "down")]
    [InlineData(101f, 0f, "right")]
    [InlineData(-101f, 0f, "left")]
    [InlineData(100f, 100f, "none")]
    [InlineData(150f, 120f, "up")] // the vertical test comes first
    public void A_drag_past_the_threshold_is_a_flick_in_its_direction(float dx, float dy, string expected)
    {
        Touch(1, 250, 400);
        engine.Tick(Dt);
        Touch(1, 250 + dx, 400 + dy);
        engine.Tick(Dt);

        Assert.Equal(expected, FlickNow());
        Assert.Equal(new Vector2(dx, dy), InputManager.DragDelta);
    }

    [Fact]
    public void A_101_pixel_upward_drag_flicks_once_until_the_finger_lifts()
    {
        var flicks = new List<bool>();
        // Each step records UpFlick after its own frame, so the list below has one entry per call.
        void Step(float y, bool down = true) { Touch(1, 250, y, down); engine.Tick(Dt); flicks.Add(InputManager.UpFlick); }

        Step(400);
        // 501 - 400 = 101 px gives the flick. Moving on to 700 and 900 adds none, and only after
        // the lift can the same drag from 400 to 501 flick again.
        Step(501);
        Step(700);
        Step(900);
        Step(900, down: false);
        Step(400);
        Step(501);

        Assert.Equal(new[] { false, true, false, false, false, false, true }, flicks);
    }

    [Fact]
    public void Reads_between_frames_do_not_advance_the_flick()
    {
        Touch(1, 250, 400);
        engine.Tick(Dt);
        Touch(1, 250, 460);
        engine.Tick(Dt);
        // The two moves of 60 px pass the threshold only together. If a read restarted the drag at
        // 460, the last frame would see 60 px and no flick.
        for (int i = 0; i < 3; i++) _ = InputManager.UpFlick;
        Touch(1, 250, 520);
        engine.Tick(Dt);

        Assert.True(InputManager.UpFlick);
    }

    [Fact]
    public void A_touch_held_when_the_manager_starts_is_not_a_fresh_press()
    {
        var fresh = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });
        fresh.MakeCurrent();
        try
        {
            // The contact is down before the manager exists, so its first frame must report
            // touching without a touch-down, in the Regardless reading as well.
            fresh.Input.SetContact(1, true, new Vector2(100, 300));
            new GameObject("Input").AddComponent<InputManager>();
            fresh.Tick(Dt);

            Assert.True(InputManager.LeftSideTouching);
            Assert.False(InputManager.LeftSideTouchDown);
            Assert.False(InputManager.LeftSideTouchDownRegardless);
        }
        finally
        {
            fresh.Dispose();
            // The static readings follow the current engine, so the class's own engine is put back
            // even when an assertion fails.
            engine.MakeCurrent();
        }
    }

    /// <summary>
    /// Names the first flick that reads true in this order, so a vertical one hides a horizontal
    /// one.
    /// </summary>
    private static string FlickNow() =>
        InputManager.UpFlick ? "up" : InputManager.DownFlick ? "down" : InputManager.RightFlick ? "right" : InputManager.LeftFlick ? "left" : "none";
}
