/*
 * Builds the daily road's window from top to bottom and returns it without opening it. The day
 * number and the bests are read once, then shared by the date line, the large score and the
 * calendar, which is drawn by DailyCalendarBuilder. The popup itself supplies the handlers for the
 * buttons. What is shown is fixed at building, apart from what the popup does later, so a change
 * of day or choice needs a new window.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Tetherline.Interface;

namespace Tetherline.Records.Build;

/// <summary>The daily road's window: today's date and best, the calendar of the last days, and the way in or out.</summary>
public static class DailyRoadPopupBuilder
{
    public const string Title = "dailyRoad.title";
    public const string Explain = "dailyRoad.explain";
    public const string DateFormat = "dailyRoad.date";
    public const string TodayBest = "dailyRoad.todayBest";
    public const string Play = "dailyRoad.play";
    public const string Leave = "dailyRoad.leave";
    public const string Close = "common.close";

    public static RecordsPopup Build()
    {
        var popup = PopupFrame.Build<RecordsPopup>("DailyRoadPopup", new Vector2(960, 1280), blur: true);
        var window = FittedWindow.Body(popup, new Vector2(960, 1280));
        // Read once, so that the date, the score and the calendar's gold cell agree even if the
        // day turns while the window is being built.
        int today = DailyRoad.Today;
        var bests = DailyBests.Load();

        Ui.Image(Ui.Box(window, "Icon", Ui.Top, new Vector2(-250, -100), new Vector2(100, 100)), "icon/daily_road", RecordsLook.Gold);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(40, -100), new Vector2(600, 110)), "", 68, Color.White).ShrinkToFit().Say(Title);
        var date = DailyRoad.DateOf(today);
        // The values go in as year, month, day; the text under this key has to take them in that
        // order.
        Ui.Label(Ui.Box(window, "Date", Ui.Top, new Vector2(0, -195), Ui.Line(40, 820)), "", 40, RecordsLook.Soft).ShrinkToFit().Say(DateFormat, date.Year, date.Month, date.Day);
        // Two lines when a language needs them, rather than words too small to read.
        var explain = Ui.Label(Ui.Box(window, "Explain", Ui.Top, new Vector2(0, -272), new Vector2(860, 112)), "", 34, RecordsLook.Dim).ShrinkToFit().Say(Explain);
        explain.wrap = true;

        Ui.Label(Ui.Box(window, "TodayBestLabel", Ui.Top, new Vector2(0, -368), Ui.Line(40, 600)), "", 40, RecordsLook.Soft).ShrinkToFit().Say(TodayBest);
        // No best for today gives the same dash as the calendar's cells, so the two places can't
        // disagree.
        string best = bests.BestOn(today)?.ToString(CultureInfo.InvariantCulture) ?? DailyCalendarBuilder.NoBest;
        Ui.Label(Ui.Box(window, "TodayBest", Ui.Top, new Vector2(0, -448), Ui.Line(96, 600)), best, 96, RecordsLook.Gold);

        // The calendar takes its cell sizes from this box, so resizing it resizes all fourteen
        // cells.
        DailyCalendarBuilder.Build(Ui.Box(window, "Calendar", Ui.Top, new Vector2(0, -740), new Vector2(880, 360)), bests, today);

        // One reading decides the button's face, its handler and its words together: leaving if
        // the daily road is already chosen, otherwise playing it.
        bool chosen = DailyRoad.IsChosen;
        var go = Ui.Box(window, "Go", Ui.Bottom, new Vector2(0, 230), new Vector2(600, 130));
        var goButton = Ui.Button(go, chosen ? "ui/button_secondary" : "ui/button_green", chosen ? popup.OnLeaveDailyRoad : popup.OnChooseDailyRoad);
        Ui.Label(Ui.Fill(go.transform, "Text", 14f), "", 48, Ui.Ink).ShrinkToFit().Say(chosen ? Leave : Play);

        var close = Ui.Box(window, "Close", Ui.Bottom, new Vector2(0, 90), new Vector2(400, 90));
        var closeButton = Ui.TextButton(close, "", 40, RecordsLook.Soft, popup.OnClosePressed).Say(Close);

        PopupFrame.Focus(popup, goButton, closeButton);
        return popup;
    }
}
