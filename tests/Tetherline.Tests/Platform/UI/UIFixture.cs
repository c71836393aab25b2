using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

/// <summary>
/// A headless engine with one canvas on the default 540×960 screen. With the reference resolution equal to
/// the screen, canvas units are pixels; positions are from the canvas centre unless anchored elsewhere.
/// </summary>
public sealed class UIFixture : IDisposable
{
    public UIFixture(int sortingOrder = 0)
    {
        Test = new TestEngine();
        Canvas = AddCanvas("Canvas", sortingOrder);
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public Canvas Canvas { get; }
    public UISystem UI => Engine.UI;

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(540, 960);
        return canvas;
    }

    /// <summary>A centred element of <paramref name="size"/> at <paramref name="position"/> from its parent's centre.</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size, Component? parent = null)
    {
        var go = new GameObject(name, (parent ?? Canvas).transform);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public Image ImageAt(string name, Vector2 position, Vector2 size, Component? parent = null) =>
        Element(name, position, size, parent).gameObject.AddComponent<Image>();

    public Button ButtonAt(string name, Vector2 position, Vector2 size, Component? parent = null)
    {
        var image = ImageAt(name, position, size, parent);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Screen pixels of a canvas-centre-relative point (canvas units are pixels here).</summary>
    public static Vector2 Screen(float x, float y) => new(270 + x, 480 + y);

    public void Down(Vector2 screen, int finger = 1) { Engine.Input.SetContact(finger, true, screen); Test.Step(); }
    public void Up(Vector2 screen, int finger = 1) { Engine.Input.SetContact(finger, false, screen); Test.Step(); }
    public void Tap(Vector2 screen, int finger = 1) { Down(screen, finger); Up(screen, finger); }

    public void Dispose() => Test.Dispose();
}
