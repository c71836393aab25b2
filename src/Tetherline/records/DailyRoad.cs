using Tetherline.Platform.Storage;

namespace Tetherline.Records;

/// <summary>
/// The daily road: one road a day, the same for every player, picked on the start screen and kept under
/// a key of its own beside the single/race switch. Its seed is the UTC day number, so where on earth the
/// player is does not matter, only which UTC day it is.
/// </summary>
public static class DailyRoad
{
    public const string ModeKey = "DailyRoadKey";

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Days since 1 January 1970, UTC, of the moment <paramref name="time"/>.</summary>
    public static int DayOf(DateTimeOffset time) => (int)((time.UtcDateTime.Date - Epoch).Ticks / TimeSpan.TicksPerDay);

    /// <summary>The UTC day of a wall-clock reading (which is UTC unless it says it is local).</summary>
    public static int DayOf(DateTime wallClock) =>
        DayOf(new DateTimeOffset(wallClock.Kind == DateTimeKind.Local ? wallClock.ToUniversalTime() : DateTime.SpecifyKind(wallClock, DateTimeKind.Utc)));

    /// <summary>The road seed of a day: the day number itself.</summary>
    public static int SeedOf(int day) => day;

    public static DateTime DateOf(int day) => Epoch.AddDays(day);

    public static int Today => DayOf(Engine.Current.WallClock.UtcNow);

    /// <summary>Whether the player picked the daily road (it applies to single play only).</summary>
    public static bool IsChosen
    {
        get => PrefsCodec.ToBool(PlayerPrefs.GetInt(ModeKey, 0));
        set => PlayerPrefs.SetInt(ModeKey, PrefsCodec.FromBool(value));
    }

    /// <summary>The next single-play game is the daily road.</summary>
    public static bool IsOn => IsChosen && PlayerPrefs.GetInt(RacingManager.MultiplayerConfigKey, 0) != 1;
}
