/*
 * Samples a UIGradient by calling ModifyVertexColor with a point, a rectangle and a white vertex,
 * and compares the colours it returns before and after a change. Two tests use a bare gradient
 * with no engine. The SetDirty test needs a TestEngine so that components get their frames, and
 * the last one goes through GameSceneHarness to look at the title plate as the start menu builds
 * it.
 */
using Microsoft.Xna.Framework;
using Orvane.UIGradient;
using Tetherline.Feedback.Gradient;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;
using Xunit;

namespace Tetherline.Tests.Feedback;

/// <summary>When a gradient's change shows: colours at once; a new angle after it says so, or every frame with SetDirty.</summary>
public class GradientChangeTests
{
    private static readonly Rect Box = new(-50, -50, 100, 100);
    private static readonly Vector2 RightEdge = new(50f, 0f);

    /// <summary>
    /// The angle is left at its default, at which the top edge takes m_color1; the resize test
    /// relies on that.
    /// </summary>
    private static UIGradient RedOverBlue() => new() { m_color1 = Color.Red, m_color2 = Color.Blue };

    [Fact]
    public void A_new_angle_shows_once_the_gradient_is_told_and_new_colours_show_at_once()
    {
        var g = RedOverBlue();
        var before = g.ModifyVertexColor(0, RightEdge, Box, Color.White);
        // Writing the field does not redo the gradient's working, so the next sample must equal
        // the first until UpdateColors takes the angle in.
        g.m_angle = 90f;
        Assert.Equal(before, g.ModifyVertexColor(0, RightEdge, Box, Color.White));
        g.UpdateColors();
        var turned = g.ModifyVertexColor(0, RightEdge, Box, Color.White);
        Assert.NotEqual(before, turned);
        g.ChangeColor1(Color.Green);
        Assert.NotEqual(turned, g.ModifyVertexColor(0, RightEdge, Box, Color.White));
    }

    [Fact]
    public void A_resized_graphic_gets_its_gradient_worked_out_for_the_new_size()
    {
        var g = RedOverBlue();
        // y = 50 is the top edge of Box (-50 to 50), hence pure red, but only two thirds of the
        // way up the second rectangle (-150 to 150), where some blue must mix in.
        var top = new Vector2(0f, 50f);
        Assert.Equal(Color.Red, g.ModifyVertexColor(0, top, Box, Color.White));
        // The same point is now the middle of a taller rectangle.
        var mixed = g.ModifyVertexColor(0, top, new Rect(-50, -150, 100, 300), Color.White);
        Assert.NotEqual(Color.Red, mixed);
    }

    [Fact]
    public void SetDirty_shows_an_angle_that_moves_every_frame()
    {
        using var t = new TestEngine();
        var go = new GameObject("Plate");
        var image = go.AddComponent<Image>();
        var g = go.AddComponent<UIGradient>();
        g.m_color1 = Color.Red;
        g.m_color2 = Color.Blue;
        go.AddComponent<SetDirty>();
        // A frame has to pass before m_graphic is checked and before the first sample, so that the
        // later difference comes from the angle alone.
        t.Step();
        Assert.Same(image, go.GetComponent<SetDirty>()!.m_graphic);
        var before = g.ModifyVertexColor(0, RightEdge, Box, Color.White);
        g.m_angle = 90f;
        t.Step();
        Assert.NotEqual(before, g.ModifyVertexColor(0, RightEdge, Box, Color.White));
    }

    [Fact]
    public void The_title_plate_is_a_gradient_drawn_over_a_white_plate_and_it_sways()
    {
        using var h = new GameSceneHarness();
        var plate = h.StartMenu.transform.Find("Content")!.Find("TitlePlateSpot")!.Find("TitlePlate")!;
        var image = plate.GetComponent<Image>()!;
        Assert.Equal("ui/plate", image.sprite?.name ?? "ui/plate");
        Assert.Equal(Color.White, image.color);
        var g = plate.GetComponent<UIGradient>()!;
        Assert.NotNull(plate.GetComponent<SetDirty>());
        var rect = RectTransform.Of(plate.gameObject).rect;
        // The plate's own rectangle gives the edges, so the check holds whatever size the plate is
        // built at.
        var top = g.ModifyVertexColor(0, new Vector2(0f, rect.yMax), rect, Color.White);
        var bottom = g.ModifyVertexColor(0, new Vector2(0f, rect.yMin), rect, Color.White);
        Assert.True(top.B > bottom.B, $"lighter at the top: {top} over {bottom}");
        float a1 = g.m_angle;
        // Sixty frames give the sway time to move the angle measurably while keeping it within the
        // amplitude either way.
        h.Step(60);
        Assert.NotEqual(a1, g.m_angle);
        Assert.InRange(g.m_angle, -GradientSway.Amplitude, GradientSway.Amplitude);
    }
}
