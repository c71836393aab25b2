using Tetherline.Platform.Core;
using Tetherline.Records;

namespace Tetherline.Scenes.Parts;

/// <summary>The game's tally for the statistics; on the daily road, the day's road. Built first, before anything draws at random.</summary>
public static class RecordsParts
{
    public static void BuildGame(GameSceneContext ctx)
    {
        _ = ctx;
        var tally = new GameObject("RunTally").AddComponent<RunTally>();
        if (!DailyRoad.IsOn) return;
        int day = DailyRoad.Today;
        // A road asked for by its code is that road, not the day's: its score is no daily best.
        if (Tetherline.Replay.ReplaySession.Current?.AskedRoadSeed is { } asked && asked != DailyRoad.SeedOf(day)) return;
        tally.DailyDay = day;
        // Every stream starts from the day's seed, so the road is the day's whatever the player did before.
        Engine.Current.Streams.Reseed(DailyRoad.SeedOf(day));
    }
}
