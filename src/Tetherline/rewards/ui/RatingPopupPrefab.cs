/*
 * Assembles the review prompt as an object tree: Build takes the root, backdrop and window from
 * PopupFrame, then hangs the stars, texts and buttons on the window. Each button calls a method of
 * the PopupRating component on the root. Offsets run from the window's top centre, so lower
 * elements have a more negative y.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of the review prompt: five stars, a question and three buttons.</summary>
public static class RatingPopupPrefab
{
    public const string Title = "喜欢这个游戏吗？";
    public const string Body = "给我们五星好评，支持我们继续更新！";
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color BodyColor = new(214, 208, 240);

    public static Prefab Create() => new("PopupRating", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<PopupRating>("PopupRating", new Vector2(900, 940), blur: true);
        var window = PopupFrame.Window(popup);

        for (int i = 0; i < 5; i++)
        {
            // Bends the row into an arc: stars 0 to 4 get lifts 0, 14, 26, 14 and 0, which puts
            // their centres at y -150, -136, -124, -136 and -150.
            float lift = i is 1 or 3 ? 14f : i == 2 ? 26f : 0f;
            Picture(Box("Star" + i, window, Top, new Vector2((i - 2) * 124f, -150 + lift), new Vector2(110, 110)), "icon/star", Color.White);
        }
        Label(Box("Title", window, Top, new Vector2(0, -290), new Vector2(780, 100)), Title, 60, TextAnchor.MiddleCenter, Color.White);
        Label(Box("Body", window, Top, new Vector2(0, -390), new Vector2(760, 110)), Body, 40, TextAnchor.MiddleCenter, BodyColor);

        var ok = Box("Ok", window, Top, new Vector2(0, -540), new Vector2(560, 120));
        Button(ok, "ui/button_green", popup.OnOkPressed);
        Label(Fill("Text", ok.transform, 14f), "好的，去评分", 46, TextAnchor.MiddleCenter, Color.White);

        var rate = Box("RateUs", window, Top, new Vector2(0, -680), new Vector2(560, 110));
        Button(rate, "ui/button_secondary", popup.OnRateUsButtonClicked);
        Label(Fill("Text", rate.transform, 14f), "打开商店页面", 40, TextAnchor.MiddleCenter, Color.White);

        var no = Box("NoThanks", window, Top, new Vector2(0, -810), new Vector2(400, 80));
        var noButton = Button(no, "ui/panel", popup.OnNoThanksPressed);
        // Must follow Button, which colours the panel image white; clearing it leaves only the
        // text showing, while the image remains the raycast target.
        noButton.gameObject.GetComponent<Image>()!.color = Color.Transparent;
        Label(Fill("Text", no.transform), "不了，谢谢", 36, TextAnchor.MiddleCenter, BodyColor);
        return popup.gameObject;
    }
}
