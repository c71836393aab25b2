/*
 * Tests the two kinds of throw feedback: the PerfectText pop-up, which grows and then fades, and
 * the ThrowCommentHandler banners, which show a word and return to rest. Objects are built by hand
 * in a TestEngine, and stepping it plays the animations, so the checks before a Step see the
 * starting state and those after it the result.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests;

namespace Tetherline.Tests.Road;

public class PerfectFeedbackTests
{
    /// <summary>
    /// Alpha is 255 times 1 minus the value, with the value held to 0 to 1: -0.5 counts as 0 and
    /// stays opaque, 1.5 counts as 1 and vanishes.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(1.5f, 0)]
    public void The_perfect_pop_up_fades_with_its_value_clamped(float value, int alpha)
    {
        using var test = new TestEngine();
        var go = new GameObject("Perfect");
        go.AddComponent<Text>();
        var perfect = go.AddComponent<PerfectText>();

        perfect.OnFadeUpdate(value);

        // Half of 255 is 127.5, so a tolerance of 1 accepts rounding either way.
        Assert.Equal(alpha, perfect.text!.color.A, 1f);
    }

    [Fact]
    public void The_pop_up_counts_this_turn_grows_to_its_size_and_fades_out()
    {
        using var test = new TestEngine();
        // The pop-up's word comes from the text table, so it must be loaded before ShowRoutine.
        Tetherline.Shared.Texts.Use(Tetherline.Shared.TextTableReader.Load(GameData.DefaultFolder));
        var go = new GameObject("Perfect");
        go.AddComponent<Text>();
        var perfect = go.AddComponent<PerfectText>();
        perfect.ScaleSize = 1.5f;

        perfect.ShowRoutine();

        Assert.Equal("完美 <size=80%>x<size=100%>1", perfect.text!.text);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        test.Step(20);
        Assert.Equal(1.5f, go.transform.localScale.X, 3);
        test.Step(60);
        Assert.Equal(0, perfect.text.color.A);
    }

    [Fact]
    public void A_good_banner_keeps_its_word_unless_given_one_and_every_banner_goes_back_to_rest()
    {
        using var test = new TestEngine();
        var banner = new GameObject("Banner");
        var handler = banner.AddComponent<ThrowCommentHandler>();
        handler.goodText = Word(banner, "不错!");
        handler.perfectText = Word(banner, "完美!");
        // A height of 40 shows later that coming back to rest restores x without losing y.
        banner.transform.localPosition = new Vector3(ThrowCommentHandler.RestX, 40f, 0f);

        handler.CommentThrow(ThrowComment.Good, "");
        Assert.Equal("不错!", handler.goodText.text);
        Assert.True(handler.goodText.gameObject.activeSelf);
        // No step runs between these calls, so a new comment arrives while the earlier banner is
        // still out; both words must still end hidden.
        handler.CommentThrow(ThrowComment.Perfect, "");
        handler.CommentThrow(ThrowComment.Normal, "ignored");

        test.Step(60 * 3);
        Assert.False(handler.goodText.gameObject.activeSelf);
        Assert.False(handler.perfectText.gameObject.activeSelf);
        Assert.Equal(new Vector3(ThrowCommentHandler.RestX, 40f, 0f), banner.transform.localPosition);

        handler.CommentThrow(ThrowComment.Good, "好!");
        Assert.Equal("好!", handler.goodText.text);
    }

    /// <summary>
    /// The word starts inactive, so only the handler can make it visible.
    /// </summary>
    private static Text Word(GameObject parent, string word)
    {
        var go = new GameObject(word, parent.transform);
        var text = go.AddComponent<Text>();
        text.text = word;
        go.SetActive(false);
        return text;
    }
}
