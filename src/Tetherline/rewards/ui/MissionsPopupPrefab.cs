/*
 * Builds the missions popup: a blurred frame, a title, a close button and a scrolling list that
 * starts without rows. The viewport carries the ScrollRect, and its child content stacks the rows
 * and sizes itself to them. The popup receives the scroller and the content's transform, which is
 * the parent for rows.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of the missions popup: a title, a close button and the scrolling list of rows.</summary>
public static class MissionsPopupPrefab
{
    public const string Title = "任务";
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static Prefab Create() => new("MissionsPopup", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<MissionsPopup>("MissionsPopup", new Vector2(1000, 1580), blur: true);
        var window = PopupFrame.Window(popup);

        Picture(Box("TitleIcon", window, Top, new Vector2(-92, -100), new Vector2(84, 84)), "icon/missions", Color.White);
        Label(Box("Title", window, Top, new Vector2(40, -100), new Vector2(200, 110)), Title, 72, TextAnchor.MiddleLeft, Color.White);

        var close = Box("Close", window, new Vector2(1f, 1f), new Vector2(-86, -86), new Vector2(112, 112));
        Button(close, "ui/button_round_secondary", popup.CloseButtonPressed);
        Picture(Fill("Icon", close.transform, 30f), "icon/close", Color.White);

        var viewport = Box("Scroll", window, Center, new Vector2(0, -70), new Vector2(940, 1350));
        var catcher = Picture(viewport, null, Color.Transparent);
        catcher.raycastTarget = true; // presses between rows still drag the list
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollMovementType.Elastic;

        var content = RectTransform.Of(new GameObject("Content", viewport.transform));
        // Anchored across the viewport's top edge with the pivot there too, so the list keeps the
        // viewport's width and grows downwards as rows are added.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = Top;
        content.sizeDelta = Vector2.Zero;
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.spacing = 18f;
        list.padding = new RectOffset(20, 20, 12, 12);
        list.childAlignment = TextAnchor.UpperCenter;
        // Takes the height from the layout group. With rows 176 high, six need 24 + 6 × 176 + 5 ×
        // 18 = 1170 and fit the 1350 viewport; seven need 1364 and scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.content = content;

        popup.scroll = scroll;
        popup.missionsList = content.transform;
        return popup.gameObject;
    }
}
