/*
 * Builds the statistics window from one load of the player's statistics and returns it without
 * opening it. A running index stacks the rows downwards, each made by a shared helper that hands
 * back its value label, and the recent scores go to ScorePlotBuilder below them. Play time is
 * worked out as a text key with its values, so the window can give it to a label while other
 * callers can ask for the finished string.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Records.Build;

/// <summary>The statistics window: the counts, one to a row, and the plot of the last scores.</summary>
public static class StatisticsPopupBuilder
{
    public const string Title = "stats.title";
    public const string Runs = "stats.runs";
    public const string Turns = "stats.turns";
    public const string PerfectTurns = "stats.perfectTurns";
    public const string PerfectFormat = "{0} ({1}%)";
    public const string LongestStreak = "stats.longestStreak";
    public const string Fevers = "stats.fevers";
    public const string BestSingle = "stats.bestSingle";
    public const string BestDaily = "stats.bestDaily";
    public const string BestRace = "stats.bestRace";
    public const string RacesWon = "stats.racesWon";
    public const string WonFormat = "{0} / {1}";
    public const string TimePlayed = "stats.timePlayed";
    public const string HoursFormat = "stats.hours";
    public const string MinutesFormat = "stats.minutes";
    public const string RecentTitle = "stats.recent";
    public const string None = "—";
    public const string Close = "common.close";

    /// <summary>
    /// The step from one row to the next; the row's panel is 8 shorter, which leaves the gap
    /// between rows.
    /// </summary>
    private const float RowHeight = 66f;

    public static RecordsPopup Build()
    {
        var popup = PopupFrame.Build<RecordsPopup>("StatisticsPopup", new Vector2(960, 1620), blur: true);
        var window = FittedWindow.Body(popup, new Vector2(960, 1620));
        var s = PlayerStatistics.Load();

        Ui.Image(Ui.Box(window, "Icon", Ui.Top, new Vector2(-200, -100), new Vector2(96, 96)), "icon/statistics", RecordsLook.Gold);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(20, -100), new Vector2(300, 110)), "", 68, Color.White).ShrinkToFit().Say(Title);

        // The pivot at the top edge makes the box hang down from -170: ten rows of 66 are 660, so
        // it ends at -830, above the heading at -880. Another row needs the 10 raised and
        // everything below moved down.
        var rows = Ui.Box(window, "Rows", Ui.Top, new Vector2(0, -170), new Vector2(840, RowHeight * 10), new Vector2(0.5f, 1f));
        // Each call takes the next index, so the order of the calls is the order on screen, and a
        // row can be moved without renumbering.
        int r = 0;
        Row(rows, r++, Runs, Number(s.Runs));
        Row(rows, r++, Turns, Number(s.Turns));
        // The ratio is a fraction: 0.256 shows as 26%. MathF.Round takes an exact half to the even
        // number, so 12.5 becomes 12.
        Row(rows, r++, PerfectTurns, string.Format(CultureInfo.InvariantCulture, PerfectFormat, s.PerfectTurns, MathF.Round(s.PerfectRatio * 100f)));
        Row(rows, r++, LongestStreak, Number(s.LongestStreak));
        Row(rows, r++, Fevers, Number(s.Fevers));
        Row(rows, r++, BestSingle, Number(s.BestSingle));
        Row(rows, r++, BestDaily, Number(s.BestDaily));
        // Places count from 1, so 0 or less means there is no race result to show and the dash
        // stands in.
        Row(rows, r++, BestRace, s.BestRacePlace > 0 ? s.BestRacePlace.GetOrderText() : None);
        // The number after the slash is podiums, not races run.
        Row(rows, r++, RacesWon, string.Format(CultureInfo.InvariantCulture, WonFormat, s.RacesWon, s.Podiums));
        var (durationKey, durationArgs) = DurationWords(s.SecondsPlayed);
        // The row starts with an empty value because its words come from a text key, which Say
        // sets on the returned label.
        Row(rows, r++, TimePlayed, "").Say(durationKey, durationArgs);

        Ui.Label(Ui.Box(window, "RecentTitle", Ui.Top, new Vector2(0, -880), Ui.Line(40, 840)), "", 40, RecordsLook.Soft).ShrinkToFit().Say(RecentTitle);
        ScorePlotBuilder.Build(Ui.Box(window, "ScorePlot", Ui.Top, new Vector2(0, -1130), new Vector2(860, 420)), s.RecentScores);

        var close = Ui.Box(window, "Close", Ui.Bottom, new Vector2(0, 110), new Vector2(480, 120));
        var closeButton = Ui.Button(close, "ui/button_green", popup.OnClosePressed);
        Ui.Label(Ui.Fill(close.transform, "Text", 14f), "", 46, Ui.Ink).ShrinkToFit().Say(Close);

        PopupFrame.Focus(popup, closeButton, closeButton);
        return popup;
    }

    /// <summary>A row of the table; returns its value label.</summary>
    private static Text Row(RectTransform rows, int index, string label, string value)
    {
        // The half centres the row in its step: index 0 sits at -33, index 1 at -99.
        var row = Ui.Box(rows.transform, "Row" + index, Ui.Top, new Vector2(0, -(index + 0.5f) * RowHeight), new Vector2(840, RowHeight - 8f));
        // Only even rows get a panel, so the table reads in alternating bands.
        if (index % 2 == 0) Ui.Image(row, "ui/panel_light", RecordsLook.Cell);
        Ui.Label(Ui.Box(row.transform, "Label", Ui.Left, new Vector2(30, 0), Ui.Line(38, 520), new Vector2(0f, 0.5f)), "", 38, RecordsLook.Soft, TextAnchor.MiddleLeft).ShrinkToFit().Say(label);
        return Ui.Label(Ui.Box(row.transform, "Value", Ui.Right, new Vector2(-30, 0), Ui.Line(40, 300), new Vector2(1f, 0.5f)), value, 40, Color.White, TextAnchor.MiddleRight).ShrinkToFit();
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives the same words as the window's row, but as a finished string made at the moment of the
    /// call.
    /// </summary>
    public static string Duration(double seconds)
    {
        var (key, args) = DurationWords(seconds);
        return Texts.Format(key, args);
    }

    /// <summary>A play time as a text key and its values: hours and minutes, or under an hour minutes and seconds.</summary>
    public static (string Key, object?[] Args) DurationWords(double seconds)
    {
        // A negative time counts as 0, and part of a second is dropped: 59.9 becomes 59.
        long total = (long)Math.Floor(Math.Max(0, seconds));
        // For 3725 seconds this gives 1 hour, 62 % 60 = 2 minutes and 5 seconds. Hours are not
        // wrapped into days, so 90000 seconds is 25 hours.
        long hours = total / 3600, minutes = total / 60 % 60, secs = total % 60;
        // The key and its values must be picked together, as the first value is hours in one text
        // and minutes in the other: 3725 gives 1 and 2, while 3599 gives 59 and 59.
        return hours > 0 ? (HoursFormat, new object?[] { hours, minutes }) : (MinutesFormat, new object?[] { minutes, secs });
    }
}
