/*
 * Builds the loading popup by hand as a stretched root with two layers, a backdrop and the content
 * holding spinner and caption, without the window frame the other popups use. PopupLoading adds no
 * code of its own, so what sets this popup apart is decided here.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of the loading popup: a full-screen dimmed backdrop with the spinner.</summary>
public static class LoadingPopupPrefab
{
    public const string Caption = "加载中…";
    private static readonly Color SpinnerColor = new(120, 230, 255);
    // Darker than a window's backdrop: the field is rebuilt behind it.
    private static readonly Color BackdropColor = new(12, 8, 30, 215);

    public static Prefab Create() => new("PopupLoading", Build);

    private static GameObject Build()
    {
        var root = RectTransform.Of(new GameObject("PopupLoading"));
        root.Stretch();
        // Goes on the root, where PopupTemplate.Make searches for the popup component.
        var popup = root.gameObject.AddComponent<PopupLoading>();
        popup.isFullScreen = true;
        var backdrop = Fill("Backdrop", root.transform);
        popup.background = Picture(backdrop, null, BackdropColor);
        popup.background.raycastTarget = true;

        var content = Fill("Content", root.transform);
        popup.popupContent = content.gameObject;
        var spinner = Box("Spinner", content.transform, Center, new Vector2(0, 40), new Vector2(170, 170));
        Picture(spinner, "ui/spinner", SpinnerColor);
        // Sits on the same object as the spinner picture, so the caption, a sibling, is outside
        // its transform.
        spinner.gameObject.AddComponent<LoadingIndicator>();
        Label(Box("Caption", content.transform, Center, new Vector2(0, -110), new Vector2(600, 90)), Caption, 48, TextAnchor.MiddleCenter, Color.White);
        return root.gameObject;
    }
}
