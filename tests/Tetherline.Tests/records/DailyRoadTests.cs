/*
 * Tests the daily road: its day number, the road built for that day, the missing continue offer,
 * and the best score kept per day. Scene tests set the date through a ManualWallClock and choose
 * the mode by writing DailyRoad.ModeKey in beforeLoad, so the choice is stored before the scene
 * loads. DayOf and DailyBests are also tested directly, without a scene.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Records;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Records;

public class DailyRoadTests
{
    // 2026-12-25 is day 20812 since 1970-01-01 UTC.
    [Theory]
    [InlineData("1970-01-01T00:00:00+00:00", 0)]
    [InlineData("2026-12-25T00:00:00+00:00", 20812)]
    [InlineData("2026-12-25T23:59:59+00:00", 20812)]
    [InlineData("2026-12-26T09:30:00+14:00", 20812)] // already the 26th on Kiritimati
    [InlineData("2026-12-25T00:30:00-10:00", 20812)] // still the 25th in Honolulu, late in the UTC day
    [InlineData("2026-12-25T20:00:00-05:00", 20813)] // the 25th in New York, the 26th in UTC
    public void The_day_is_the_UTC_day_wherever_the_player_is(string moment, int day)
    {
        // The offset is applied before the day is counted: 20:00 at −05:00 is 01:00 UTC on the
        // next day, hence 20813.
        Assert.Equal(day, DailyRoad.DayOf(DateTimeOffset.Parse(moment, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Two_players_in_two_time_zones_on_the_same_UTC_day_drive_the_same_road_and_the_next_day_another()
    {
        // In UTC these moments are 19:30 and 10:30 on 25 December, so they share day 20812
        // although the local dates differ.
        var kiritimati = DateTimeOffset.Parse("2026-12-26T09:30:00+14:00", System.Globalization.CultureInfo.InvariantCulture);
        var honolulu = DateTimeOffset.Parse("2026-12-25T00:30:00-10:00", System.Globalization.CultureInfo.InvariantCulture);
        // The first two runs have different seeds, so equal roads cannot come from the seed. The
        // third reuses seed 3, which leaves the day as the reason for its different road.
        var first = DailyRoadPieces(seed: 3, kiritimati.UtcDateTime);
        var second = DailyRoadPieces(seed: 11, honolulu.UtcDateTime);
        var nextDay = DailyRoadPieces(seed: 3, kiritimati.UtcDateTime.AddDays(1));

        Assert.Equal(first, second);
        Assert.NotEqual(first, nextDay);
    }

    [Fact]
    public void The_daily_road_offers_no_continue_where_single_play_would()
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc));
        // The block disposes of the daily scene before the single-play one is created. Clock and
        // score are the same in both, so the mode decides the outcome.
        using (var daily = new GameSceneHarness(wallClock: clock, beforeLoad: e => e.Preferences.SetInt(DailyRoad.ModeKey, 1)))
        {
            daily.Game.score = 1000;
            Assert.False(daily.Game.WillOfferContinue());
        }
        using var single = new GameSceneHarness(wallClock: clock);
        single.Game.score = 1000;
        Assert.True(single.Game.WillOfferContinue());
    }

    [Fact]
    public void A_daily_game_played_to_its_end_sets_the_days_best_and_shows_it_leaving_the_single_play_best_alone()
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc));
        int today = DailyRoad.DayOf(clock.UtcNow);
        using var h = new GameSceneHarness(wallClock: clock, beforeLoad: e =>
        {
            // The stored values are a single-play best of 500 and a best of 80 for yesterday,
            // written as day:score. Both must survive the game, and neither may appear as today's
            // best.
            e.Preferences.SetInt(DailyRoad.ModeKey, 1);
            e.Preferences.SetFloat(Orvane.Obsolete.OvUserDataManager.HighScoreKey, 500f);
            e.Preferences.SetString(DailyBests.Key, (today - 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":80");
        });
        h.StartGame();
        int turns = 0;
        h.Player.OnTurn += (_, _) => turns++;
        // The frame limit ends the loop even if the car stops making turns. Letting go afterwards
        // brings the game to its end.
        for (int frame = 0; turns < 4 && frame < 4000; frame++) h.Drive();
        h.LetGo();
        h.StepUntil(() => h.Game.IsGameOver, 1800);

        int score = h.Game.Score;
        Assert.True(score >= 2, $"score {score}");
        // The end panel must show today's score here, not the stored 500.
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Game.endGamePanel!.bestScoreText!.text);
        var bests = DailyBests.Load();
        Assert.Equal(score, bests.BestOn(today));
        Assert.Equal(80, bests.BestOn(today - 1));
        var stats = PlayerStatistics.Load();
        Assert.Equal((score, 0), (stats.BestDaily, stats.BestSingle));
        Assert.Equal(500f, h.Data.HighScore);
    }

    [Fact]
    public void Each_day_keeps_its_best_for_sixty_days_and_a_damaged_entry_reads_as_none()
    {
        var bests = new DailyBests();
        // Record returns true when the score becomes that day's best, so 9 after 12 is refused and
        // 15 is accepted.
        Assert.True(bests.Record(100, 12));
        Assert.False(bests.Record(100, 9));
        Assert.True(bests.Record(100, 15));
        Assert.True(bests.Record(130, 4));
        Assert.True(bests.Record(159, 7));
        // With day 159 as the latest, day 100 is 59 days old and still kept. Recording day 160
        // makes it 60 days old and drops it, while 130 and 159 stay.
        Assert.Equal(15, bests.BestOn(100));
        Assert.True(bests.Record(160, 1)); // day 100 is now 60 days old
        Assert.Null(bests.BestOn(100));
        Assert.Equal(new int?[] { 4, 7, 1 }, new[] { bests.BestOn(130), bests.BestOn(159), bests.BestOn(160) });

        var back = DailyBests.Parse(bests.Format());
        Assert.NotNull(back);
        Assert.Equal(bests.Format(), back!.Format());
        // One bad entry voids the whole text: "5:3,,6:1" holds two good entries but still parses
        // to null.
        foreach (var damaged in new[] { "12", "a:3", "5:-1", "5:3,,6:1", "5:3;6:1" }) Assert.Null(DailyBests.Parse(damaged));
    }

    private static List<(RoadTypes, Vector3, float, float)> DailyRoadPieces(int seed, DateTime utcNow)
    {
        using var h = new GameSceneHarness(seed, wallClock: new ManualWallClock(utcNow), beforeLoad: e => e.Preferences.SetInt(DailyRoad.ModeKey, 1));
        // If the mode had not taken effect, comparing these roads would say nothing about the
        // daily road.
        Assert.True(RunTally.Instance!.IsDailyRun);
        var pieces = new List<(RoadTypes, Vector3, float, float)>();
        foreach (var piece in h.Racing.roadCreator!.ActiveRoads)
        {
            var t = piece.transform;
            // The values are copied out before the harness is disposed of, and tuples compare by
            // value, so lists from separate scenes can be compared.
            pieces.Add((piece.GetRoadType(), t.position, t.rotation, t.localScale.X));
        }
        return pieces;
    }
}
