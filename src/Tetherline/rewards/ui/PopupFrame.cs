using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>
/// What every popup template starts with: a full-screen root holding the popup behaviour, an optional
/// blurred still, the dimmed backdrop (which also swallows presses meant for what is behind) and the
/// window that scales in.
/// </summary>
public static class PopupFrame
{
    public static readonly Color BackdropColor = new(12, 8, 30, 170);

    public static T Build<T>(string name, Vector2 windowSize, bool blur) where T : PopupBase, new()
    {
        var root = RectTransform.Of(new GameObject(name));
        root.Stretch();
        var popup = root.gameObject.AddComponent<T>();

        if (blur)
        {
            // On the root, so it is switched off with the popup even while its still sits elsewhere.
            var still = Fill("BlurStill", root.transform);
            var blurOnce = root.gameObject.AddComponent<BlurOnce>();
            blurOnce.image = Picture(still, null, Color.White);
        }

        var backdrop = Fill("Backdrop", root.transform);
        popup.background = Picture(backdrop, null, BackdropColor);
        popup.background.raycastTarget = true;

        var window = Box("Window", root.transform, Center, Vector2.Zero, windowSize);
        Picture(window, "ui/panel", Color.White);
        popup.popupContent = window.gameObject;
        return popup;
    }

    /// <summary>The window of a popup built by <see cref="Build{T}"/>.</summary>
    public static Transform Window(PopupBase popup) => popup.popupContent!.transform;
}
