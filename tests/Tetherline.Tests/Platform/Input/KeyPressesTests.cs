/*
 * Checks that a key press is visible for one frame only, and that the developer keys act only
 * while DevelopmentKeys is on. The first test steps a bare engine; the others run the game scene,
 * set the flag before pressing, and step until an effect would show. There the flag itself is the
 * expected outcome, so the false cases prove that nothing happens.
 */
using Microsoft.Xna.Framework.Input;
using Tetherline.App;
using Tetherline.Scenes.Flow;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Platform.Input;

public class KeyPressesTests
{
    [Fact]
    public void A_press_is_seen_for_exactly_the_next_frame()
    {
        using var test = new TestEngine();
        var keys = test.Engine.Input.Keys;
        keys.Press(Keys.T);
        Assert.False(keys.WasPressed(Keys.T));

        test.Step();
        Assert.True(keys.WasPressed(Keys.T));
        Assert.False(keys.WasPressed(Keys.L));

        test.Step();
        Assert.False(keys.WasPressed(Keys.T));
    }

    [Theory]
    [InlineData(Keys.L, "Perfect", true)]
    [InlineData(Keys.K, "Great", true)]
    [InlineData(Keys.J, "Good", true)]
    [InlineData(Keys.L, "Perfect", false)]
    [InlineData(Keys.J, "Good", false)]
    public void The_developer_keys_throw_their_banner_only_with_debug(Keys key, string banner, bool debug)
    {
        using var h = new GameSceneHarness();
        GameContent.Current.DevelopmentKeys = debug;
        var comments = ThrowCommentHandler.Instance!;
        h.Engine.Input.Keys.Press(key);
        h.Step(2);
        Assert.Equal(debug, comments.transform.Find(banner)!.gameObject.activeSelf);
        // The scale is checked too, because an active banner under a parent scaled to zero would
        // still be invisible.
        Assert.Equal(debug, comments.transform.localScale.Y > 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_T_key_throws_the_restart_hint_only_with_debug(bool debug)
    {
        using var h = new GameSceneHarness();
        GameContent.Current.DevelopmentKeys = debug;
        var hint = h.Engine.Scenes.FindObjectOfType<TapToRestart>()!;
        Assert.False(hint.restartText!.gameObject.activeSelf);
        h.Engine.Input.Keys.Press(Keys.T);
        // Twenty frames give the hint time to move right of RestX, which the last check needs
        // besides the active flag.
        h.Step(20);
        Assert.Equal(debug, hint.restartText.gameObject.activeSelf);
        Assert.Equal(debug, hint.transform.localPosition.X > RestartHintBuilder.RestX);
    }
}
