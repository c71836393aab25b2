/*
 * Covers the blurred popup backdrop in two parts. The first test runs BlurOnce on an engine
 * without a display and follows its image from hidden to a plain dark fill. The second calls
 * ScreenBlur.Blur on small pixel arrays, which it changes in place.
 */
using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests;

namespace Tetherline.Tests.Rewards.Popup;

public class BlurOnceTests
{
    [Fact]
    public void Headless_it_falls_back_to_a_dark_backdrop_and_the_world_keeps_drawing()
    {
        using var engine = new TestEngine();
        // Activation is held back until the image is assigned, so that BlurOnce does not wake
        // without it.
        engine.Engine.Activation.BeginBatch();
        var go = RectTransform.Of(new GameObject("Still")).gameObject;
        var blur = go.AddComponent<BlurOnce>();
        blur.image = go.AddComponent<Image>();
        engine.Engine.Activation.EndBatch();
        engine.Step();
        Assert.False(blur.image.enabled);

        engine.Step(40);
        Assert.True(blur.image.enabled);
        Assert.Null(blur.image.sprite);
        Assert.Equal(BlurOnce.FallbackColor, blur.image.color);
        Assert.False(blur.ShowsStill);
        Assert.False(engine.Engine.Render.SkipWorldPass);
    }

    [Fact]
    public void The_blur_spreads_a_bright_dot_evenly_keeps_a_flat_picture_flat_and_is_opaque()
    {
        const int w = 21, h = 21;
        // The alpha of 10 is deliberate: the blur must return 255 while leaving the colour as it
        // was.
        var flat = Enumerable.Repeat(new Color(40, 80, 120, 10), w * h).ToArray();
        ScreenBlur.Blur(flat, w, h, 3, 3, new Color[w * h]);
        Assert.All(flat, c => Assert.Equal(new Color(40, 80, 120, 255), c));

        var dot = new Color[w * h];
        dot[10 * w + 10] = new Color(255, 255, 255, 255);
        // A radius of 2 covers 2 * 2 + 1 = 5 pixels a side, so one pass thins the 255 to roughly
        // 255 / 25, about 10.
        ScreenBlur.Blur(dot, w, h, 2, 1, new Color[w * h]);
        Assert.Equal(dot[10 * w + 8], dot[10 * w + 12]);
        Assert.Equal(dot[8 * w + 10], dot[12 * w + 10]);
        Assert.Equal(dot[10 * w + 12], dot[12 * w + 10]);
        Assert.True(dot[10 * w + 10].R > 0 && dot[10 * w + 10].R < 255);
        Assert.Equal(0, dot[10 * w + 13].R); // outside the 5 × 5 box
    }
}
