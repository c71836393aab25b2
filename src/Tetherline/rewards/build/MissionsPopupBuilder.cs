using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>The template of the missions popup: a title, a close button and the scrolling list of rows.</summary>
public static class MissionsPopupBuilder
{
    public const string Title = "missions.title";

    public static Prefab Create() => new("MissionsPopup", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<MissionsPopup>("MissionsPopup", new Vector2(1000, 1580), blur: true);
        var window = PopupFrame.Window(popup);

        Ui.Image(Ui.Box(window, "TitleIcon", Ui.Top, new Vector2(-92, -100), new Vector2(84, 84)), "icon/missions", Color.White);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(60, -100), new Vector2(220, 110)), "", 72, Color.White, TextAnchor.MiddleLeft).ShrinkToFit().Say(Title);

        var close = Ui.Box(window, "Close", new Vector2(1f, 1f), new Vector2(-86, -86), new Vector2(112, 112));
        var closeButton = Ui.Button(close, "ui/button_round_secondary", popup.CloseButtonPressed);
        Ui.Image(Ui.Fill(close.transform, "Icon", 30f), "icon/close", Color.White);
        PopupFrame.Focus(popup, closeButton, closeButton);

        var viewport = Ui.Box(window, "Scroll", Ui.Center, new Vector2(0, -70), new Vector2(940, 1350));
        var catcher = Ui.Image(viewport, null, Color.Transparent);
        catcher.raycastTarget = true; // presses between rows still drag the list
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollMovementType.Elastic;

        var content = RectTransform.Of(new GameObject("Content", viewport.transform));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = Ui.Top;
        content.sizeDelta = Vector2.Zero;
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.spacing = 18f;
        list.padding = new RectOffset(20, 20, 12, 12);
        list.childAlignment = TextAnchor.UpperCenter;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.content = content;

        popup.scroll = scroll;
        popup.missionsList = content.transform;
        return popup.gameObject;
    }
}
