using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

/// <summary>Small builders for the popups' interface trees: rectangles, images, labels and buttons.</summary>
public static class PopupWidgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A rectangle of fixed size placed at <paramref name="position"/> from an anchor point of the parent.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = Center;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.Stretch();
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>An image of a named sprite (a plain rectangle when the art is not loaded), nine-sliced when the sprite has borders.</summary>
    public static Image Picture(RectTransform rt, string? sprite, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        if (sprite is not null && Engine.Current.Render.Sprites.TryGet(sprite, out var s))
        {
            image.sprite = s;
            if (s.border != Vector4.Zero) image.type = ImageType.Sliced;
            else image.preserveAspect = true;
        }
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, TextAnchor alignment, Color color)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = size;
        label.resizeTextMinSize = Math.Max(10, size / 2);
        return label;
    }

    /// <summary>A button drawn with a sprite that shrinks a little while pressed, or (tinted) darkens and greys out when it cannot be pressed.</summary>
    public static Button Button(RectTransform rt, string sprite, Action onClick, bool tinted = false)
    {
        var image = Picture(rt, sprite, Color.White);
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = tinted ? SelectableTransition.ColorTint : SelectableTransition.Scale;
        button.onClick.AddListener(onClick);
        rt.gameObject.AddComponent<ButtonPressSoundHandler>();
        return button;
    }
}
