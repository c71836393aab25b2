/*
 * Builds the consent window in code and returns its ConsentWindow component. The root carries the
 * canvas, scaler and component; what the player sees sits under the child "Shown", with the dimmed
 * backdrop first and the panel, its texts and its buttons over it. The buttons call methods on the
 * component, which at the end receives references to the visible child and the close button.
 */
using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Services.Build;

/// <summary>The consent window: what is recorded and where, accept, decline, and (from the settings) close.</summary>
public static class ConsentWindowBuilder
{
    public const string Title = "隐私与数据";
    /// <summary>
    /// The player decides by this text, so a change to what is recorded, where it goes or what
    /// declining does must be matched here.
    /// </summary>
    public const string Body =
        "我们想记录游戏中发生的事件（开始、结束、比赛名次、广告），用来改进游戏。\n\n" +
        "记录只以 JSON 行写入本机数据文件夹中的 analytics.jsonl，不会发送到任何地方，不会离开这台电脑。\n\n" +
        "拒绝则什么都不记录。随时可以在设置中更改。";
    public const string Accept = "同意";
    public const string Decline = "拒绝";
    /// <summary>Above every scene's canvas, popups included.</summary>
    public const int CanvasOrder = 1000;

    private static readonly Color BodyColor = new(214, 208, 240);
    // The popups' dimmed backdrop, so the window reads as one of them.
    private static readonly Color Backdrop = new(12, 8, 30, 170);

    public static ConsentWindow Build(Transform? parent = null)
    {
        var root = new GameObject("ConsentWindow", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;
        RectTransform.Of(root);

        // Added before the buttons because their handlers are methods of this instance.
        var consent = root.AddComponent<ConsentWindow>();
        var shown = Ui.Fill(root.transform, "Shown");
        var backdrop = Ui.Image(Ui.Fill(shown.transform, "Backdrop"), null, Backdrop);
        // Makes the backdrop take pointer hits, so clicks beside the panel do not reach what lies
        // behind it.
        backdrop.raycastTarget = true;

        var window = Ui.Box(shown.transform, "Window", Ui.Center, Vector2.Zero, new Vector2(940, 1180));
        Ui.Image(window, "ui/panel", Color.White);
        var w = window.transform;
        Ui.Label(Ui.Box(w, "Title", Ui.Top, new Vector2(0, -120), Ui.Line(64, 800)), Title, 64, Color.White);
        var body = Ui.Label(Ui.Box(w, "Body", Ui.Top, new Vector2(0, -520), new Vector2(800, 620)), Body, 40, BodyColor, TextAnchor.UpperLeft);
        body.wrap = true;

        // Accept and Decline sit 400 apart and are 360 wide, which leaves a gap of 40.
        var accept = Ui.Box(w, "Accept", Ui.Bottom, new Vector2(-200, 200), new Vector2(360, 130));
        Ui.Button(accept, "ui/button_green", consent.OnAcceptButtonTap);
        Ui.Label(Ui.Fill(accept.transform, "Text", 14f), Accept, 52, Color.White);

        var decline = Ui.Box(w, "Decline", Ui.Bottom, new Vector2(200, 200), new Vector2(360, 130));
        var declineButton = Ui.Button(decline, "ui/button_secondary", consent.OnDeclineButtonTap);
        Ui.Label(Ui.Fill(decline.transform, "Text", 14f), Decline, 52, Color.White);

        var close = Ui.Box(w, "Close", new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(100, 100));
        // Shares Decline's handler, so a change to that handler also changes what closing does.
        Ui.Button(close, "icon/close", consent.OnDeclineButtonTap);

        // Nothing is pre-chosen for the player: Enter on an untouched window declines, and so does Escape.
        shown.gameObject.AddComponent<FocusScope>().modal = true;
        Ui.Screen(shown.gameObject, declineButton, declineButton);
        // The component gets the child, not the root, so hiding it leaves the component's own
        // object active.
        consent.window = shown.gameObject;
        consent.closeButton = close.gameObject;
        return consent;
    }
}
