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
}
