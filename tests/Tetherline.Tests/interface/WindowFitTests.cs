using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;
using Tetherline.Scenes.Parts;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Interface;

/// <summary>How the game's canvas and camera meet each window shape.</summary>
public class WindowFitTests
{
    // Window → pixels per canvas unit, the canvas in units (the whole 1080×1920 layout always fits),
    // and where a top-right and a bottom-centre anchor land on screen (pixels, bottom-left origin).
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(720, 1280, 0.6667f, 1080, 1920)]
    [InlineData(960, 540, 0.28125f, 3413, 1920)]
    [InlineData(1280, 720, 0.375f, 3413, 1920)]
    [InlineData(1280, 800, 0.41667f, 3072, 1920)]
    [InlineData(1920, 1080, 0.5625f, 3413, 1920)]
    [InlineData(2560, 1080, 0.5625f, 4551, 1920)]
    [InlineData(1080, 2340, 1f, 1080, 2340)]
    public void The_canvas_fits_the_whole_portrait_layout_in_any_window(int w, int h, float scale, int canvasW, int canvasH)
    {
        Assert.Equal(scale, CanvasScaler.ExpandFactor(FlowParts.ReferenceResolution, w, h), 4);

        using var t = new TestEngine();
        t.Engine.Screen.SetSize(w, h);
        var canvasGo = new GameObject("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        Assert.Equal(new Vector2(canvasW, canvasH), new Vector2(MathF.Round(canvas.Size.X), MathF.Round(canvas.Size.Y)));

        var corner = Element(canvasGo, new Vector2(1, 1), new Vector2(1, 1));
        var foot = Element(canvasGo, new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        Assert.True(Vector2.Distance(new Vector2(w, h), new Vector2(corners[2].X, corners[2].Y)) < 0.5f);
        Assert.Equal(100f * scale, corners[2].X - corners[0].X, 1);
        foot.GetWorldCorners(corners);
        Assert.True(Vector2.Distance(new Vector2(w / 2f, 0), new Vector2((corners[0].X + corners[2].X) / 2f, corners[0].Y)) < 0.5f);
    }

    private static RectTransform Element(GameObject canvas, Vector2 anchor, Vector2 pivot)
    {
        var rt = new GameObject("e", canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.sizeDelta = new Vector2(100, 100);
        return rt;
    }

    // The game camera at its play zoom: never less world than a 9:16 window shows, on either axis.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 2340)]
    [InlineData(400, 1200)]
    public void The_play_view_shows_at_least_the_road_a_9_by_16_window_shows(int w, int h)
    {
        using var game = new GameSceneHarness();
        var camera = game.Engine.Render.MainCamera!;
        float size = camera.orthographicSize;
        var portrait = new Vector2(size * 0.5625f, size);
        game.Engine.Screen.SetSize(w, h);
        game.Step();
        var half = camera.ViewBounds.size / 2f;
        Assert.True(half.X >= portrait.X - 0.01f && half.Y >= portrait.Y - 0.01f, $"{w}x{h}: sees ±{half} against ±{portrait} in 9:16");
        // Exactly one axis is kept: the other grows with the window.
        Assert.True(MathF.Abs(half.X - portrait.X) < 0.01f || MathF.Abs(half.Y - portrait.Y) < 0.01f);
    }
}
