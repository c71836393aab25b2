/*
 * Exercises the missions manager and the mission kinds on chains made in code. Most tests store
 * flags, add missions, start the chain, send reports through EventReport and then call
 * CheckMissionCompleted, which is what turns reached targets into completed missions.
 * ActiveMission is an index from zero, or -1 when nothing is left, while skipping and claiming
 * take a mission number from one. Flags and progress are stored under each mission's SaveKey.
 */
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Rewards;

public class MissionChainTests
{
    private const string Completed = BaseMission.CompletedKeyFormat;
    private const string Skipped = BaseMission.SkippedKeyFormat;
    private const string Claimed = BaseMission.ClaimedKeyFormat;

    [Fact]
    public void Reports_feed_only_the_active_mission_and_completion_waits_for_the_end_of_the_game()
    {
        using var chain = new MissionChain();
        var perfects = new EventAmountMission { Name = "p", Type = MissionsType.TotalPerfects, Target = 2, SaveKey = "p" };
        var score = MissionChain.Score("s", 3);
        var manager = chain.Add(perfects).Add(score).Start();

        manager.EventReport(MissionsType.Score, 5); // the later mission's kind
        Assert.Equal(0, score.CurrentValue);
        manager.EventReport(MissionsType.TotalPerfects, 7);
        manager.EventReport(MissionsType.TotalPerfects, 7);
        Assert.Equal(2, perfects.CurrentValue); // counted, the value ignored
        // Two reports have reached the target of 2, yet the mission stays active until the check
        // below.
        Assert.Equal(0, manager.ActiveMission);

        manager.CheckMissionCompleted();
        Assert.True(perfects.IsCompleted);
        Assert.Equal(1, manager.ActiveMission);
        Assert.Same(score, manager.GetCurrentActiveMission());
    }

    [Fact]
    public void With_every_mission_done_reports_and_checks_are_dropped()
    {
        using var chain = new MissionChain();
        MissionChain.SetFlag("a", Completed);
        // A skipped mission counts as done just like a completed one, so nothing is left to be
        // active.
        MissionChain.SetFlag("b", Skipped);
        var manager = chain.Add(MissionChain.Score("a", 1)).Add(MissionChain.Score("b", 1)).Start();
        Assert.Equal(-1, manager.ActiveMission);
        Assert.Null(manager.GetCurrentActiveMission());
        manager.EventReport(MissionsType.Score, 1);
        manager.CheckMissionCompleted();
        Assert.Equal(-1, manager.ActiveMission);
    }

    [Fact]
    public void The_claimed_count_stops_at_the_active_mission()
    {
        using var chain = new MissionChain();
        for (int i = 0; i < 4; i++) { MissionChain.SetFlag("m" + i, Completed); MissionChain.SetFlag("m" + i, Claimed); }
        // The mission m5 is claimed too, but lies beyond m4, which is still open; counting it
        // would give 5 instead of 4.
        MissionChain.SetFlag("m5", Completed);
        MissionChain.SetFlag("m5", Claimed);
        var manager = chain.AddScores(7).Start();
        Assert.Equal(4, manager.ActiveMission);
        Assert.Equal(4, manager.CompletedMissionCount);
        // The default unlock count is 5, so four claimed missions fall one short.
        Assert.False(manager.IsRaceModeUnlockReached);
    }

    /// <summary>
    /// The price is 100 plus 50 for each skip already made: after two skips the third costs 200,
    /// and after five the next costs 350.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    [InlineData(2, 200)] // the third skip
    [InlineData(5, 350)]
    public void The_skip_price_counts_every_skip_ever_made(int skipped, int price)
    {
        using var chain = new MissionChain(baseSkipPrice: 100, incrementalSkipPrice: 50);
        for (int i = 0; i < skipped; i++) MissionChain.SetFlag("m" + i, Skipped);
        var manager = chain.AddScores(7).Start();
        Assert.Equal(skipped, manager.GetSkippedMissionCount());
        Assert.Equal(price, manager.CurrentSkipPrice);
        // The manager also hands the price to the mission itself.
        Assert.Equal(price, manager.Missions[0].SkipPrice);
    }

    [Fact]
    public void A_skip_without_a_game_manager_to_pay_changes_nothing()
    {
        using var chain = new MissionChain();
        var manager = chain.AddScores(7).Start();
        // Number 1 means the first mission, Missions[0].
        manager.MissionSkipped(1);
        Assert.False(manager.Missions[0].IsSkipped);
        Assert.Equal(0, manager.ActiveMission);
        // The stored flag is checked as well as the object, since a flag left behind would skip
        // the mission at the next start.
        Assert.False(PlayerPrefs.HasKey("m0Skipped"));
    }

    [Fact]
    public void Missions_sharing_a_save_key_share_progress_and_flags()
    {
        using var chain = new MissionChain();
        var first = new EventAmountMission { Name = "a", Type = MissionsType.Crashes, IsPersistent = true, Target = 2, SaveKey = "crashes" };
        var again = new EventAmountMission { Name = "b", Type = MissionsType.Crashes, IsPersistent = true, Target = 2, SaveKey = "crashes" };
        var manager = chain.Add(first).Add(MissionChain.Score("s", 100)).Add(again).Start();
        manager.EventReport(MissionsType.Crashes, 1);
        manager.EventReport(MissionsType.Crashes, 1);
        manager.CheckMissionCompleted();

        // The third mission was never active and got no report; it sees the 2 through the shared
        // key.
        Assert.Equal(2, again.CurrentValue);
        Assert.True(again.IsCompleted); // read after the first wrote the shared flag
        Assert.Equal(1, manager.ActiveMission);
    }

    [Fact]
    public void A_new_scene_restarts_non_persistent_progress_but_a_completed_flag_restores_the_target()
    {
        using var chain = new MissionChain();
        MissionChain.SetFlag("done", Completed);
        // Persistent progress is stored under the bare save key, without a flag's ending.
        PlayerPrefs.SetInt("kept", 4);
        var fresh = MissionChain.Score("fresh", 10);
        var done = MissionChain.Score("done", 10);
        var kept = MissionChain.Score("kept", 10, persistent: true);
        // This progress is entered before the start and must be gone after it.
        fresh.EnterValue(6);
        chain.Add(done).Add(fresh).Add(kept).Start();
        Assert.Equal(0, fresh.CurrentValue);
        // No progress was stored for this one; its value comes from the completed flag, which sets
        // it to the target of 10.
        Assert.Equal(10, done.CurrentValue);
        Assert.Equal(4, kept.CurrentValue);
    }

    /// <summary>
    /// The same kind of input gives different progress. An additive mission sums 3 and 4 to 7, a
    /// plain one keeps the last value, 2, an event mission counts three reports whatever their
    /// size, and a maximum mission keeps 8. With a bound of 4, only 1 and 3 count, because 4 itself
    /// is not less than 4.
    /// </summary>
    public static TheoryData<BaseMission, int[], int> Entries => new()
    {
        { new BaseMission { IsAdditive = true }, new[] { 3, 4 }, 7 },
        { new BaseMission { IsAdditive = false }, new[] { 3, 4, 2 }, 2 },
        { new EventAmountMission(), new[] { 9, 9, 9 }, 3 },
        { new MaxValueMission(), new[] { 3, 8, 5 }, 8 },
        { new LessValueMission { LessThan = 4 }, new[] { 1, 4, 3, 7 }, 2 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_kind_turns_reports_into_progress_its_own_way(BaseMission mission, int[] values, int progress)
    {
        // The mission is fed directly and never joins this chain, so the result is that of
        // EnterValue alone.
        using var chain = new MissionChain();
        mission.SaveKey = "k";
        foreach (int v in values) mission.EnterValue(v);
        Assert.Equal(progress, mission.CurrentValue);
    }

    /// <summary>
    /// The values add up: 10 and 15 land on 25, while 20 and 10 go from 20 to 30 and a single 30
    /// overshoots at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 15 }, true)]
    [InlineData(new[] { 20, 10 }, false)] // jumped past 25 and never came back to it
    [InlineData(new[] { 30 }, false)]
    public void An_exact_value_mission_completes_only_on_the_target_itself(int[] values, bool completes)
    {
        using var chain = new MissionChain();
        var exact = new ExactValueMission { Name = "x", Type = MissionsType.Score, IsAdditive = true, Target = 25, SaveKey = "x" };
        var manager = chain.Add(exact).AddScores(6).Start();
        foreach (int v in values) manager.EventReport(MissionsType.Score, v);
        // Completion is judged only here, after all the reports are in.
        manager.CheckMissionCompleted();
        Assert.Equal(completes, exact.IsCompleted);
    }

    [Fact]
    public void A_claim_pays_once_counts_towards_the_race_unlock_and_is_stored()
    {
        // With an unlock count of 1, a single claim is enough to reach the race mode.
        using var chain = new MissionChain(unlockCount: 1);
        MissionChain.SetFlag("m0", Completed);
        var manager = chain.AddScores(7).Start();
        Assert.Equal(1, manager.GetUnclaimedMissionCount());
        int updates = 0;
        // The callback is set after the start, so it counts only updates caused by the claims
        // below.
        manager.OnMissionsUpdate = () => updates++;

        manager.MissionClaimed(1, manager.transform);
        // The second claim of the same mission must do nothing, which the single update shows.
        manager.MissionClaimed(1, manager.transform);
        Assert.Equal(1, updates);
        Assert.Equal(0, manager.GetUnclaimedMissionCount());
        Assert.Equal(1, manager.CompletedMissionCount);
        Assert.True(manager.IsRaceModeUnlockReached);
        Assert.Equal(1, PlayerPrefs.GetInt("m0Claimed"));
    }
}
