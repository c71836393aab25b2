/*
 * Drives SponsorBreak through loading, showing, closing and failing, and reads its settings from
 * remote config. Make builds an enabled break with short, known timings and a Notices listener;
 * Run then alternates an engine step with sponsor.Update, since the break moves on only when it is
 * updated. Requests such as Load, Show and Close are therefore followed by some updates before
 * their result is checked. Notices records the callbacks in order, and Names strips the times so
 * that tests can compare the sequence.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.Services;

namespace Tetherline.Tests.Platform.Services;

public class SponsorBreakTests
{
    private const string Unit = "unit";

    private sealed class Notices : ISponsorBreakListener
    {
        public readonly List<string> Seen = new();
        private readonly Clock clock;
        public Notices(Clock clock) { this.clock = clock; }
        /// <summary>
        /// Stamped with unscaled time, which runs on while the game is paused; the stamp ends at
        /// the first space, and Names relies on that.
        /// </summary>
        private void Add(string what) => Seen.Add($"{clock.unscaledTime:0.00} {what}");
        public void OnInitialized() => Add("initialized");
        public void OnLoaded(string unit) => Add("loaded");
        public void OnLoadFailed(string unit, int errorCode) => Add($"load failed {errorCode}");
        public void OnDisplayed(string unit) => Add("displayed");
        public void OnDisplayFailed(string unit, int errorCode) => Add($"display failed {errorCode}");
        public void OnClicked(string unit) => Add("clicked");
        public void OnRewardReceived(string unit, string label, int amount) => Add("reward");
        public void OnHidden(string unit) => Add("hidden");
        public void OnRevenuePaid(string unit, string networkName, double revenue) => Add($"revenue {revenue}");
    }

    private static (TestEngine, SponsorBreak, Notices) Make(float fill = 1f)
    {
        var t = new TestEngine();
        var sponsor = new SponsorBreak(t.Engine.Clock, 7)
        {
            Enabled = true,
            Settings = new SponsorBreakSettings { LoadSeconds = 1f, FillRate = fill, BreakSeconds = 5f, CloseAfterSeconds = 1.5f },
        };
        var notices = new Notices(t.Engine.Clock);
        // The listener is set before Initialize, and one Update follows, so that "initialized" is
        // the first notice in the tests that use Make.
        sponsor.SetListener(notices);
        sponsor.Initialize();
        sponsor.Update();
        return (t, sponsor, notices);
    }

    private static void Run(TestEngine t, SponsorBreak sponsor, float seconds)
    {
        // Turns seconds into frames of a sixtieth, so 1.1 seconds is 66 rounds. The clock steps
        // first, so each Update sees the new time.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            t.Step();
            sponsor.Update();
        }
    }

    [Fact]
    public void A_watched_break_loads_shows_counts_down_on_real_time_and_pays_nothing()
    {
        var (t, sponsor, notices) = Make();
        using var _ = t;
        sponsor.Load(Unit);
        // A tenth of a second more than the load time of 1 second.
        Run(t, sponsor, 1.1f);
        Assert.True(sponsor.IsReady(Unit));

        // the game under the break is paused; the break is not
        Time.timeScale = 0f;
        sponsor.Show(Unit);
        Run(t, sponsor, 1f);
        Assert.True(sponsor.IsShowing);
        Assert.False(sponsor.CanClose);
        Run(t, sponsor, 0.6f);
        Assert.True(sponsor.CanClose);
        // Remaining is a share of the break, not seconds: after 1.6 of 5 seconds it is 3.4 / 5 =
        // 0.68.
        Assert.InRange(sponsor.Remaining, 0.6f, 0.72f);
        // This brings the time shown to 5.1 seconds, just past the full length, so the reward is
        // earned before Close.
        Run(t, sponsor, 3.5f);
        Assert.True(sponsor.IsRewardEarned);
        sponsor.Close();
        Run(t, sponsor, 0.1f);

        Assert.False(sponsor.IsShowing);
        Assert.False(sponsor.IsReady(Unit));
        Assert.Equal(new[] { "initialized", "loaded", "displayed", "revenue 0", "reward", "hidden" }, Names(notices));
    }

    [Fact]
    public void Closing_before_the_end_hides_without_reward_and_not_before_the_close_button_shows()
    {
        var (t, sponsor, notices) = Make();
        using var _ = t;
        sponsor.Load(Unit);
        Run(t, sponsor, 1.1f);
        sponsor.Show(Unit);
        Run(t, sponsor, 0.5f);
        // At 0.5 seconds the close button is not due until 1.5, so this call is ignored and not
        // kept for later; the break is still showing below.
        sponsor.Close();
        Run(t, sponsor, 0.1f);
        Assert.True(sponsor.IsShowing);
        Run(t, sponsor, 1.2f);
        // By now 1.8 seconds have passed, enough to close but far short of the 5 that earn the
        // reward.
        sponsor.Close();
        Run(t, sponsor, 0.1f);

        Assert.False(sponsor.IsShowing);
        Assert.DoesNotContain("reward", Names(notices));
        Assert.Equal("hidden", Names(notices)[^1]);
    }

    [Fact]
    public void Showing_with_nothing_loaded_or_a_failure_injected_fails_to_display()
    {
        var (t, sponsor, notices) = Make();
        using var _ = t;
        sponsor.Show(Unit);
        Run(t, sponsor, 0.1f);
        sponsor.Load(Unit);
        Run(t, sponsor, 1.1f);
        // The break is loaded by now, so only the injected code can make this Show fail, and that
        // code is passed on to the listener.
        sponsor.FailNextDisplay(-1);
        sponsor.Show(Unit);
        Run(t, sponsor, 0.1f);

        Assert.Equal(new[] { "initialized", $"display failed {SponsorBreak.NothingLoadedError}", "loaded", "display failed -1" }, Names(notices));
        Assert.False(sponsor.IsShowing);
    }

    [Fact]
    public void A_request_on_its_way_answers_for_a_second_one_and_a_loaded_break_is_announced_again()
    {
        var (t, sponsor, notices) = Make();
        using var _ = t;
        sponsor.Load(Unit);
        Run(t, sponsor, 0.5f);
        // The first request is half a second old. This one joins it and does not restart the wait,
        // so a single "loaded" arrives at about 1 second.
        sponsor.Load(Unit);
        Run(t, sponsor, 0.6f);
        // With a break already loaded the answer comes within 0.1 seconds, without another load
        // time. LoadRequests still counts all three calls.
        sponsor.Load(Unit);
        Run(t, sponsor, 0.1f);

        Assert.Equal(3, sponsor.LoadRequests);
        Assert.Equal(new[] { "initialized", "loaded", "loaded" }, Names(notices));
    }

    [Fact]
    public void Fill_draws_on_its_own_stream_and_never_moves_the_game_s_random_picks()
    {
        var (t, sponsor, notices) = Make(fill: 0.3f);
        using var _ = t;
        // The first number of a fresh source with the engine's default seed; the engine's own
        // source must still be at that point after fifty loads.
        var before = new RandomSource(1).NextULong();
        for (int i = 0; i < 50; i++)
        {
            sponsor.Load(Unit);
            Run(t, sponsor, 1.05f);
            // A filled break is shown to its end and closed, so that the next Load is a new
            // request and not a repeat notice for the same break.
            if (sponsor.IsReady(Unit)) { sponsor.Show(Unit); sponsor.Update(); Run(t, sponsor, 5.1f); sponsor.Close(); sponsor.Update(); }
        }
        int filled = Names(notices).Count(n => n == "loaded");
        // Fifty requests at a rate of 0.3 average 15 fills; the range is wide because the draws
        // are random.
        Assert.InRange(filled, 5, 30);
        Assert.Equal(before, t.Engine.Random.NextULong());
    }

    [Fact]
    public void Switched_off_it_neither_starts_nor_fills()
    {
        using var t = new TestEngine();
        // Enabled is left at its default, so neither Initialize nor Load may send a notice, not
        // even a failure.
        var sponsor = new SponsorBreak(t.Engine.Clock, 1);
        var notices = new Notices(t.Engine.Clock);
        sponsor.SetListener(notices);
        sponsor.Initialize();
        sponsor.Load(Unit);
        Run(t, sponsor, 3f);
        Assert.Empty(notices.Seen);
    }

    /// <summary>
    /// In the third case three values are out of range and reported, while the default close time
    /// of 1.5 is lowered without a word to fit the 1 second break. A close time given as 9 for a 4
    /// second break is lowered to 4 and reported. Text in place of a number falls back to the
    /// default with one complaint.
    /// </summary>
    [Theory]
    [InlineData("{}", 1f, 1f, 5f, 1.5f, 0)]
    [InlineData("""{"sponsor_load_seconds": 2, "sponsor_fill_rate": 0.3, "sponsor_break_seconds": 8, "sponsor_close_after_seconds": 3}""", 2f, 0.3f, 8f, 3f, 0)]
    [InlineData("""{"sponsor_fill_rate": 1.5, "sponsor_break_seconds": 0, "sponsor_load_seconds": 100}""", 30f, 1f, 1f, 1f, 3)]
    [InlineData("""{"sponsor_break_seconds": 4, "sponsor_close_after_seconds": 9}""", 1f, 1f, 4f, 4f, 1)]
    [InlineData("""{"sponsor_fill_rate": "lots"}""", 1f, 1f, 5f, 1.5f, 1)]
    public void Settings_come_from_remote_config_with_defaults_and_out_of_range_values_held_to_the_range(
        string json, float load, float fill, float length, float closeAfter, int complaints)
    {
        var said = new List<string>();
        var settings = SponsorBreakSettings.From(RemoteConfigFile.FromJson(json), said.Add);
        Assert.Equal(new SponsorBreakSettings { LoadSeconds = load, FillRate = fill, BreakSeconds = length, CloseAfterSeconds = closeAfter }, settings);
        Assert.Equal(complaints, said.Count);
        Assert.All(said, line => Assert.Contains(RemoteConfigFile.FileName, line));
    }

    /// <summary>
    /// Cuts at the first space only, so "1.02 display failed -1" becomes "display failed -1".
    /// </summary>
    private static List<string> Names(Notices n) => n.Seen.Select(s => s[(s.IndexOf(' ') + 1)..]).ToList();
}
