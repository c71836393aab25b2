using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tetherline.Platform.Host;

namespace Tetherline.Tests.Scenes;

/// <summary>
/// Clicks around a change of the window's focus, fed as the desktop host feeds them: a click on a window
/// in the background is answered at once (and asks for the focus); one left queued as the focus went or
/// came back is dropped, never played into the game later.
/// </summary>
public class UnfocusedClickTests
{
    private static void Frame(GameSceneHarness h, DesktopInputFeed feed, Point at)
    {
        var mouse = new MouseState(at.X, at.Y, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        feed.Feed(h.Engine.Input, h.Engine.Screen.width, h.Engine.Screen.height, mouse, default, default, default);
        h.Step();
    }

    private static void Click(DesktopInputFeed feed, Point at)
    {
        feed.MouseButton(true, at);
        feed.MouseButton(false, at);
    }

    // As the host does when the window's focus changes.
    private static void Focus(GameSceneHarness h, DesktopInputFeed feed, bool focused)
    {
        if (!focused)
        {
            h.Engine.Input.ReleaseAll();
            feed.Forget();
        }
        else feed.Reset(default, default);
        h.Engine.SetFocused(focused);
    }

    [Theory]
    [InlineData("queued as the focus went", false)]
    [InlineData("queued as the focus came back", false)]
    [InlineData("clicked in the background", true)]
    public void A_click_is_answered_when_made_and_never_played_late(string when, bool starts)
    {
        using var h = new GameSceneHarness();
        var screen = new Point((int)GameSceneHarness.OpenScreen.X, h.Engine.Screen.height - (int)GameSceneHarness.OpenScreen.Y);
        var feed = new DesktopInputFeed();
        Frame(h, feed, screen);

        if (when == "queued as the focus went") Click(feed, screen);
        Focus(h, feed, focused: false);
        if (when == "clicked in the background")
        {
            Click(feed, screen);
            Frame(h, feed, screen);
            Assert.True(feed.MousePressed, "a click on the window asks for the focus");
        }
        for (int i = 0; i < 30; i++) Frame(h, feed, screen);
        if (when == "queued as the focus came back") Click(feed, screen);
        Focus(h, feed, focused: true);
        for (int i = 0; i < 30; i++) Frame(h, feed, screen);

        Assert.Equal(starts, h.StartMenu.isAnimating || h.Game.IsStarted);
        if (starts) return;
        // The next click is the player's own.
        Click(feed, screen);
        Frame(h, feed, screen);
        h.StepUntil(() => h.Game.IsStarted, 120);
        Assert.True(h.Game.IsStarted);
    }
}
