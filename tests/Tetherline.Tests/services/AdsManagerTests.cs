/*
 * Tests the rewarded-advert manager against a simulated sponsor break, from loading and retrying
 * to showing, rewarding and closing. A fixture sets up the engine on a data folder, configures the
 * break, and only then starts the manager. Tests step frames until the break reaches a state, then
 * check the request count, the analytics log or the rewards granted by the callers. Subscriptions
 * to the advert notices are shared static state, so the fixture clears them when it is disposed.
 */
using System.Text.Json;
using Tetherline.Platform.Core;
using Tetherline.Platform.Services;

namespace Tetherline.Tests.Services;

public class AdsManagerTests
{
    private const string Unit = MediationSdk.RewardedAdUnit;

    /// <summary>An advert manager on a data folder, with the sponsor break switched on (or not).</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly DataFolderEngine E = new();
        public readonly AdsManager Ads;

        /// <summary>
        /// The sponsor must be configured before InitializeSdk, which brings about the first load
        /// request. Null leaves the break as the engine set it up, which the tests use as having no
        /// advert network.
        /// </summary>
        public Fixture(SponsorBreakSettings? sponsor)
        {
            if (sponsor is not null)
            {
                Sponsor.Enabled = true;
                Sponsor.Settings = sponsor;
            }
            Ads = new GameObject("AdsManager").AddComponent<AdsManager>();
            Ads.InitializeSdk();
        }

        public SponsorBreak Sponsor => E.Services.Sponsor;
        public float Now => E.Engine.Clock.unscaledTime;

        public void Step(int frames = 1) => E.Step(frames);

        /// <summary>
        /// Tests the condition before each step and returns the number of frames stepped, so 0
        /// means it already held. It throws when the limit runs out, so a wait that fails cannot
        /// pass unnoticed.
        /// </summary>
        public int StepUntil(Func<bool> condition, int maxFrames = 1200)
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return i;
                E.Step();
            }
            throw new Xunit.Sdk.XunitException($"condition not reached within {maxFrames} frames");
        }

        /// <summary>The advert events of the analytics log, as "action" or "action:error".</summary>
        public List<string> AdEvents()
        {
            var path = Path.Combine(E.Folder, AnalyticsLog.FileName);
            var seen = new List<string>();
            // No log file means that nothing was written, which counts as no events and not as an
            // error.
            if (!File.Exists(path)) return seen;
            foreach (var line in File.ReadAllLines(path))
            {
                using var doc = JsonDocument.Parse(line);
                var root = doc.RootElement;
                if (root.GetProperty("event").GetString() != "ad") continue;
                string action = root.GetProperty("action").GetString()!;
                seen.Add(root.TryGetProperty("error", out var error) ? action + ":" + error.GetString() : action);
            }
            return seen;
        }

        public void Dispose()
        {
            // Handlers left on the static notices would otherwise be called by breaks in later
            // tests.
            RewardedAdNotices.ClearAll();
            E.Dispose();
        }
    }

    /// <summary>
    /// Every load succeeds after half a second, about 30 frames. Closing is possible after 1 s,
    /// before the break's 2 s are over, which leaves room for closing without the reward.
    /// </summary>
    private static readonly SponsorBreakSettings Quick = new() { LoadSeconds = 0.5f, FillRate = 1f, BreakSeconds = 2f, CloseAfterSeconds = 1f };

    [Fact]
    public void Analytics_shows_request_loaded_show_and_reward_in_the_order_they_happened()
    {
        using var f = new Fixture(Quick);
        f.StepUntil(AdsManager.IsRewardedLoaded);
        Assert.True(AdsManager.CanShowRewarded());
        AdsManager.ShowRewarded();
        f.StepUntil(() => f.Sponsor.IsRewardEarned);
        f.Sponsor.Close();
        f.Step(2);
        // A showing uses up the loaded advert, so the manager has nothing ready until the reload
        // arrives.
        Assert.False(AdsManager.IsRewardedLoaded());
        f.StepUntil(AdsManager.IsRewardedLoaded);

        // one request made by the manager; the reload after the showing is the SDK's own
        Assert.Equal(new[] { "Request", "Loaded", "Show", "RewardReceived", "Loaded" }, f.AdEvents());
    }

    [Fact]
    public void With_no_advert_network_nothing_is_requested_and_nothing_is_logged()
    {
        using var f = new Fixture(sponsor: null);
        f.Step(120);
        Assert.False(AdsManager.CanShowRewarded());
        // Steps on after the question, in case asking had set off a request that would be logged
        // later.
        f.Step(120);
        Assert.Empty(f.AdEvents());
    }

    [Fact]
    public void Asking_while_nothing_is_loaded_answers_false_and_asks_the_sdk_each_time()
    {
        using var f = new Fixture(Quick);
        f.StepUntil(() => f.Sponsor.LoadRequests == 1);
        Assert.False(AdsManager.CanShowRewarded());
        Assert.False(AdsManager.CanShowRewarded());
        // One request from the start plus one for each of the two questions.
        Assert.Equal(3, f.Sponsor.LoadRequests);
        f.StepUntil(AdsManager.IsRewardedLoaded, 60);
        // The repeated questions reach the SDK, yet the log still holds a single Request for the
        // load in progress.
        Assert.Single(f.AdEvents(), "Request");
    }

    [Fact]
    public void Load_failures_are_retried_on_the_back_off_and_a_success_restarts_it()
    {
        using var f = new Fixture(Quick with { FillRate = 0f });
        var requests = new List<float>();
        int seen = 0;
        void Watch()
        {
            // Runs inside the wait's condition, so each new request is stamped with the time of
            // the frame it is noticed in; the loop catches several in one frame.
            while (seen < f.Sponsor.LoadRequests) { seen++; requests.Add(f.Now); }
        }
        f.StepUntil(() => { Watch(); return requests.Count == 5; }, 60 * 12);
        // each failure lands 0.5 s after its request: retried at once, after 1 s, then after 2 s
        var gaps = requests.Zip(requests.Skip(1), (a, b) => MathF.Round(b - a - 0.5f, 1)).ToArray();
        // Five requests give four gaps: about 0.5, 1.5, 2.5 and 2.5 s, less the half second of
        // loading. Rounding to a tenth absorbs the frame length, and the repeated 2 shows that the
        // delay stops growing.
        Assert.Equal(new[] { 0f, 1f, 2f, 2f }, gaps);

        // Loads succeed from here on, so the next retry fills and must put the back-off at its
        // first position.
        f.Sponsor.Settings = Quick;
        f.StepUntil(AdsManager.IsRewardedLoaded, 60 * 4);
        Assert.Equal(0, f.Ads.rewardedBackOff!.Position);
        Assert.Contains("FailedShow:NoFill", f.AdEvents());
    }

    [Fact]
    public void A_display_failure_grants_nothing_asks_for_the_next_break_and_is_reported()
    {
        using var f = new Fixture(Quick);
        f.StepUntil(AdsManager.IsRewardedLoaded);
        var button = new GameObject("Bonus").AddComponent<KaltoBonusButton>();
        int granted = 0;
        button.OnRewardCollected += () => granted++;
        int requests = f.Sponsor.LoadRequests;

        // Has to be armed before the tap, because the tap shows the break.
        f.Sponsor.FailNextDisplay(-1009);
        button.OnTap();
        f.Step(3);

        Assert.Equal(0, granted);
        Assert.False(button.isEventsAdded);
        // The failed display is followed by exactly one new load request, counted from the loaded
        // state before the tap.
        Assert.Equal(requests + 1, f.Sponsor.LoadRequests);
        Assert.Contains("FailedShow:Offline", f.AdEvents());
        Assert.DoesNotContain("Show", f.AdEvents());
    }

    public enum Watch { ToTheReward, ClosedEarly, DisplayFailed }

    [Theory]
    [InlineData(Watch.ToTheReward, 1)]
    [InlineData(Watch.ClosedEarly, 0)]
    [InlineData(Watch.DisplayFailed, 0)]
    public void A_caller_grants_on_hidden_only_after_the_reward_and_never_twice(Watch watch, int expected)
    {
        using var f = new Fixture(Quick);
        f.StepUntil(AdsManager.IsRewardedLoaded);
        var bonus = new GameObject("Bonus").AddComponent<KaltoBonusButton>();
        int bonusGrants = 0;
        bonus.OnRewardCollected += () => bonusGrants++;
        var row = new GameObject("Row").AddComponent<RaceOverPlayerResultRankingHandler>();
        row.rewardedButton = new GameObject("Button").AddComponent<Tetherline.Platform.UI.Button>();
        int rowGrants = 0;
        row.OnRewardedBonus = _ => rowGrants++;

        if (watch == Watch.DisplayFailed) f.Sponsor.FailNextDisplay(-1);
        // both callers are armed for the one break, each guarding its own subscription
        bonus.AddEventsHandler();
        // Arming twice must still subscribe once; a doubled subscription would grant 2 where 1 is
        // expected.
        bonus.AddEventsHandler();
        row.AddEventsHandler();
        row.AddEventsHandler();
        AdsManager.ShowRewarded();
        f.Step(3);
        if (watch == Watch.ToTheReward)
        {
            f.StepUntil(() => f.Sponsor.IsRewardEarned);
            f.Step(2);
            // Earning the reward pays nothing by itself: the callers wait until the break is
            // hidden.
            Assert.Equal(0, bonusGrants + rowGrants);
        }
        else if (watch == Watch.ClosedEarly) f.StepUntil(() => f.Sponsor.CanClose);
        f.Sponsor.Close();
        f.Step(3);

        Assert.Equal(expected, bonusGrants);
        Assert.Equal(expected, rowGrants);
        Assert.False(bonus.isEventsAdded || row.isEventsAdded);
        // a later break pays nobody who was not armed for it
        f.StepUntil(AdsManager.IsRewardedLoaded);
        // This break runs through to its reward in every case, but neither caller was armed again,
        // so the totals must stay as they were.
        AdsManager.ShowRewarded();
        f.StepUntil(() => f.Sponsor.IsRewardEarned);
        f.Sponsor.Close();
        f.Step(3);
        Assert.Equal(expected, bonusGrants);
        Assert.Equal(expected, rowGrants);
    }
}
