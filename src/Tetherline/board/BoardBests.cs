using System.Globalization;
using Tetherline.Platform.Storage;

namespace Tetherline.Board;

/// <summary>
/// The best score this player has sent to each board (today's daily road, single play of all time, this
/// week's single play), so only a new best on some board is posted. Kept with the saves from the moment the
/// board is on; "forget me" clears them.
/// </summary>
public static class BoardBests
{
    public const string SingleKey = "Board.BestSingle";
    public const string WeekKey = "Board.BestWeek";
    public const string DailyKey = "Board.BestDaily";

    /// <summary>The ISO week of a UTC day, as the board names it ("2027-W01").</summary>
    public static string WeekOf(DateTime utc) =>
        string.Create(CultureInfo.InvariantCulture, $"{ISOWeek.GetYear(utc):D4}-W{ISOWeek.GetWeekOfYear(utc):D2}");

    /// <summary>
    /// Whether a daily-road game of <paramref name="day"/> beats the day's best sent, or a single-play game
    /// beats the all-time or this week's; if so it is noted as the new best wherever it is one.
    /// </summary>
    public static bool TakeIfBest(PreferenceStore prefs, bool daily, int day, string week, int score)
    {
        if (daily)
        {
            if (Read(prefs, DailyKey, day.ToString(CultureInfo.InvariantCulture)) is { } best && best >= score) return false;
            Write(prefs, DailyKey, day.ToString(CultureInfo.InvariantCulture), score);
            return true;
        }
        bool allTime = !prefs.HasKey(SingleKey) || prefs.GetInt(SingleKey, 0) < score;
        bool thisWeek = Read(prefs, WeekKey, week) is not { } weekBest || weekBest < score;
        if (allTime) prefs.SetInt(SingleKey, score);
        if (thisWeek) Write(prefs, WeekKey, week, score);
        return allTime || thisWeek;
    }

    public static void Clear(PreferenceStore prefs)
    {
        prefs.DeleteKey(SingleKey);
        prefs.DeleteKey(WeekKey);
        prefs.DeleteKey(DailyKey);
    }

    // "period:score"; a best of another period (or one that reads back damaged) counts as none.
    private static int? Read(PreferenceStore prefs, string key, string period)
    {
        string text = prefs.GetString(key, "");
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || text[..colon] != period) return null;
        return int.TryParse(text.AsSpan(colon + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int score) ? score : null;
    }

    private static void Write(PreferenceStore prefs, string key, string period, int score) =>
        prefs.SetString(key, period + ":" + score.ToString(CultureInfo.InvariantCulture));
}
