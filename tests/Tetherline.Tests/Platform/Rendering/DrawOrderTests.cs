/*
 * Checks the order in which the render system hands out renderers for drawing, and how a renderer
 * accepts its sorting layer. Make builds a sprite renderer with a given layer, order and z, and
 * GetDrawOrder fills a list that the tests compare with the expected one. The layer decides first,
 * then the order within it, then z with the larger value drawn first; full ties fall back on the
 * order in which the renderers went live.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class DrawOrderTests
{
    // (layer, order, z) of two renderers and whether the first is drawn before (under) the second.
    [Theory]
    [InlineData("Road", 0, 0f, "Car", 0, 0f, true)]
    [InlineData("Car", 0, 0f, "OverRoad", 0, 0f, true)]
    [InlineData("OverRoad", 0, 0f, "OverCar", -100, 0f, true)]
    [InlineData("Car", 5, 0f, "Car", 2, 0f, false)]
    [InlineData("Road", 99, 0f, "Car", -99, 0f, true)]
    [InlineData("Car", 1, -5f, "Car", 1, 0f, false)]
    [InlineData("Car", 1, 3f, "Car", 1, 0f, true)]
    [InlineData("Background", 0, -9f, "Foreground", 0, 9f, true)]
    [InlineData("Default", 0, 0f, "Road", 0, 0f, true)]
    public void Layer_then_order_then_farther_z_first(string layerA, int orderA, float zA, string layerB, int orderB, float zB, bool aFirst)
    {
        using var t = new TestEngine();
        // The second renderer is made first, so where a is expected in front the keys must have
        // moved it there; creation order alone would give b, a.
        var b = Make("b", layerB, orderB, zB);
        var a = Make("a", layerA, orderA, zA);
        var order = new List<Renderer>();
        t.Engine.Render.GetDrawOrder(order);
        Assert.Equal(aFirst ? new Renderer[] { a, b } : new Renderer[] { b, a }, order);
    }

    [Fact]
    public void Equal_keys_keep_the_order_they_went_live_and_inactive_ones_drop_out()
    {
        using var t = new TestEngine();
        var made = new List<Renderer>();
        // A sort that is not stable can pass on a short list by luck; forty equal keys make a
        // shuffle likely to show.
        for (int i = 0; i < 40; i++) made.Add(Make("r" + i, "Car", 0, 0f));
        made[10].gameObject.SetActive(false);
        made[11].enabled = false;
        var order = new List<Renderer>();
        t.Engine.Render.GetDrawOrder(order);
        var expected = new List<Renderer>(made);
        // Index 11 goes first, because removing 10 would shift the later entries down by one.
        expected.RemoveAt(11); expected.RemoveAt(10);
        Assert.Equal(expected, order);
    }

    [Fact]
    public void Layer_names_are_checked()
    {
        using var t = new TestEngine();
        var r = new GameObject("x").AddComponent<SpriteRenderer>();
        // The setter throws before it changes anything, so the layer stays at the default, and the
        // message lists a valid name.
        var e = Assert.Throws<ArgumentException>(() => r.sortingLayerName = "Cars");
        Assert.Contains("OverCar", e.Message);
        Assert.Equal(SortingLayers.Default, r.sortingLayerName);
        Assert.Equal(SortingLayers.Table.DefaultIndex, r.sortingLayerID);
        r.sortingLayerID = SortingLayers.Table.IndexOf("OverRoad");
        Assert.Equal("OverRoad", r.sortingLayerName);
    }

    private static SpriteRenderer Make(string name, string layer, int order, float z)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        r.sprite = Sprite.White;
        return r;
    }
}
