using Xunit;

namespace Tetherline.Tests.Rewards.Daily;

public class DailyRewardCalendarTests
{
    private static readonly int[] Table = [10, 20, 30, 40, 100];
    private static readonly DateTime Claim = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0, 0UL)]
    [InlineData(0.9, 0UL)]        // truncated, not rounded
    [InlineData(86_399.99, 86_399UL)]
    [InlineData(86_400 * 40.5, 3_499_200UL)] // many days away: still one elapsed span, nothing skipped
    [InlineData(-1, 0UL)]         // clock set back a second
    [InlineData(-86_400 * 30, 0UL)]
    public void Elapsed_seconds_count_whole_seconds_forward_and_nothing_backward(double offsetSeconds, ulong expected) =>
        Assert.Equal(expected, DailyRewardCalendar.ElapsedSeconds(Claim, Claim.AddSeconds(offsetSeconds)));

    [Theory]
    [InlineData(0, 0, 0UL, true)]      // never claimed: day 1 at once
    [InlineData(1, 0, 86_399UL, false)]
    [InlineData(1, 0, 86_400UL, true)]
    [InlineData(0, 2, 0UL, false)]     // a cycle already done: day 1 waits like any other
    public void A_day_is_due_after_a_day_length_except_the_very_first(int day, int cars, ulong elapsed, bool due) =>
        Assert.Equal(due, DailyRewardCalendar.IsDue(day, cars, elapsed, 86_400UL));

    [Fact]
    public void Buttons_before_the_next_day_are_claimed_after_it_waiting_and_it_ready_once_a_day_passed()
    {
        string Row(int claimedDay, int cars, bool passed) =>
            string.Concat(Enumerable.Range(0, 5).Select(i => DailyRewardCalendar.StateOf(i, claimedDay, cars, passed).ToString()[0]));

        Assert.Equal("RWWWW", Row(0, 0, passed: false)); // the very first day ever ignores the clock
        Assert.Equal("WWWWW", Row(0, 1, passed: false));
        Assert.Equal("CCRWW", Row(2, 0, passed: true));
        Assert.Equal("CCCCW", Row(4, 0, passed: false));
        Assert.Equal("WWWWW", Row(7, 0, passed: true)); // an edited day shows no state
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 20, false)]
    [InlineData(3, 2, 4, 2, 80, false)]
    [InlineData(4, 0, 0, 1, 0, true)]    // day five wins the first car, no gems
    [InlineData(4, 3, 0, 4, 0, true)]    // ... and the fourth
    [InlineData(4, 4, 0, 4, 200, false)] // every car won: day five's gems, doubled
    [InlineData(5, 1, 5, 1, 0, false)]   // an edited day grants nothing
    [InlineData(-1, 1, -1, 1, 0, false)]
    public void A_claim_moves_to_the_next_day_and_grants_twice_the_table(int day, int cars, int nextDay, int nextCars, int gems, bool wonCar) =>
        Assert.Equal(new DailyClaimResult(nextDay, nextCars, gems, wonCar), DailyRewardCalendar.Claim(day, cars, Table));

    [Theory]
    [InlineData(false, 0, true, true, true)]   // a returning player at app start
    [InlineData(false, 0, false, true, false)] // ... not at a later scene load
    [InlineData(true, 0, true, true, false)]   // a new player is not offered it at first start
    [InlineData(true, 3, false, true, true)]   // ... but at the third restart
    [InlineData(false, 0, true, false, false)] // nothing due
    public void The_popup_is_offered_at_app_start_and_once_for_a_new_player(bool newUser, int gameCount, bool initialLoad, bool due, bool offered) =>
        Assert.Equal(offered, DailyRewardsManager.ShouldOffer(newUser, gameCount, initialLoad, due));
}
