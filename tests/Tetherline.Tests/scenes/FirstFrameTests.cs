using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Scenes;

/// <summary>A scene load is drawn once before its parts start: its interface is not shown half-built then.</summary>
public class FirstFrameTests
{
    [Fact]
    public void The_frame_a_scene_loads_in_shows_no_interface_and_the_next_shows_it_started()
    {
        using var h = new GameSceneHarness();
        GameManager.GoHome();
        // The frame that loads the scene ends with it built and drawn, none of its parts started.
        h.Step();
        var curtain = h.Engine.Scenes.FindObjectOfType<FirstFrameCurtain>()!;
        var group = curtain.GetComponent<CanvasGroup>()!;
        var modes = h.Engine.Scenes.FindObjectOfType<GameModeController>()!;
        Assert.Equal(0f, group.alpha);
        Assert.True(modes.singlePlayerContainer!.activeSelf && modes.multiplayerContainer!.activeSelf, "still as built");

        h.Step();
        Assert.Equal(1f, group.alpha);
        Assert.False(modes.singlePlayerContainer!.activeSelf && modes.multiplayerContainer!.activeSelf);
    }
}
