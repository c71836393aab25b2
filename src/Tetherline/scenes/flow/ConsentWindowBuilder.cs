using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The consent window: what is recorded and where, accept, decline, and (from the settings) close.</summary>
public static class ConsentWindowBuilder
{
    public const string Title = "consent.title";
    public const string Body = "consent.body";
    public const string Accept = "consent.accept";
    public const string Decline = "consent.decline";
    /// <summary>Above every scene's canvas, popups included.</summary>
    public const int CanvasOrder = 1000;
    /// <summary>How much wider the window and its words are on a wide screen.</summary>
    public const float WideExtra = 460f;

    private static readonly Color BodyColor = new(214, 208, 240);
    // The popups' dimmed backdrop, so the window reads as one of them.
    private static readonly Color Backdrop = new(12, 8, 30, 170);

    public static ConsentWindow Build(Transform? parent = null)
    {
        var root = new GameObject("ConsentWindow", parent);
        Ui.ScreenCanvas(root, CanvasOrder);

        var consent = root.AddComponent<ConsentWindow>();
        var shown = Ui.Fill(root.transform, "Shown");
        var backdrop = Ui.Image(Ui.Fill(shown.transform, "Backdrop"), null, Backdrop);
        backdrop.raycastTarget = true;

        var window = Ui.Box(shown.transform, "Window", Ui.Center, Vector2.Zero, new Vector2(940, 1180));
        Ui.Image(window, "ui/panel", Color.White);
        // On a screen over twice as tall as wide the window sits lower, clear of a notch.
        window.gameObject.AddComponent<UIIPhoneXHandler>();
        var w = window.transform;
        Ui.Label(Ui.Box(w, "Title", Ui.Top, new Vector2(0, -120), Ui.Line(64, 800)), "", 64, Color.White).ShrinkToFit().Say(Title);
        var body = Ui.Label(Ui.Box(w, "Body", Ui.Top, new Vector2(0, -520), new Vector2(800, 620)), "", 40, BodyColor, TextAnchor.UpperLeft).ShrinkToFit().Say(Body);
        body.wrap = true;
        // A wide screen has room beside the window for its long words, which the height alone would shrink.
        WideScreenLayout.Of(window).Size(window.sizeDelta + new Vector2(WideExtra, 0f)).ZoomToHeight();
        WideScreenLayout.Of(body.rectTransform).Size(body.rectTransform.sizeDelta + new Vector2(WideExtra, 0f));

        var accept = Ui.Box(w, "Accept", Ui.Bottom, new Vector2(-200, 200), new Vector2(360, 130));
        Ui.Button(accept, "ui/button_green", consent.OnAcceptButtonTap);
        Ui.Label(Ui.Fill(accept.transform, "Text", 14f), "", 52, Ui.Ink).ShrinkToFit().Say(Accept);

        var decline = Ui.Box(w, "Decline", Ui.Bottom, new Vector2(200, 200), new Vector2(360, 130));
        var declineButton = Ui.Button(decline, "ui/button_secondary", consent.OnDeclineButtonTap);
        Ui.Label(Ui.Fill(decline.transform, "Text", 14f), "", 52, Ui.Ink).ShrinkToFit().Say(Decline);

        var close = Ui.Box(w, "Close", new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(100, 100));
        Ui.Button(close, "icon/close", consent.OnDeclineButtonTap);

        // Nothing is pre-chosen for the player: Enter on an untouched window declines, and so does Escape.
        shown.gameObject.AddComponent<FocusScope>().modal = true;
        Ui.Screen(shown.gameObject, declineButton, declineButton);
        consent.window = shown.gameObject;
        consent.closeButton = close.gameObject;
        return consent;
    }
}
