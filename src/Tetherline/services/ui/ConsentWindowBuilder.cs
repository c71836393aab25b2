/*
 * Builds the consent popup in code as a tree of game objects: a root with the canvas, its scaler
 * and the ConsentWindow component, and below it a "Shown" object that holds the backdrop and the
 * panel. The component sits on the root and receives Shown as its window, so the visible part can
 * be switched off without switching off the component. The buttons call the component's tap
 * handlers, and its references are filled in last, just before it is returned.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The consent window: what is recorded and where, accept, decline, and (from the settings) close.</summary>
public static class ConsentWindowBuilder
{
    public const string Title = "隐私与数据";
    public const string Body =
        "我们想记录游戏中发生的事件（开始、结束、比赛名次、广告），用来改进游戏。\n\n" +
        "记录只以 JSON 行写入本机数据文件夹中的 analytics.jsonl，不会发送到任何地方，不会离开这台电脑。\n\n" +
        "拒绝则什么都不记录。随时可以在设置中更改。";
    public const string Accept = "同意";
    public const string Decline = "拒绝";
    /// <summary>Above every scene's canvas, popups included.</summary>
    public const int CanvasOrder = 1000;

    /// <summary>
    /// Middle of the panel's top edge; children anchored here go down with negative y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color BodyColor = new(214, 208, 240);

    public static ConsentWindow Build(Transform? parent = null)
    {
        var root = new GameObject("ConsentWindow", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        // Weighs width and height equally when the screen's shape differs from 1080 by 1920.
        scaler.matchWidthOrHeight = 0.5f;
        RectTransform.Of(root);

        var consent = root.AddComponent<ConsentWindow>();
        var shown = Fill("Shown", root.transform);
        var backdrop = Picture(Fill("Backdrop", shown.transform), null, PopupFrame.BackdropColor);
        // Takes the taps that miss the panel, so they do not reach the interface underneath.
        backdrop.raycastTarget = true;

        var window = Box("Window", shown.transform, Center, Vector2.Zero, new Vector2(940, 1180));
        Picture(window, "ui/panel", Color.White);
        var w = window.transform;
        Label(Box("Title", w, Top, new Vector2(0, -120), new Vector2(800, 100)), Title, 64, TextAnchor.MiddleCenter, Color.White);
        var body = Label(Box("Body", w, Top, new Vector2(0, -520), new Vector2(800, 620)), Body, 40, TextAnchor.UpperLeft, BodyColor);
        // The text stays at size 40 and wraps instead of shrinking, so a longer Body has to be
        // checked against the 620-high box.
        body.resizeTextForBestFit = false;
        body.wrap = true;

        // Accept and Decline sit 400 apart and are 360 wide, which leaves a gap of 40.
        var accept = Box("Accept", w, Top, new Vector2(-200, -980), new Vector2(360, 130));
        Button(accept, "ui/button_green", consent.OnAcceptButtonTap);
        Label(Fill("Text", accept.transform, 14f), Accept, 52, TextAnchor.MiddleCenter, Color.White);

        var decline = Box("Decline", w, Top, new Vector2(200, -980), new Vector2(360, 130));
        var declineButton = Button(decline, "ui/button_secondary", consent.OnDeclineButtonTap);
        Label(Fill("Text", decline.transform, 14f), Decline, 52, TextAnchor.MiddleCenter, Color.White);

        var close = Box("Close", w, new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(100, 100));
        // Close shares Decline's handler, so a change to that handler affects both buttons.
        Button(close, "icon/close", consent.OnDeclineButtonTap);

        consent.window = shown.gameObject;
        consent.closeButton = close.gameObject;
        // Nothing is pre-chosen for the player: Enter on an untouched window declines.
        consent.defaultButton = declineButton;
        return consent;
    }
}
