/*
 * Checks how the display adapts: the background darkens with the fever dial, the camera is fitted
 * to the screen's shape, and tall screens are told apart. Most checks call static functions with
 * plain numbers; one runs a real camera in a TestEngine.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Xunit;

namespace Tetherline.Tests.Feedback;

public class BackgroundAndScreenTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.3f)]
    [InlineData(0.5f, 0.65f)]
    [InlineData(3f, 0.3f)]
    [InlineData(-1f, 1f)]
    public void Fever_moves_the_background_brightness_towards_0_3(float dial, float expectedValue)
    {
        // Pure red has hue 0, saturation 1 and value 1, so the value shows the dimming directly: 1
        // - 0.7 x 0.5 = 0.65. Dials outside 0 to 1 are clamped, so 3 gives 0.3 and -1 gives 1.
        var shown = new ColorHSV(BackgroundHandler.Darkened(Color.Red, dial));
        Assert.Equal(expectedValue, shown.v, 2);
        Assert.Equal(0f, shown.h, 3);
        Assert.Equal(1f, shown.s, 3);
    }

    /// <summary>
    /// A screen narrower than 9:16 needs a larger size to keep its width: 5.12 x 0.5625 / (1080 /
    /// 2340) = 6.24. Wider screens stay at 5.12.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5.12f)]
    [InlineData(1080, 2340, 6.24f)]
    [InlineData(1920, 1080, 5.12f)]
    [InlineData(540, 960, 5.12f)]
    public void Scale_fitting_keeps_the_width_of_a_9_by_16_view(int width, int height, float size) =>
        Assert.Equal(size, RatioFitter.SizeFor(width / (float)height), 2);

    [Fact]
    public void Rect_fitting_puts_bands_above_and_below_a_narrow_screen()
    {
        var view = RatioFitter.ViewportFor(1080f / 2340f);
        // The height shrinks to 0.4615 / 0.5625 = 0.82 of the screen, and the rest is split into
        // equal bands of about 0.09.
        float c = 1080f / 2340f / 0.5625f;
        Assert.Equal(0f, view.x);
        Assert.Equal(1f, view.width);
        Assert.Equal(c, view.height, 4);
        Assert.Equal((1f - c) / 2f, view.y, 4);
        Assert.Equal(new Tetherline.Platform.UI.Rect(0, 0, 1, 1), RatioFitter.ViewportFor(1f));
    }

    [Fact]
    public void The_rect_method_gives_its_camera_the_bands()
    {
        using var t = new TestEngine();
        t.Engine.Screen.SetSize(1080, 2340);
        var go = new Tetherline.Platform.Core.GameObject("camera");
        var camera = go.AddComponent<Tetherline.Platform.Rendering.Camera>();
        go.AddComponent<RatioFitter>().Method = RatioFitter.AdjustMethod.Rect;
        // The camera's rect is read after a step, which gives the fitter its turn to apply the
        // screen size set above.
        t.Step();
        Assert.Equal(RatioFitter.ViewportFor(1080f / 2340f), camera.rect);
        // The drawn part keeps a 9:16 shape.
        Assert.Equal(0.5625f, camera.aspect, 2);
    }

    /// <summary>
    /// The limit is strict: exactly 2:1 does not count as tall, one pixel more does.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, false)]
    [InlineData(1000, 2001, true)]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    public void Only_screens_taller_than_2_to_1_move_their_top_element(int width, int height, bool moves) =>
        Assert.Equal(moves, UIIPhoneXHandler.IsTallScreen(width, height));
}
