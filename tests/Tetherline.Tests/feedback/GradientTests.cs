/*
 * Checks the gradient effects and the matrix helpers beneath them. The helpers turn a vertex
 * position into a place from 0 to 1 inside a rectangle; the effects use such a place, or the
 * vertex's index within its character, to pick a colour and multiply it into the vertex colour.
 * The expected numbers follow from one small box, except where a text gradient needs a tall one.
 */
using Microsoft.Xna.Framework;
using Orvane.UIGradient;
using Tetherline.Platform.UI;
using Xunit;

namespace Tetherline.Tests.Feedback;

public class GradientTests
{
    /// <summary>
    /// Centred on the origin, x from -50 to 50 and y from -20 to 20, so the point (0, 0) is the
    /// middle.
    /// </summary>
    private static readonly Rect Box = new(-50, -20, 100, 40);

    [Theory]
    [InlineData(-50f, -20f, 0f)]
    [InlineData(50f, 20f, 1f)]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(30f, 10f, 0.75f)]
    public void At_angle_0_the_gradient_runs_from_the_bottom_edge_to_the_top(float x, float y, float expected)
    {
        // At angle 0 the Y of the result depends on the height alone: y = 10 gives (10 + 20) / 40
        // = 0.75, whatever x is.
        var m = UIGradientUtils.LocalPositionMatrix(Box, UIGradientUtils.RotationDir(0f));
        Assert.Equal(expected, (m * new Vector2(x, y)).Y, 4);
    }

    [Theory]
    [InlineData(-50f, -20f, 0f, 0f)]
    [InlineData(50f, 20f, 1f, 1f)]
    [InlineData(0f, 10f, 0.5f, 0.75f)]
    public void The_corner_matrix_gives_the_place_inside_the_rectangle(float x, float y, float u, float v)
    {
        // With the unit X direction both axes map straight: (0, 10) gives (0 + 50) / 100 = 0.5 and
        // (10 + 20) / 40 = 0.75.
        var place = UIGradientUtils.LocalPositionMatrix(Box, Vector2.UnitX) * new Vector2(x, y);
        Assert.Equal(u, place.X, 4);
        Assert.Equal(v, place.Y, 4);
    }

    [Fact]
    public void Aspect_compensation_normalises_and_gives_zero_for_a_null_direction()
    {
        var dir = UIGradientUtils.CompensateAspectRatio(Box, new Vector2(1f, 1f));
        Assert.Equal(1f, dir.Length(), 4);
        // The box is 40 high and 100 wide, so a diagonal direction ends up with X at 0.4 of Y,
        // then is scaled to length 1.
        Assert.Equal(0.4f / 1f, dir.X / dir.Y, 4);
        Assert.Equal(Vector2.Zero, UIGradientUtils.CompensateAspectRatio(Box, Vector2.Zero));
        // Equal ends would mean dividing by zero, so the answer is fixed at 0. The next case is (3
        // - 2) / (6 - 2) = 0.25.
        Assert.Equal(0f, UIGradientUtils.InverseLerp(3f, 3f, 7f));
        Assert.Equal(0.25f, UIGradientUtils.InverseLerp(2f, 6f, 3f));
    }

    [Fact]
    public void White_gradients_leave_every_vertex_colour_unchanged()
    {
        var vertex = new Color(200, 100, 50, 128);
        // New effects start with white colours, and white multiplies each channel by 1, so adding
        // one must change nothing until its colours are set.
        var effects = new GradientEffect[] { new UIGradient(), new UITextGradient(), new UICornersGradient(), new UITextCornersGradient() };
        foreach (var effect in effects)
            for (int i = 0; i < 8; i++)
                Assert.Equal(vertex, effect.ModifyVertexColor(i, new Vector2(i * 7 - 25, i * 3 - 10), Box, vertex));
    }

    [Fact]
    public void A_text_gradient_colours_the_top_of_every_character_with_the_first_colour()
    {
        var text = new UITextGradient { m_color1 = Color.Red, m_color2 = Color.Blue };
        // Every vertex sits at the same point of a very tall box, so a gradient by position would
        // give them one colour. The colours can come from the index alone: 0 and 1 of each four
        // are the top, 2 and 3 the bottom.
        var tall = new Rect(0, 0, 10, 900);
        for (int glyph = 0; glyph < 3; glyph++)
        {
            Assert.Equal(Color.Red, text.ModifyVertexColor(glyph * 4 + 0, default, tall, Color.White));
            Assert.Equal(Color.Red, text.ModifyVertexColor(glyph * 4 + 1, default, tall, Color.White));
            Assert.Equal(Color.Blue, text.ModifyVertexColor(glyph * 4 + 2, default, tall, Color.White));
            Assert.Equal(Color.Blue, text.ModifyVertexColor(glyph * 4 + 3, default, tall, Color.White));
        }
    }

    [Fact]
    public void Corner_colours_blend_bilinearly_and_channels_round_half_to_even()
    {
        // Red grows to the right and green grows upwards, so the centre of the box takes half of
        // each: 127.5, rounded to 128.
        var corners = new UICornersGradient
        {
            m_bottomLeftColor = new Color(0, 0, 0, 255),
            m_bottomRightColor = new Color(255, 0, 0, 255),
            m_topLeftColor = new Color(0, 255, 0, 255),
            m_topRightColor = new Color(255, 255, 0, 255),
        };
        Assert.Equal(new Color(128, 128, 0, 255), corners.ModifyVertexColor(0, new Vector2(0, 0), Box, Color.White));
        // 255 x 0.5 = 127.5, which rounds to the even 128; 1 x 0.5 = 0.5 rounds to 0.
        Assert.Equal(new Color(128, 0, 0, 255), UIGradientUtils.Tint(Color.White, new Vector4(0.5f, 0f, 0f, 1f)));
        Assert.Equal(new Color(0, 0, 0, 255), UIGradientUtils.Tint(new Color(1, 1, 1, 255), new Vector4(0.5f, 0.5f, 0.5f, 1f)));
    }
}
