using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Menu.Settings;

/// <summary>The template of the settings panel: a title, the rows of <see cref="SettingsRows"/> and a close button.</summary>
public static class SettingsPopupBuilder
{
    public const string Title = "settings.title";
    private const int BaseRows = 6;

    public static Prefab Create() => new("SettingsPopup", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<SettingsPopup>("SettingsPopup", new Vector2(940, 1210), blur: false);
        var window = PopupFrame.Window(popup);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(0, -100), Ui.Line(68, 700)), "", 68, Color.White).ShrinkToFit().Say(Title);
        SettingsRows.AddAll(new SettingsRowBuilder(window, popup.rows, -250f));
        // The window was drawn for six rows; a row more (the online board's) makes it taller.
        if (popup.rows.Count > BaseRows)
        {
            var rt = RectTransform.Of(window.gameObject);
            rt.sizeDelta = new Vector2(rt.sizeDelta.X, rt.sizeDelta.Y + (popup.rows.Count - BaseRows) * SettingsRowBuilder.RowHeight);
        }
        var close = Ui.Box(window, "Close", new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(100, 100));
        popup.closeButton = Ui.Button(close, "icon/close", popup.OnCloseButtonTap);
        // Across from close, where a board is configured: the online board itself.
        if (BoardLink.IsConfigured)
        {
            var board = Ui.Box(window, "LeaderboardButton", new Vector2(0f, 1f), new Vector2(80, -80), new Vector2(110, 110));
            popup.leaderboardButton = Ui.Button(board, "ui/button_round_secondary", popup.OnLeaderboardButtonTap);
            Ui.Image(Ui.Box(board.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(66, 66)), "icon/trophy", Color.White);
        }
        PopupFrame.Focus(popup, popup.rows.Count > 0 ? popup.rows[0].valueButton : popup.closeButton, popup.closeButton);
        return popup.gameObject;
    }
}
