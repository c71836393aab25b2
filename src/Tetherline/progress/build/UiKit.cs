using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Progress.Build;

/// <summary>Small helpers for building the progress screens in code: rectangles, images and labels.</summary>
public static class UiKit
{
    /// <summary>A sprite from the art library, or none when the art is not loaded (headless runs).</summary>
    public static Sprite? Sprite(string name) =>
        Engine.Current.Render.Sprites.TryGet(name, out var sprite) ? sprite : null;

    /// <summary>A child rectangle anchored at one point of its parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(parent, name, anchor, anchor, anchor, position, size);

    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A child rectangle that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.Stretch();
        return rt;
    }

    /// <summary>An image of a sprite; sprites with borders are nine-sliced so they stretch cleanly.</summary>
    public static Image Image(RectTransform rt, string spriteName, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = Sprite(spriteName);
        image.type = image.sprite is not null && image.sprite.border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.preserveAspect = image.type == ImageType.Simple;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A plain tinted rectangle.</summary>
    public static Image Tint(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.wrap = false;
        return label;
    }
}
