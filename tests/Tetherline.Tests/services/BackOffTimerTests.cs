/*
 * Drives a BackOffTimer by hand in small ticks and checks when its callback fires: each failure
 * moves one step along the delay list, the last delay repeats, and Reset goes back to the first.
 */
namespace Tetherline.Tests.Services;

public class BackOffTimerTests
{
    [Fact]
    public void Failures_retry_at_once_then_after_one_then_two_seconds_and_a_reset_starts_over()
    {
        var retries = new List<float>();
        float now = 0f;
        var timer = new BackOffTimer("RewardedAd", () => retries.Add(now), [0f, 1f, 2f]);
        void Run(float seconds) { for (int i = 0; i < seconds * 100; i++) { now += 0.01f; timer.Tick(0.01f); } }

        timer.Start();          // first failure: at once
        Run(0.5f);
        timer.Start();          // second: after 1 s
        Run(1.5f);
        timer.Start();          // third: after 2 s
        Run(2.5f);
        timer.Start();          // and every further one after 2 s
        Run(2.5f);
        timer.Reset();          // a load succeeded
        timer.Start();

        // The starts fall at 0, 0.5, 2, 4.5 and 7 s; adding delays of 0, 1, 2, 2 and 0 gives these
        // times. No tick follows the last Start, so a zero delay has to fire inside Start itself.
        Assert.Equal(new[] { 0f, 1.5f, 4f, 6.5f, 7f }, retries.Select(t => MathF.Round(t, 1)));
    }

    [Fact]
    public void A_start_while_a_retry_is_pending_schedules_no_second_one()
    {
        int retries = 0;
        var timer = new BackOffTimer("RewardedAd", () => retries++, [1f, 2f]);
        timer.Start();
        timer.Start();
        Assert.True(timer.IsPending);
        Assert.Equal(1, timer.Position);
        // 300 ticks are 3 s, long enough for a wrongly scheduled second retry to show.
        for (int i = 0; i < 300; i++) timer.Tick(0.01f);
        Assert.Equal(1, retries);
    }
}
