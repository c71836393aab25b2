/*
 * Builds the browser notice as a plate that stays switched on but starts unseen through the alpha
 * of its canvas group, and gives that group and the label to the LinkNotice component, which works
 * them from then on.
 */
using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The "opened in your browser" notice: a dark plate near the top, over every screen and popup.</summary>
public static class LinkNoticeBuilder
{
    public static LinkNotice Build(RectTransform layer)
    {
        var plate = Ui.Box(layer.transform, "LinkNotice", new Vector2(0.5f, 0.88f), Vector2.Zero, new Vector2(760f, 130f));
        Ui.Image(plate, "ui/panel", new Color(12, 18, 44, 235));
        var group = plate.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        // The plate lies over other screens, so presses must pass through it to them.
        group.blocksRaycasts = false;
        group.interactable = false;
        var notice = plate.gameObject.AddComponent<LinkNotice>();
        notice.group = group;
        notice.label = Ui.Label(Ui.Fill(plate.transform, "Text", 16f), LinkNotice.OpenedText, 52, Color.White).ShrinkToFit();
        return notice;
    }
}
