using Microsoft.Xna.Framework;
using Tetherline.Platform.Input;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

/// <summary>Enter and Space retry from the game-over screen, a mouse click on its empty space before them or not.</summary>
public class GameOverKeysTests
{
    [Theory]
    // Over the game-over title: the screen's backdrop, no button; on a wide window, between the columns at the top.
    [InlineData(false, 540, 960, 270f, 880f)]
    [InlineData(true, 540, 960, 270f, 880f)]
    [InlineData(true, 1280, 720, 640f, 700f)]
    public void Space_or_Enter_retries_at_once(bool clickFirst, int width, int height, float emptyX, float emptyY)
    {
        using var h = new GameSceneHarness();
        h.Engine.Screen.SetSize(width, height);
        h.StartGame();
        h.StepUntil(() => h.Game.IsGameOver, 3600);
        h.Step(240);
        var over = h.Game;
        if (clickFirst)
        {
            h.Tap(new Vector2(emptyX, emptyY));
            h.Step(5);
            Assert.Null(h.Engine.UI.currentSelectedGameObject);
        }

        // What the window makes of a tap of Space: the one button, and a Submit for the interface.
        var centre = new Vector2(270f, 480f);
        h.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, centre);
        h.Engine.Input.Navigation.Press(NavigationKeys.Submit);
        h.Step();
        h.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, centre);
        h.Step(3);

        Assert.NotSame(over, h.Game);
        Assert.True(h.Game.IsStarted);
    }

    /// <summary>
    /// On a wide window the buttons stand in a column beside the card or the rows: the arrows walk it as it is
    /// drawn, retry first, home under it, the two watch buttons, the bonus gems at the foot, and back up.
    /// </summary>
    [Theory]
    [InlineData("gameoverbest", 1280, 720, "RetryButton HomeButton WatchButton WatchFastButton KaltoBonusButton WatchFastButton WatchButton")]
    [InlineData("gameoverbest", 960, 540, "RetryButton HomeButton WatchButton WatchFastButton KaltoBonusButton WatchFastButton WatchButton")]
    [InlineData("race", 1280, 720, "Retry Home WatchButton WatchFastButton WatchFastButton WatchButton Home")]
    [InlineData("racefailed", 960, 540, "Retry Home KaltoBonusButton WatchButton WatchFastButton WatchButton KaltoBonusButton")]
    public void On_a_wide_window_the_arrows_walk_the_column_of_buttons(string screen, int width, int height, string walked)
    {
        using var h = Tetherline.Tests.Interface.ScreenFitTests.Show(screen);
        h.Engine.Screen.SetSize(width, height);
        h.Step(2);
        if (Focused(h) is null)
        {
            // A result screen comes up with nothing focused: the first arrow shows the focus on its default, retry.
            h.Engine.Input.Navigation.Press(NavigationKeys.Down);
            h.Step(2);
        }
        var walk = new List<string?> { Focused(h) };
        foreach (var key in new[] { NavigationKeys.Down, NavigationKeys.Down, NavigationKeys.Down, NavigationKeys.Down, NavigationKeys.Up, NavigationKeys.Up })
        {
            h.Engine.Input.Navigation.Press(key);
            h.Step(2);
            walk.Add(Focused(h));
        }
        Assert.Equal(walked.Split(' '), walk);
    }

    private static string? Focused(GameSceneHarness h) => h.Engine.UI.currentSelectedGameObject?.name;
}
