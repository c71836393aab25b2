/*
 * Builds the settings popup from code, with Create handing Build to the prefab, and puts the
 * title's text straight into its label.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of the settings panel: a title, the rows of <see cref="SettingsRows"/> and a close button.</summary>
public static class SettingsPopupPrefab
{
    public const string Title = "设置";
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static Prefab Create() => new("SettingsPopup", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<SettingsPopup>("SettingsPopup", new Vector2(940, 1060), blur: false);
        var window = PopupFrame.Window(popup);
        Label(Box("Title", window, Top, new Vector2(0, -100), new Vector2(700, 110)), Title, 68, TextAnchor.MiddleCenter, Color.White);
        // The row builder appends to popup.rows itself, so the popup holds its rows in screen
        // order, from -250 downwards in steps of 150.
        SettingsRows.AddAll(new SettingsRowBuilder(window, popup.rows, -250f));
        var close = Box("Close", window, new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(100, 100));
        // The handler belongs to the popup built in this call, so each built popup closes itself.
        popup.closeButton = Button(close, "icon/close", popup.OnCloseButtonTap);
        return popup.gameObject;
    }
}
