using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Host;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Scenes;

/// <summary>Taps shorter than a frame, fed through the window's input feed as the desktop delivers them.</summary>
public class QuickTapTests
{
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
        var centre = new Point((int)((corners[0].X + corners[2].X) / 2), h.Engine.Screen.height - (int)((corners[0].Y + corners[2].Y) / 2));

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
}
