using System.Globalization;
using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Records.Build;

/// <summary>
/// The start screen's way to the records: a daily-road and a statistics button under the right column
/// (sliding in and out with it), and, while the daily road is picked, a tag over the mode switch naming it with today's best.
/// </summary>
public static class RecordsButtonsBuilder
{
    public const string DailyTagFormat = "dailyRoad.tag";

    public static void Build(Transform parent, MenuButtons buttons, GameModeController? modes)
    {
        var column = Ui.Box(parent, "RecordsColumn", new Vector2(1f, 0.55f), new Vector2(-110f, -345f), new Vector2(170f, 340f));
        WideColumn.GrowEdgeButtons(column);
        // Parked past the right edge; the menu's Show slides them in to x = 0.
        buttons.rightButtons.Add(RoundButton(column, "DailyRoadButton", new Vector2(320f, 85f), "ui/button_round_green", "icon/daily_road", OpenDailyRoad));
        buttons.rightButtons.Add(RoundButton(column, "StatisticsButton", new Vector2(320f, -85f), "ui/button_round_secondary", "icon/statistics", OpenStatistics));

        if (!DailyRoad.IsOn) return;
        // Just above the mode switch, whose single play it replaces.
        var tag = Ui.Box(modes.IsAlive() ? modes.transform : parent, "DailyRoadTag", Ui.Top, new Vector2(0f, 70f), new Vector2(640f, 84f));
        // Deep enough a green for its white words.
        Ui.Image(tag, "ui/panel", new Color(40, 110, 65, 235));
        string best = DailyBests.Load().BestOn(DailyRoad.Today)?.ToString(CultureInfo.InvariantCulture) ?? DailyCalendarBuilder.NoBest;
        Ui.Image(Ui.Box(tag.transform, "Icon", Ui.Left, new Vector2(50f, 0f), new Vector2(56f, 56f)), "icon/daily_road", Color.White);
        Ui.Label(Ui.Box(tag.transform, "Text", Ui.Center, new Vector2(30f, 0f), Ui.Line(40, 520f)), "", 40, Color.White).ShrinkToFit().Say(DailyTagFormat, best);
    }

    private static MenuButtonItem RoundButton(RectTransform column, string name, Vector2 at, string face, string icon, Action onClick)
    {
        var button = Ui.Button(Ui.Box(column.transform, name, Ui.Center, at, new Vector2(150f, 150f)), face, onClick);
        Ui.Image(Ui.Box(button.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(90f, 90f)), icon, Color.White);
        return button.gameObject.AddComponent<MenuButtonItem>();
    }

    public static void OpenDailyRoad() => RecordsPopup.Open(DailyRoadPopupBuilder.Build());

    public static void OpenStatistics() => RecordsPopup.Open(StatisticsPopupBuilder.Build());
}
