using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Build;

/// <summary>
/// The start screen's top panel: the points bar from start to goal with the best mark above it and, under
/// it, what the bar counts; and the gem total.
/// </summary>
public static class TopPanelBuilder
{
    public const string Caption = "start.barCaption";
    public const float BarWidth = 300f;
    private const float BarHeight = 30f;
    private static readonly Color Gold = new(255, 214, 90);
    private const float WideZoom = 1.3f;

    public static TopPanel Build(Transform parent, Currency? currency)
    {
        var plate = Ui.Image(Ui.Box(parent, "TopPanel", new Vector2(0.43f, 0.955f), Vector2.Zero, new Vector2(570f, 150f)), "ui/panel", new Color(12, 18, 44, 200));
        // A wide window has the gear far away at its corner: the bar centres over the road, larger, its top kept in the window.
        WideScreenLayout.Of(plate.rectTransform).From(WideColumn.RoomyAspect)
            .Place(new Vector2(0.5f, 0.955f), new Vector2(0f, -75f * (WideZoom - 1f))).Zoom(WideZoom);
        var t = plate.transform;
        var panel = plate.gameObject.AddComponent<TopPanel>();
        panel.barWidth = BarWidth;
        panel.currency = currency;

        // The bar sits a little high on the plate, leaving the caption room under it.
        var bar = Ui.Box(t, "Bar", new Vector2(0.37f, 0.5f), new Vector2(0f, 8f), new Vector2(BarWidth, BarHeight)).transform;
        Ui.Image(Ui.Fill(bar, "Frame"), "ui/progress_frame", Color.White);
        panel.barRect = Ui.Box(bar, "Fill", Ui.Left, Vector2.Zero, new Vector2(0f, BarHeight), pivot: Ui.Left);
        panel.barImage = Ui.Image(panel.barRect, "ui/progress_fill", Color.White);
        panel.startPointText = Ui.Label(Ui.Box(bar, "Start", Ui.Left, new Vector2(-34f, 0f), Ui.Line(34, 60f)), "0", 34, Color.White);
        panel.destinationText = Ui.Label(Ui.Box(bar, "Destination", Ui.Right, new Vector2(34f, 0f), Ui.Line(34, 60f)), "11", 34, Color.White);

        // The best score's flag stands above the bar; the current point rides the bar's end, its number below.
        panel.highscoreBg = Ui.Box(bar, "HighscoreBg", Ui.Center, new Vector2(0f, 36f), new Vector2(34f, 34f));
        Ui.Image(panel.highscoreBg, "icon/trophy", Color.White);
        panel.highscoreText = Ui.Label(Ui.Box(bar, "Highscore", Ui.Center, new Vector2(15f, 38f), Ui.Line(36, 80f)), "0", 36, Gold);
        panel.currentPointBg = Ui.Box(bar, "CurrentPointBg", Ui.Center, new Vector2(-BarWidth * 0.5f, 0f), new Vector2(48f, 48f));
        panel.currentPointBgImage = Ui.Image(panel.currentPointBg, "ui/badge_dot", Color.White);
        panel.currentPointText = Ui.Label(Ui.Box(bar, "CurrentPoint", Ui.Center, new Vector2(-BarWidth * 0.5f, -46f), Ui.Line(36, 80f)), "0", 36, Color.White);
        // The point's number says what the best's flag above says: under the bar, the words say what the bar counts.
        panel.currentPointText.gameObject.SetActive(false);
        panel.caption = Ui.Label(Ui.Box(bar, "Caption", Ui.Center, new Vector2(0f, -48f), Ui.Line(34, 420f)), "", 34, new Color(200, 210, 235)).ShrinkToFit().Say(Caption);

        Ui.Image(Ui.Box(t, "Gem", new Vector2(0.79f, 0.5f), Vector2.Zero, new Vector2(50f, 50f)), "icon/gem", Color.White);
        panel.totalCurrency = Ui.Label(Ui.Box(t, "TotalCurrency", new Vector2(0.905f, 0.5f), Vector2.Zero, Ui.Line(36, 90f)), "0", 36, Gold).ShrinkToFit();
        return panel;
    }
}
