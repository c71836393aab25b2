/*
 * Checks the colour arithmetic on plain vectors, with no engine running: the hue shift and the
 * premultiplied conversion.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class ColorAdjustTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 1f / 3f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 2f / 3f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0.5f, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.25f, 0.5f, 0.5f, 0.5f)]
    public void Hue_shift_turns_colours_and_leaves_greys(float r, float g, float b, float shift, float er, float eg, float eb)
    {
        // The shift is a fraction of a full turn, so 1/3 takes red to green and 1 brings it back
        // to red. Alpha must come through untouched.
        var c = ColorAdjust.ShiftHsva(new Vector4(r, g, b, 0.7f), new Vector4(shift, 0, 0, 0));
        Assert.Equal(er, c.X, 3); Assert.Equal(eg, c.Y, 3); Assert.Equal(eb, c.Z, 3);
        Assert.Equal(0.7f, c.W, 5);
    }

    [Fact]
    public void Premultiplied_colour_scales_rgb_by_alpha()
    {
        var c = ColorAdjust.Premultiply(new Vector4(1f, 0.5f, 0f, 0.5f));
        // Alpha 0.5 gives 127.5, rounded to 128; green is 0.5 * 0.5 * 255 = 63.75, rounded to 64.
        Assert.Equal(new Color(128, 64, 0, 128), c);
    }
}
