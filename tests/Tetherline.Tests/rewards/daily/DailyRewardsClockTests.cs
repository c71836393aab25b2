/*
 * Runs DailyRewardsManager against a real preference store and a wall clock that moves only when a
 * test moves it. Manager() builds a new component for each question, so anything remembered
 * between two calls must have passed through the store. The tests follow single claims around the
 * day boundary, a clock set back, thirty claims in a row and unreadable time stamps.
 */
using Tetherline.App;
using Tetherline.Platform.Core;
using Xunit;

namespace Tetherline.Tests.Rewards.Daily;

/// <summary>The calendar as kept in the preference store, with the wall clock moved by hand.</summary>
public class DailyRewardsClockTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    private const ulong Day = 86_400;

    private readonly ManualWallClock clock = new(Start);
    private readonly Engine engine;

    public DailyRewardsClockTests()
    {
        engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, WallClock = clock });
        // GameObjects are created without naming an engine, so this one has to be current before
        // Manager() is called.
        engine.MakeCurrent();
    }

    public void Dispose() => engine.Dispose();

    // A fresh manager every time, as every scene load makes one: it reads the store anew.
    private DailyRewardsManager Manager()
    {
        var m = new GameObject("Daily").AddComponent<DailyRewardsManager>();
        m.DailyRewards.AddRange([10, 20, 30, 40, 100]);
        m.DailyRewardsTimerSeconds = Day;
        return m;
    }

    [Fact]
    public void A_claim_waits_a_day_length_and_a_clock_set_back_grants_nothing_and_keeps_the_calendar()
    {
        Assert.True(Manager().IsDue);
        // The first claim pays twice the first table entry, 2 * 10 = 20. It is made on a different
        // manager from the one asked above.
        Assert.Equal(20, Manager().DailyRewardButtonPressed().Gems);

        // One second short of a day is not due, and exactly one day is.
        clock.Advance(TimeSpan.FromSeconds(Day - 1));
        Assert.False(Manager().IsDue);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Manager().IsDue);

        // Three days before the claim, the elapsed time is held at 0 instead of wrapping round as
        // an unsigned number. The stamp must stay at Start, because moving it back would bring the
        // next reward forward.
        clock.Set(Start.AddDays(-3));
        var back = Manager();
        Assert.False(back.IsDue);
        Assert.Equal(0UL, back.elapsedSeconds);
        Assert.Equal(1, back.ClaimedDay);
        Assert.Equal(Start, back.Timestamp);

        // Due again only once the clock passes the last claim by a day length.
        clock.Set(Start.AddSeconds(Day - 1));
        Assert.False(Manager().IsDue);
        clock.Set(Start.AddDays(9));
        var late = Manager();
        Assert.True(late.IsDue);
        Assert.Equal(1, late.ClaimedDay); // missed days neither skip nor restart the calendar
    }

    [Fact]
    public void Claiming_every_day_for_many_weeks_wins_four_cars_then_gems_and_unlocks_each_daily_car_as_it_is_won()
    {
        var content = GameContent.Load(engine, GameData.DefaultFolder, null);
        // Ties the cars to the same preferences the claims are written to, so IsUnlocked can
        // follow the count of won cars.
        content.Cars.Bind(new StorePrefs(engine.Preferences), new StoredCarUnlockFacts());
        var dailyCars = content.Cars.Cars.Where(c => c.UnlockType == CarUnlockType.DailyReward).OrderBy(c => c.ValueToUnlock).ToList();
        Assert.Equal([1, 2, 3, 4], dailyCars.Select(c => c.ValueToUnlock));

        var wonAt = new List<int>();
        int gems = 0;
        for (int claim = 1; claim <= 30; claim++)
        {
            var m = Manager();
            Assert.True(m.IsDue, $"claim {claim}");
            var result = m.DailyRewardButtonPressed();
            gems += result.Gems;
            if (result.WonCar) wonAt.Add(claim);
            Assert.Equal(result.ClaimedCars, dailyCars.Count(c => c.IsUnlocked));
            // The gap is a day plus as many minutes as the claim number, so the claims drift later
            // and the calendar must not depend on a fixed hour.
            clock.Advance(TimeSpan.FromSeconds(Day) + TimeSpan.FromMinutes(claim));
        }

        // Thirty claims make six cycles of five, and the fifth claim of the first four cycles wins
        // a car. Days 1 to 4 pay 2 * (10 + 20 + 30 + 40) = 200 a cycle, and day five pays 2 * 100
        // once the cars are gone.
        Assert.Equal([5, 10, 15, 20], wonAt);
        Assert.Equal(4, engine.Preferences.GetInt(DailyRewardsManager.ClaimedCarsKey));
        Assert.Equal(0, engine.Preferences.GetInt(DailyRewardsManager.ClaimedDayKey));
        // Six cycles of 200 gems for days 1-4, and day five's 200 in the two cycles after the last car.
        Assert.Equal(6 * 200 + 2 * 200, gems);
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("-5")]
    [InlineData("99999999999999999999999")]
    public void A_stamp_nobody_can_read_counts_as_just_claimed(string stored)
    {
        // Day 2 is stored because a calendar at day 0 with no cars is due at once, whatever the
        // stamp says. The three stamps are text, a negative number and one too large for 64 bits,
        // and each must read as the current time.
        engine.Preferences.SetInt(DailyRewardsManager.ClaimedDayKey, 2);
        engine.Preferences.SetString(DailyRewardsManager.TimestampKey, stored);
        var m = Manager();
        Assert.Equal(Start, m.Timestamp);
        Assert.False(m.IsDue);
    }
}
