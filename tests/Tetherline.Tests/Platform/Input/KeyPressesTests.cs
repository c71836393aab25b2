using Microsoft.Xna.Framework.Input;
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
    [InlineData(Keys.L, "Perfect")]
    [InlineData(Keys.K, "Great")]
    [InlineData(Keys.J, "Good")]
    public void The_device_test_keys_throw_their_banner(Keys key, string banner)
    {
        using var h = new GameSceneHarness();
        var comments = ThrowCommentHandler.Instance!;
        h.Engine.Input.Keys.Press(key);
        h.Step(2);
        Assert.True(comments.transform.Find(banner)!.gameObject.activeSelf);
        Assert.True(comments.transform.localScale.Y > 0f);
    }

    [Fact]
    public void The_T_key_throws_the_restart_hint()
    {
        using var h = new GameSceneHarness();
        var hint = h.Engine.Scenes.FindObjectOfType<TapToRestart>()!;
        Assert.False(hint.restartText!.gameObject.activeSelf);
        h.Engine.Input.Keys.Press(Keys.T);
        h.Step(20);
        Assert.True(hint.restartText.gameObject.activeSelf);
        Assert.True(hint.transform.localPosition.X > RestartHintBuilder.RestX);
    }
}
