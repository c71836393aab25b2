/*
 * Checks ColorHSV, which holds hue, saturation, value and alpha as fractions from 0 to 1:
 * conversion from and to RGB, blending, and clamping on construction.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Xunit;

namespace Tetherline.Tests.Feedback;

public class ColorHSVTests
{
    /// <summary>
    /// For 255, 128, 0 the hue lies between red at 0 and yellow at 1/6, at 128 / 255 of that sixth.
    /// Greys and black have no hue or saturation and give 0 for both.
    /// </summary>
    [Theory]
    [InlineData(255, 0, 0, 0f, 1f, 1f)]
    [InlineData(0, 255, 0, 1f / 3f, 1f, 1f)]
    [InlineData(0, 0, 255, 2f / 3f, 1f, 1f)]
    [InlineData(255, 0, 255, 5f / 6f, 1f, 1f)]
    [InlineData(128, 128, 128, 0f, 0f, 128f / 255f)]
    [InlineData(0, 0, 0, 0f, 0f, 0f)]
    [InlineData(255, 128, 0, 128f / 255f / 6f, 1f, 1f)]
    public void Rgb_converts_to_hsv_and_back(int r, int g, int b, float h, float s, float v)
    {
        // The odd alpha of 77 shows that transparency survives the conversion both ways.
        var hsv = new ColorHSV(new Color(r, g, b, 77));
        Assert.Equal(h, hsv.h, 3);
        Assert.Equal(s, hsv.s, 3);
        Assert.Equal(v, hsv.v, 3);
        Assert.Equal(77 / 255f, hsv.a, 3);
        Assert.Equal(new Color(r, g, b, 77), hsv.ToColor());
    }

    /// <summary>
    /// From 0.1 to 0.9 the short way is 0.2 down through 0, so a quarter of it gives 0.1 - 0.05 =
    /// 0.05. A t outside 0 to 1 is clamped, so 2 ends at the target hue and -1 at the start.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.1f, 0.5f, 0.0f)]
    [InlineData(0.1f, 0.9f, 0.5f, 0.0f)]
    [InlineData(0.1f, 0.9f, 0.25f, 0.05f)]
    [InlineData(0.2f, 0.4f, 0.5f, 0.3f)]
    [InlineData(0.4f, 0.2f, 0.5f, 0.3f)]
    [InlineData(0.2f, 0.4f, 2f, 0.4f)]
    [InlineData(0.2f, 0.4f, -1f, 0.2f)]
    public void Lerp_takes_the_shorter_way_round_the_hue_circle(float from, float to, float t, float expectedHue)
    {
        var blended = ColorHSV.Lerp(new ColorHSV(from, 1f, 1f), new ColorHSV(to, 1f, 1f), t);
        // 1.0 and 0.0 are the same hue.
        Assert.Equal(expectedHue, blended.h % 1f, 4);
    }

    [Fact]
    public void Lerp_blends_saturation_and_value_and_drops_alpha()
    {
        // Both inputs have alpha 0.5, yet the blend comes out opaque, so a caller that needs
        // transparency must set it again.
        var blended = ColorHSV.Lerp(new ColorHSV(0.5f, 0.2f, 0.4f, 0.5f), new ColorHSV(0.5f, 0.6f, 1f, 0.5f), 0.5f);
        Assert.Equal(0.4f, blended.s, 4);
        Assert.Equal(0.7f, blended.v, 4);
        Assert.Equal(1f, blended.a);
    }

    [Theory]
    [InlineData(-0.5f, 2f, 0f, 1f)]
    [InlineData(1.5f, -3f, 1f, 0f)]
    public void Construction_clamps_every_channel(float first, float second, float firstClamped, float secondClamped)
    {
        var c = new ColorHSV(first, second, first, second);
        Assert.Equal((firstClamped, secondClamped, firstClamped, secondClamped), (c.h, c.s, c.v, c.a));
        // Whole numbers are clamped as well: -10 becomes 0 and 300 becomes 1, and alpha is 1 when
        // left out.
        var i = new ColorHSV(-10, 300, 255);
        Assert.Equal((0f, 1f, 1f, 1f), (i.h, i.s, i.v, i.a));
    }
}
