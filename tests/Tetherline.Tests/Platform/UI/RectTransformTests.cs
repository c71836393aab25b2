/*
 * Checks the arithmetic that turns anchors, pivots, offsets, scale and rotation into places on the
 * screen, and the canvas scale factor beneath it. The tests set the properties of a RectTransform
 * and compare its corners, size or hit area with values worked out by hand. Apart from the pure
 * scale formula, they build a canvas first, as anchors mean nothing without a parent rectangle.
 * Results are read with no frame run in between, so they must be up to date when asked for.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class RectTransformTests
{
    /// <summary>
    /// The two ratios are blended on a logarithmic scale. For 2160×1920 they are 2 and 1, and an
    /// even blend gives the square root of 2; a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(2160, 1920, 0.5f, 1.41421356f)]
    public void Scaler_blends_width_and_height_matching(int w, int h, float match, float expected)
    {
        Assert.Equal(expected, CanvasScaler.ScaleFactor(new Vector2(1080, 1920), match, w, h), 4);
    }

    // On a 540×960 screen with a 1080×1920 reference the canvas is 1080×1920 units at 0.5 px per unit.
    // Corners: screen pixels of the bottom-left and top-right corners.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 220f, 455f, 320f, 505f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 100f, 5f, 10f, 55f, 60f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 100f, 485f, 900f, 535f, 950f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -80f, 10f, 20f, 530f, 940f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -100f, 0f, 200f, 0f, 810f, 540f, 910f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 0f, 0f, 0f, 100f, 100f, 270f, 0f, 320f, 50f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle_on_screen(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY,
        float x0, float y0, float x1, float y1)
    {
        using var t = new TestEngine();
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().matchWidthOrHeight = 0f;
        var rt = new GameObject("e", canvasGo.transform).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(aMinX, aMinY); rt.anchorMax = new Vector2(aMaxX, aMaxY);
        rt.pivot = new Vector2(pivX, pivY);
        rt.anchoredPosition = new Vector2(posX, posY);
        // The size is added to the span between the anchors. Fully stretched with (-40, -80), the
        // box is 1040 × 1840 units, centred, so it starts at (20, 40) units, which is pixel (10,
        // 20).
        rt.sizeDelta = new Vector2(sizeX, sizeY);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corner 0 is the bottom-left and corner 2 the top-right, both in screen pixels. The
        // comparer allows for rounding.
        Assert.Equal(new Vector2(x0, y0), new Vector2(corners[0].X, corners[0].Y), new Vector2Comparer());
        Assert.Equal(new Vector2(x1, y1), new Vector2(corners[2].X, corners[2].Y), new Vector2Comparer());
    }

    [Fact]
    public void A_stretched_child_follows_the_window_when_it_resizes()
    {
        using var ui = new UIFixture();
        var panel = ui.Element("panel", Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        // The offsets are insets from the stretched edges: 10 on each side takes 20 off both 540
        // and 960.
        panel.offsetMin = new Vector2(10, 10);
        panel.offsetMax = new Vector2(-10, -10);
        Assert.Equal(new Vector2(520, 940), panel.rect.size);
        ui.Engine.Screen.SetSize(1080, 1920);
        // Same reference resolution: the canvas is still 540×960 units, now two pixels each.
        Assert.Equal(new Vector2(520, 940), panel.rect.size);
        // The inset of 10 units is now 20 pixels wide, so pixel 25 is inside the panel and pixel
        // 15 is not.
        Assert.True(panel.ContainsScreenPoint(new Vector2(25, 25)));
        Assert.False(panel.ContainsScreenPoint(new Vector2(15, 25)));
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_apply_about_the_pivot()
    {
        using var ui = new UIFixture();
        var rt = ui.Element("e", new Vector2(100, 0), new Vector2(100, 20));
        rt.transform.localRotation = 90f;
        // The scale has to apply before the rotation. In the other order the box would be 100 tall
        // and 40 wide, and the first point below would miss it.
        rt.transform.localScale = new Vector3(2, 1, 1);
        // Local x now runs up the screen, twice as long: 200 tall, 20 wide, centred on (370, 480).
        Assert.True(rt.ContainsScreenPoint(new Vector2(370, 575)));
        Assert.True(rt.ContainsScreenPoint(new Vector2(378, 480)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(390, 480)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(370, 585)));
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position()
    {
        using var ui = new UIFixture();
        var rt = ui.Element("e", new Vector2(10, 20), new Vector2(50, 50));
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0);
        // Moving the anchors keeps the anchored position of (10, 20), but the local one counts
        // from the parent's centre: 10 - 270 = -260 and 20 - 480 = -460.
        Assert.Equal(new Vector3(-260, -460, 0), rt.transform.localPosition);
        // The write goes the other way and must be turned back into an anchored position, measured
        // from the bottom-left anchor.
        rt.transform.localPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(15, 20), rt.anchoredPosition);
        Assert.Equal(new Vector3(15, 20, 0), rt.transform.position);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
