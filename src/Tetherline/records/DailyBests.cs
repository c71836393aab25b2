using System.Globalization;
using System.Text;
using Tetherline.Platform.Storage;

namespace Tetherline.Records;

/// <summary>
/// The best score of each of the last days on the daily road, stored as one text entry of "day:score"
/// pairs. Days older than <see cref="KeptDays"/> before the newest are dropped when a best is recorded.
/// </summary>
public sealed class DailyBests
{
    public const string Key = "DailyRoadBests";
    public const int KeptDays = 60;

    private readonly SortedDictionary<int, int> bests = new();

    public int Count => bests.Count;

    /// <summary>The day's best, or null when the day's road was not finished.</summary>
    public int? BestOn(int day) => bests.TryGetValue(day, out int best) ? best : null;

    /// <summary>True when <paramref name="score"/> is a new best of <paramref name="day"/>.</summary>
    public bool Record(int day, int score)
    {
        bool isBest = !bests.TryGetValue(day, out int old) || score > old;
        if (isBest) bests[day] = Math.Max(0, score);
        int newest = day;
        foreach (var d in bests.Keys) newest = Math.Max(newest, d);
        var old60 = new List<int>();
        foreach (var d in bests.Keys) if (d <= newest - KeptDays) old60.Add(d);
        foreach (var d in old60) bests.Remove(d);
        return isBest;
    }

    public string Format()
    {
        var text = new StringBuilder();
        foreach (var (day, best) in bests)
        {
            if (text.Length > 0) text.Append(',');
            text.Append(day.ToString(CultureInfo.InvariantCulture)).Append(':').Append(best.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Null for text that is not a list of "day:score" pairs of non-negative numbers.</summary>
    public static DailyBests? Parse(string text)
    {
        var result = new DailyBests();
        if (text.Length == 0) return result;
        foreach (var pair in text.Split(','))
        {
            int colon = pair.IndexOf(':');
            if (colon <= 0
                || !int.TryParse(pair.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int day)
                || !int.TryParse(pair.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int best))
                return null;
            result.bests[day] = Math.Max(best, result.BestOn(day) ?? 0);
        }
        return result;
    }

    /// <summary>The stored bests; a damaged entry is reported in one line and read as none (and left as it is until a new best is written).</summary>
    public static DailyBests Load()
    {
        string text = PlayerPrefs.GetString(Key, "");
        var bests = Parse(text);
        if (bests is not null) return bests;
        Debug.LogWarning("Daily road: the stored bests (" + Key + ") are damaged; the calendar starts empty.");
        return new DailyBests();
    }

    public void Save() => PlayerPrefs.SetString(Key, Format());
}
