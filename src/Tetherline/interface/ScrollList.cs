using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>A list that scrolls up and down: rows added under its content stack from the top, and the content grows with them.</summary>
public static class ScrollList
{
    /// <summary>Fills <paramref name="viewport"/> with the list; a press or the wheel anywhere in the viewport moves it, rows or not.</summary>
    public static (ScrollRect Scroll, RectTransform Content) Build(RectTransform viewport, ScrollMovementType movement,
        float spacing, RectOffset padding, TextAnchor alignment, bool clip)
    {
        Ui.Image(viewport, null, Color.Transparent).raycastTarget = true;
        if (clip) viewport.gameObject.AddComponent<RectMask2D>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = movement;

        var content = RectTransform.Of(new GameObject("Content", viewport.transform));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = Ui.Top;
        content.sizeDelta = Vector2.Zero;
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.spacing = spacing;
        list.padding = padding;
        list.childAlignment = alignment;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.content = content;
        // Every scrolled list ticks as it moves: the menu-scroll sound and the selection haptic.
        viewport.gameObject.AddComponent<ScrollHapticController>().scrollRect = scroll;
        return (scroll, content);
    }
}
