using Microsoft.Xna.Framework;
using Tetherline.Platform.Input;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

/// <summary>Enter and Space retry from the game-over screen, a mouse click on its empty space before them or not.</summary>
public class GameOverKeysTests
{
    /// <summary>Over the game-over title: the screen's backdrop, no button.</summary>
    private static readonly Vector2 EmptySpace = new(270f, 880f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_or_Enter_retries_at_once(bool clickFirst)
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        h.StepUntil(() => h.Game.IsGameOver, 3600);
        h.Step(240);
        var over = h.Game;
        if (clickFirst)
        {
            h.Tap(EmptySpace);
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
