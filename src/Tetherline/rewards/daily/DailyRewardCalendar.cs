namespace Tetherline.Rewards.Daily;

/// <summary>
/// The five-day calendar's rules, apart from where its state is kept: what is due, how the day buttons
/// look, what a claim gives. Days 1 to 4 give gems; day 5 wins the next daily car until
/// <see cref="DailyCarCount"/> are won, then gems. Missed days never reset the calendar.
/// </summary>
public static class DailyRewardCalendar
{
    public const int Days = GameSettings.DailyRewardDays;
    public const int DailyCarCount = 4;
    /// <summary>Every shown and granted amount is twice the table's.</summary>
    public const int GemFactor = 2;

    /// <summary>Whole seconds since the last claim; 0 while the clock reads earlier than the claim (a clock set back grants nothing).</summary>
    public static ulong ElapsedSeconds(DateTime lastClaimUtc, DateTime nowUtc) =>
        nowUtc <= lastClaimUtc ? 0UL : (ulong)((nowUtc - lastClaimUtc).Ticks / TimeSpan.TicksPerSecond);

    public static bool IsFirstDayEver(int claimedDay, int claimedCars) => claimedDay == 0 && claimedCars == 0;

    /// <summary>Whether the popup opens: a player who never claimed is offered day 1 at once, everyone else after a day length.</summary>
    public static bool IsDue(int claimedDay, int claimedCars, ulong elapsedSeconds, ulong dayLengthSeconds) =>
        IsFirstDayEver(claimedDay, claimedCars) || elapsedSeconds >= dayLengthSeconds;

    /// <summary>The look of day button <paramref name="day"/> (0-based); an out-of-range stored day shows every button waiting.</summary>
    public static DailyRewardState StateOf(int day, int claimedDay, int claimedCars, bool dayHasPassed)
    {
        if (claimedDay is < 0 or >= Days) return DailyRewardState.Waiting;
        if (day < claimedDay) return DailyRewardState.Claimed;
        if (day > claimedDay) return DailyRewardState.Waiting;
        return dayHasPassed || IsFirstDayEver(claimedDay, claimedCars) ? DailyRewardState.Ready : DailyRewardState.Waiting;
    }

    /// <summary>What a claim made with the calendar at (<paramref name="claimedDay"/>, <paramref name="claimedCars"/>) gives and leaves.</summary>
    public static DailyClaimResult Claim(int claimedDay, int claimedCars, IReadOnlyList<int> gemTable)
    {
        if (claimedDay is >= 0 and < Days - 1)
            return new DailyClaimResult(claimedDay + 1, claimedCars, gemTable[claimedDay] * GemFactor, WonCar: false);
        if (claimedDay == Days - 1)
        {
            return claimedCars >= DailyCarCount
                ? new DailyClaimResult(0, claimedCars, gemTable[Days - 1] * GemFactor, WonCar: false)
                : new DailyClaimResult(0, claimedCars + 1, 0, WonCar: true);
        }
        // Only an edited preference gets here: nothing is granted, only the timer restarts.
        return new DailyClaimResult(claimedDay, claimedCars, 0, WonCar: false);
    }
}

/// <summary>The calendar after a claim, the gems it grants (already doubled) and whether it won a car.</summary>
public readonly record struct DailyClaimResult(int ClaimedDay, int ClaimedCars, int Gems, bool WonCar);
