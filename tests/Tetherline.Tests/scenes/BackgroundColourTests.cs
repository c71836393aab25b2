/*
 * Starts the game through the harness and checks that the main camera, which must be the one the
 * level interface holds, already has level 0's background colour.
 */
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Scenes;

public class BackgroundColourTests
{
    [Fact]
    public void A_fresh_single_play_shows_level_0s_background_from_its_first_frame()
    {
        using var h = new GameSceneHarness();
        Assert.False(h.Racing.IsMultiplayer);
        var level0 = h.Game.GameSettings.RoadLevelColors[0].BackgroundColor;
        var camera = h.Engine.Render.MainCamera!;
        Assert.Equal(h.Racing.levelUIHandler!.currentCamera, camera);
        Assert.Equal(level0, camera.backgroundColor);
    }
}
