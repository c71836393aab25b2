using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>
/// What every popup template starts with: a full-screen root holding the popup behaviour and its modal
/// focus scope, an optional blurred still, the dimmed backdrop (which also swallows presses meant for
/// what is behind) and the window that scales in.
/// </summary>
public static class PopupFrame
{
    public static readonly Color BackdropColor = new(12, 8, 30, 170);

    public static T Build<T>(string name, Vector2 windowSize, bool blur) where T : PopupBase, new()
    {
        var root = Backdrop<T>(name, BackdropColor, blur);
        var window = Ui.Box(root.transform, "Window", Ui.Center, Vector2.Zero, windowSize);
        Ui.Image(window, "ui/panel", Color.White);
        // On a wide window the column around the window is unused: the window grows to the window's height.
        WideScreenLayout.Of(window).ZoomToHeight();
        root.popupContent = window.gameObject;
        return root;
    }

    /// <summary>A popup root with only its backdrop: the caller fills the rest.</summary>
    public static T Backdrop<T>(string name, Color backdropColor, bool blur) where T : PopupBase, new()
    {
        var root = RectTransform.Of(new GameObject(name));
        root.Stretch();
        var popup = root.gameObject.AddComponent<T>();
        root.gameObject.AddComponent<FocusScope>().modal = true;

        if (blur)
        {
            // On the root, so it is switched off with the popup even while its still sits elsewhere.
            var still = Ui.Fill(root.transform, "BlurStill");
            var blurOnce = root.gameObject.AddComponent<BlurOnce>();
            blurOnce.image = Ui.Image(still, null, Color.White);
        }

        popup.background = Ui.Image(Ui.Fill(root.transform, "Backdrop"), null, backdropColor);
        popup.background.raycastTarget = true;
        return popup;
    }

    /// <summary>The window of a popup built by <see cref="Build{T}"/>.</summary>
    public static Transform Window(PopupBase popup) => popup.popupContent!.transform;

    /// <summary>Names the button focused when the popup opens and the one Escape / gamepad B presses.</summary>
    public static void Focus(PopupBase popup, Selectable? defaultButton, Button? cancelButton)
    {
        var scope = popup.GetComponent<FocusScope>()!;
        scope.defaultButton = defaultButton;
        scope.cancelButton = cancelButton;
    }
}
