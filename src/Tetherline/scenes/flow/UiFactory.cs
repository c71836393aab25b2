/*
 * Creates interface objects in code for the flow's screens. Rect places an object at a point of
 * its parent; Label and Picture add a component to such a rect, and Button builds on Picture.
 * Sprites are looked up by name, and a missing one gives an image without a sprite instead of an
 * error.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>Small builders for the flow's interface: rects anchored to a point of the parent, labels, images, buttons.</summary>
public static class UiFactory
{
    /// <summary>
    /// Both anchors are the same point, so the rect keeps its size when the parent changes and
    /// sizeDelta is the actual size. In a 1000 by 1000 parent, anchor (0.5, 0.17) with no offset
    /// gives (500, 170).
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static RectTransform Stretched(Transform parent, string name)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.Stretch();
        return rt;
    }

    public static Text Label(Transform parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 position, float width = 1000f)
    {
        // The height follows the font size: 34 gives 54.4.
        var rt = Rect(parent, name, anchor, position, new Vector2(width, size * 1.6f));
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = color;
        // Text takes no touches, so a label on a button does not swallow its taps.
        label.raycastTarget = false;
        return label;
    }

    public static Image Picture(Transform parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, bool raycast = false)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteOrNull(sprite);
        image.raycastTarget = raycast;
        // A sprite with a border is sliced, so its corners keep their size when stretched;
        // otherwise the image keeps its default type.
        if (image.sprite is not null && image.sprite.border != Vector4.Zero) image.type = ImageType.Sliced;
        return image;
    }

    public static Button Button(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        // Pictures ignore touches by default; a button needs them on to be tapped.
        var image = Picture(parent, name, sprite, anchor, position, size, raycast: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        image.gameObject.AddComponent<ButtonPressSoundHandler>();
        return button;
    }

    /// <summary>
    /// A null name returns before the engine is touched; any other name needs Engine.Current to be
    /// set up.
    /// </summary>
    public static Sprite? SpriteOrNull(string? name) =>
        name is not null && Engine.Current.Render.Sprites.TryGet(name, out var s) ? s : null;
}
