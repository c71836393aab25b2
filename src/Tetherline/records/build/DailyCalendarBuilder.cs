/*
 * Lays out fourteen days as a grid of cells in the given area, oldest at the top left and today at
 * the bottom right. One pass makes each cell in full: a backing coloured by state, the date, a
 * star if that day has a best, and the score or a dash. It keeps nothing between calls and adds
 * cells without removing earlier ones, so each area should be built once.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Records.Build;

/// <summary>The last two weeks of daily roads as calendar cells: the date, and the day's best or a dash.</summary>
public static class DailyCalendarBuilder
{
    public const int Days = 14;
    public const int Columns = 7;
    public const string DateFormat = "{0}/{1}";
    public const string NoBest = "—";
    private const int WideDateSize = 34;

    public static void Build(RectTransform area, DailyBests bests, int today)
    {
        var size = area.sizeDelta;
        // Days / Columns is a whole-number division, here 2 rows, so Days has to stay a multiple
        // of Columns or the last row falls below the area. An 880 by 360 area gives cells about
        // 125.7 wide and 180 high.
        float cellW = size.X / Columns, cellH = size.Y / (Days / Columns);
        for (int i = 0; i < Days; i++)
        {
            // With i = 0 this is today - 13, and with i = 13 it is today itself. The columns
            // follow this count, not the days of the week.
            int day = today - (Days - 1) + i;
            int col = i % Columns, row = i / Columns;
            var cell = Ui.Box(area.transform, "Day" + i, new Vector2(0f, 1f), new Vector2((col + 0.5f) * cellW, -(row + 0.5f) * cellH), new Vector2(cellW - 12f, cellH - 12f));
            bool isToday = day == today;
            // Null means no best that day; a stored 0 would still get the star and show as 0.
            int? best = bests.BestOn(day);
            Ui.Image(cell, "ui/panel_light", isToday ? RecordsLook.Gold : best is null ? RecordsLook.Cell : new Color(70, 60, 140, 240));
            var date = DailyRoad.DateOf(day);
            string dateText = string.Format(CultureInfo.InvariantCulture, DateFormat, date.Month, date.Day);
            var ink = isToday ? new Color(40, 30, 70) : RecordsLook.Soft;
            var dateLabel = Ui.Label(Ui.Box(cell.transform, "Date", new Vector2(0.5f, 0.74f), Vector2.Zero, new Vector2(cellW - 20f, 48f)), dateText, 32, ink).ShrinkToFit();
            // The height of a wide screen would take these small words under readable: there they are larger.
            WideScreenLayout.Of(dateLabel.rectTransform).Size(new Vector2(cellW - 16f, 56f)).Font(WideDateSize);
            if (best is not null) Ui.Image(Ui.Box(cell.transform, "Star", new Vector2(0.5f, 0.5f), new Vector2(0f, -2f), new Vector2(30f, 30f)), "icon/star", Color.White);
            string bestText = best?.ToString(CultureInfo.InvariantCulture) ?? NoBest;
            var bestLabel = Ui.Label(Ui.Box(cell.transform, "Best", new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(cellW - 20f, 50f)), bestText, 38, isToday ? ink : Color.White).ShrinkToFit();
            WideScreenLayout.Of(bestLabel.rectTransform).Size(new Vector2(cellW - 16f, 60f));
        }
    }
}
