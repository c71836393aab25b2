/*
 * Builds the names boards are stored under and maps a client's text onto them. Parse returns one
 * of these canonical names or null, so unchecked text never becomes a board name.
 */
using System.Globalization;
using Tetherline.Records;

namespace Tetherline.Leaderboard.Boards;

/// <summary>The boards' names: "daily/2027-01-04", "single", "week/2027-W01"; and reading the names a client asks for.</summary>
public static class BoardName
{
    public const string Single = "single";

    public static string Daily(int day) => "daily/" + DailyRoad.DateOf(day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Uses the ISO week's own year, which can differ from the date's: 2027-01-01 falls in
    /// "week/2026-W53".
    /// </summary>
    public static string Week(int day)
    {
        var date = DailyRoad.DateOf(day);
        return string.Create(CultureInfo.InvariantCulture, $"week/{ISOWeek.GetYear(date):D4}-W{ISOWeek.GetWeekOfYear(date):D2}");
    }

    /// <summary>The stored name of the board a client asks for (today's and this week's by the server's clock), or null.</summary>
    public static string? Parse(string asked, DateTimeOffset now)
    {
        int today = DailyRoad.DayOf(now);
        switch (asked)
        {
            case Single: return Single;
            case "daily": return Daily(today);
            case "week": return Week(today);
        }
        // Six characters of prefix and ten of date make 16. The date is read as UTC, so the
        // machine's time zone cannot shift the day.
        if (asked.Length == 16 && asked.StartsWith("daily/", StringComparison.Ordinal)
            && DateTime.TryParseExact(asked.AsSpan(6), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date))
            return Daily(DailyRoad.DayOf(new DateTimeOffset(date, TimeSpan.Zero)));
        // The length test comes first and keeps the fixed indexes in range. "week/2027-W53" is
        // refused, since that ISO year has 52 weeks.
        if (asked.Length == 13 && asked.StartsWith("week/", StringComparison.Ordinal) && asked[9] == '-' && asked[10] == 'W'
            && int.TryParse(asked.AsSpan(5, 4), NumberStyles.None, CultureInfo.InvariantCulture, out int year)
            && int.TryParse(asked.AsSpan(11, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int week)
            && year is >= 2000 and <= 9998 && week >= 1 && week <= ISOWeek.GetWeeksInYear(year))
            return string.Create(CultureInfo.InvariantCulture, $"week/{year:D4}-W{week:D2}");
        return null;
    }
}
