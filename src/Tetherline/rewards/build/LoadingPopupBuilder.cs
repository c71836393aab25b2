using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>The template of the loading popup: a full-screen dimmed backdrop with the spinner.</summary>
public static class LoadingPopupBuilder
{
    public const string Caption = "common.loading";
    private static readonly Color SpinnerColor = new(120, 230, 255);
    // Darker than a window's backdrop: the field is rebuilt behind it.
    private static readonly Color BackdropColor = new(12, 8, 30, 215);

    public static Prefab Create() => new("PopupLoading", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Backdrop<PopupLoading>("PopupLoading", BackdropColor, blur: false);
        popup.isFullScreen = true;

        var content = Ui.Fill(popup.transform, "Content");
        popup.popupContent = content.gameObject;
        var spinner = Ui.Box(content.transform, "Spinner", Ui.Center, new Vector2(0, 40), new Vector2(170, 170));
        Ui.Image(spinner, "ui/spinner", SpinnerColor);
        spinner.gameObject.AddComponent<LoadingIndicator>();
        Ui.Label(Ui.Box(content.transform, "Caption", Ui.Center, new Vector2(0, -110), new Vector2(600, 90)), "", 48, Color.White).ShrinkToFit().Say(Caption);
        return popup.gameObject;
    }
}
