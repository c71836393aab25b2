/*
 * Keeps the player's running totals, bests and latest scores, with the preferences as their store.
 * Load builds a fresh object from the stored entries, replacing damaged values with zero or an
 * empty list; Record then folds one finished game into the totals and ends by saving the whole
 * object. Separately loaded objects share nothing but the stored entries, so the one saved last
 * overwrites what another saved in between. A caller therefore loads, records and lets go, rather
 * than holding on to an object across games.
 */
using System.Globalization;
using System.Text;
using Tetherline.Platform.Storage;

namespace Tetherline.Records;

/// <summary>
/// The player's statistics, counted as the games end and kept in the preferences, one entry each, so they
/// live and survive damage as the rest of the progress does. Counts read back below zero are damaged and
/// read as zero; a damaged score list reads as empty.
/// </summary>
public sealed class PlayerStatistics
{
    /// <summary>
    /// These keys name the stored entries, so changing one makes Load miss the value saved under
    /// the old key and start it from zero.
    /// </summary>
    public const string RunsKey = "stats.runs";
    public const string TurnsKey = "stats.turns";
    public const string PerfectTurnsKey = "stats.perfectTurns";
    public const string LongestStreakKey = "stats.longestStreak";
    public const string FeversKey = "stats.fevers";
    public const string BestSingleKey = "stats.bestSingle";
    public const string BestDailyKey = "stats.bestDaily";
    public const string BestRacePlaceKey = "stats.bestRacePlace";
    public const string RacesWonKey = "stats.racesWon";
    public const string PodiumsKey = "stats.podiums";
    public const string SecondsKey = "stats.secondsPlayed";
    public const string RecentScoresKey = "stats.recentScores";
    /// <summary>
    /// Limits the stored list and also sets the number of bar slots in ScorePlotBuilder, so raising
    /// it makes the bars narrower.
    /// </summary>
    public const int RecentCount = 50;
    public const int PodiumPlaces = 3;

    private readonly List<int> recent = new();

    public int Runs { get; private set; }
    public int Turns { get; private set; }
    public int PerfectTurns { get; private set; }
    public int LongestStreak { get; private set; }
    public int Fevers { get; private set; }
    public int BestSingle { get; private set; }
    public int BestDaily { get; private set; }
    /// <summary>The best place a race was finished in; 0 before the first finished race.</summary>
    public int BestRacePlace { get; private set; }
    public int RacesWon { get; private set; }
    public int Podiums { get; private set; }
    public double SecondsPlayed { get; private set; }
    /// <summary>The scores of the last single-play and daily games, oldest first.</summary>
    public IReadOnlyList<int> RecentScores => recent;

    /// <summary>
    /// A share from 0 to 1 when the counts are consistent: 30 perfect of 120 turns gives 0.25. The
    /// cast comes before the division, since dividing the two ints would cut the fraction off.
    /// </summary>
    public float PerfectRatio => Turns > 0 ? (float)PerfectTurns / Turns : 0f;

    public static PlayerStatistics Load()
    {
        var s = new PlayerStatistics
        {
            Runs = Count(RunsKey),
            Turns = Count(TurnsKey),
            PerfectTurns = Count(PerfectTurnsKey),
            LongestStreak = Count(LongestStreakKey),
            Fevers = Count(FeversKey),
            BestSingle = Count(BestSingleKey),
            BestDaily = Count(BestDailyKey),
            BestRacePlace = Count(BestRacePlaceKey),
            RacesWon = Count(RacesWonKey),
            Podiums = Count(PodiumsKey),
        };
        string seconds = PlayerPrefs.GetString(SecondsKey, "0");
        // The comparison also turns away NaN, which is not >= 0; SecondsPlayed then keeps its
        // initial 0.
        if (PrefsCodec.TryParseDouble(seconds, out double played) && played >= 0) s.SecondsPlayed = played;
        else Debug.LogWarning("Statistics: the stored time played (" + SecondsKey + ") is damaged; it counts from 0.");
        string scores = PlayerPrefs.GetString(RecentScoresKey, "");
        // A failed parse can leave the scores read before the bad part in the list, hence the
        // Clear.
        if (!TryParseScores(scores, s.recent))
        {
            s.recent.Clear();
            Debug.LogWarning("Statistics: the stored recent scores (" + RecentScoresKey + ") are damaged; the plot starts empty.");
        }
        return s;
    }

    private static int Count(string key) => Math.Max(0, PlayerPrefs.GetInt(key, 0));

    /// <summary>Counts a finished game and stores every changed entry.</summary>
    public void Record(in RunSummary run)
    {
        Runs++;
        // Negative amounts are raised to 0 so that a bad summary cannot lower a total.
        Turns += Math.Max(0, run.Turns);
        PerfectTurns += Math.Max(0, run.PerfectTurns);
        LongestStreak = Math.Max(LongestStreak, run.LongestStreak);
        Fevers += Math.Max(0, run.Fevers);
        SecondsPlayed += Math.Max(0, run.Seconds);
        switch (run.Mode)
        {
            case RunMode.Single:
                BestSingle = Math.Max(BestSingle, run.Score);
                AddRecent(run.Score);
                break;
            case RunMode.Daily:
                BestDaily = Math.Max(BestDaily, run.Score);
                AddRecent(run.Score);
                break;
            // A race with place 0 matches no case: its turns, fevers and time still count, but no
            // place, win or podium does.
            case RunMode.Race when run.RacePlace > 0:
                // Lower is better, but 0 means no place yet and must be tested apart, or no real
                // place could ever replace it. Places 4, 2, 1 in turn leave the best at 1, with
                // one win and two podiums.
                if (BestRacePlace == 0 || run.RacePlace < BestRacePlace) BestRacePlace = run.RacePlace;
                if (run.RacePlace == 1) RacesWon++;
                if (run.RacePlace <= PodiumPlaces) Podiums++;
                break;
        }
        Save();
    }

    private void AddRecent(int score)
    {
        recent.Add(Math.Max(0, score));
        // Drops from the front, where the oldest scores are: a 51st score pushes out the first.
        if (recent.Count > RecentCount) recent.RemoveRange(0, recent.Count - RecentCount);
    }

    /// <summary>
    /// Writes each entry, changed or not, from this object's present values.
    /// </summary>
    private void Save()
    {
        PlayerPrefs.SetInt(RunsKey, Runs);
        PlayerPrefs.SetInt(TurnsKey, Turns);
        PlayerPrefs.SetInt(PerfectTurnsKey, PerfectTurns);
        PlayerPrefs.SetInt(LongestStreakKey, LongestStreak);
        PlayerPrefs.SetInt(FeversKey, Fevers);
        PlayerPrefs.SetInt(BestSingleKey, BestSingle);
        PlayerPrefs.SetInt(BestDailyKey, BestDaily);
        PlayerPrefs.SetInt(BestRacePlaceKey, BestRacePlace);
        PlayerPrefs.SetInt(RacesWonKey, RacesWon);
        PlayerPrefs.SetInt(PodiumsKey, Podiums);
        PlayerPrefs.SetString(SecondsKey, PrefsCodec.FromDouble(SecondsPlayed));
        var text = new StringBuilder();
        // Joins the scores as "120,0,340", oldest first, the form TryParseScores reads back.
        for (int i = 0; i < recent.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(recent[i].ToString(CultureInfo.InvariantCulture));
        }
        PlayerPrefs.SetString(RecentScoresKey, text.ToString());
    }

    private static bool TryParseScores(string text, List<int> into)
    {
        // An empty list is saved as empty text; Split would turn that into one empty part, which
        // fails to parse.
        if (text.Length == 0) return true;
        foreach (var part in text.Split(','))
        {
            // NumberStyles.None takes digits only, so a sign, a space or an empty part makes the
            // whole list damaged: "10,,20" fails with 10 already added.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int score)) return false;
            into.Add(score);
        }
        // A stored list longer than the limit keeps its newest scores.
        if (into.Count > RecentCount) into.RemoveRange(0, into.Count - RecentCount);
        return true;
    }
}
