/*
 * Drives a whole game scene through the desktop input feed, to show that a press and release that
 * both fall between two frames still reach the game. Each test queues key or mouse events, or
 * builds a pad state, then feeds the engine and steps it one frame, so input is always in place
 * before the step that reads it. The same feed object must serve a whole test, since the events
 * wait in it until the next frame.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Host;
using Tetherline.Platform.UI;
using Tetherline.Scenes.Flow;

namespace Tetherline.Tests.Scenes;

/// <summary>Taps shorter than a frame, fed through the window's input feed as the desktop delivers them.</summary>
public class QuickTapTests
{
    /// <summary>
    /// The polled mouse has every button up and the keyboard state is empty, so a press can reach
    /// the game only through the events queued on the feed beforehand.
    /// </summary>
    private static void Frame(GameSceneHarness h, DesktopInputFeed feed, Point pointer)
    {
        var mouse = new MouseState(pointer.X, pointer.Y, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        feed.Feed(h.Engine.Input, h.Engine.Screen.width, h.Engine.Screen.height, mouse, default, default, default);
        h.Step();
    }

    [Fact]
    public void A_key_tap_between_frames_starts_the_run_and_another_throws_the_rope()
    {
        using var h = new GameSceneHarness();
        var feed = new DesktopInputFeed();
        var rest = new Point(5, 5);
        Frame(h, feed, rest);
        feed.KeyDown(Keys.Space);
        feed.KeyUp(Keys.Space);
        Frame(h, feed, rest);
        Assert.True(h.StartMenu.isAnimating);
        h.StepUntil(() => h.Game.IsStarted, 120);

        bool roped = false;
        feed.KeyDown(Keys.Space);
        feed.KeyUp(Keys.Space);
        Frame(h, feed, rest);
        // Read straight after the frame that took the tap, because another frame runs before the
        // assertion.
        roped |= InputManager.ScreenTouchDown;
        Frame(h, feed, rest);
        Assert.True(roped);
    }

    [Fact]
    public void A_click_that_arrives_with_a_pointer_move_presses_what_is_under_the_new_position()
    {
        using var h = new GameSceneHarness();
        var feed = new DesktopInputFeed();
        h.Step(60); // the menu columns have slid in
        var buttons = new List<Button>();
        h.StartMenu.GetComponentsInChildren(buttons);
        var button = buttons.First(b => b.name == "MissionsButton");
        var corners = new Vector3[4];
        button.rectTransform.GetWorldCorners(corners);
        // World corners count y upwards and the pointer counts it downwards, hence the flip: on a
        // screen 1000 high, corners at y 200 and 300 give a pointer y of 750.
        var centre = new Point((int)((corners[0].X + corners[2].X) / 2), h.Engine.Screen.height - (int)((corners[0].Y + corners[2].Y) / 2));

        // Parks the pointer away from the button, so that the click itself brings the new
        // position.
        Frame(h, feed, new Point(5, 5));
        feed.MouseButton(true, centre);
        feed.MouseButton(false, centre);
        Frame(h, feed, centre);
        Frame(h, feed, centre);
        h.Step(30);

        Assert.Single(PopupManager.Instance!.activePopups);
        Assert.IsType<MissionsPopup>(PopupManager.Instance.activePopups[0]);
        Assert.False(h.StartMenu.isAnimating);
    }

    [Fact]
    public void A_pad_starts_the_run_pauses_on_start_moves_and_presses_in_the_menu_and_pauses_when_unplugged()
    {
        using var h = new GameSceneHarness();
        var feed = new DesktopInputFeed();
        var pause = h.Engine.Scenes.FindObjectOfType<PauseMenu>()!;
        var idle = new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, Array.Empty<Buttons>());
        void Pad(GamePadState pad, int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                var mouse = new MouseState(5, 5, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
                feed.Feed(h.Engine.Input, h.Engine.Screen.width, h.Engine.Screen.height, mouse, default, pad, default);
                h.Step();
            }
        }
        GamePadState Press(Buttons b) => new(Vector2.Zero, Vector2.Zero, 0f, 0f, b);

        Pad(idle, 2);
        Pad(Press(Buttons.A));
        // The idle frame releases the button, so the next press is a fresh one.
        Pad(idle);
        h.StepUntil(() => h.Game.IsStarted, 120);

        Pad(Press(Buttons.Start));
        Pad(idle);
        Assert.True(pause.IsOpen);
        Pad(Press(Buttons.DPadDown));
        Pad(idle);
        Assert.Equal(PauseMenuBuilder.RestartText, h.Engine.UI.currentSelectedGameObject!.name);
        Pad(Press(Buttons.B));
        Pad(idle);
        Assert.False(pause.IsOpen);
        Assert.False(h.Engine.Pause.IsPaused);

        // A default state reports a disconnected pad, whereas idle is a connected pad with nothing
        // held.
        Pad(default); // unplugged
        Assert.True(pause.IsOpen);
        // Staying unplugged for 30 more frames must not toggle the menu shut again.
        Pad(default, 30);
        Assert.True(pause.IsOpen);
    }
}
