/*
 * Feeds values to the daily popup's claim button and reads its colour back as HSV. Brightness
 * should be 1 minus half the value, with the value held to 0 to 1: 0.5 gives 0.75, and 3 counts as
 * 1 and gives 0.5.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Xunit;

namespace Tetherline.Tests.Rewards.Daily;

/// <summary>The daily popup's claim button darkens with its animation value, keeping its hue and alpha.</summary>
public class ClaimButtonDimTests
{
    [Theory]
    [InlineData(-0.5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 0.5f)]
    [InlineData(3f, 0.5f)]
    public void The_brightness_follows_the_value(float val, float brightness)
    {
        using var t = new TestEngine();
        var popup = new GameObject("Daily").AddComponent<DailyRewardsPopup>();
        popup.claimButton = Ui.Button(Ui.Box(popup.transform, "Claim", Ui.Center, Vector2.Zero, new Vector2(10f)), null, () => { });
        var graphic = popup.claimButton.targetGraphic!;
        // Full brightness lets the expected figures be read directly, and an alpha below 1 would
        // reveal a reset to opaque.
        var start = new ColorHSV(0.3f, 0.6f, 1f, 0.8f);
        graphic.color = start;

        popup.OnClaimButtonValueUpdate(val);

        var shown = new ColorHSV(graphic.color);
        Assert.Equal(brightness, shown.v, 2);
        // Kept, within what an 8-bit colour holds.
        Assert.InRange(shown.h, start.h - 0.01f, start.h + 0.01f);
        Assert.InRange(shown.s, start.s - 0.02f, start.s + 0.02f);
        Assert.InRange(shown.a, start.a - 0.01f, start.a + 0.01f);
    }
}
