using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Road.Layout;

/// <summary>A planner over simple colour levels with a seeded random source, recording what it lays.</summary>
internal sealed class PlannerFixture
{
    public readonly RecordingSink Sink = new();
    public readonly RoadPlanner Planner;

    public PlannerFixture(int seed, params int[] thresholds)
    {
        if (thresholds.Length == 0) thresholds = new[] { 0, 15, 35, 60, 90, 125, 165 };
        var levels = new List<RoadLevelDetails>();
        for (int i = 0; i < thresholds.Length; i++)
            levels.Add(new RoadLevelDetails(Color.Black, new Color(i * 30, 255, 255), 0, thresholds[i]));
        Planner = new RoadPlanner(levels, new EngineRoadRandom(new RandomSource(seed)), Sink);
    }

    public List<PlannedPiece> Placed => Sink.Placed;

    /// <summary>Single play growing the road piece by piece, as a car driving on would.</summary>
    public void DriveSingle(int savedScore, int pieces)
    {
        Planner.GenerateFresh(false, savedScore);
        while (Placed.Count < pieces) Planner.GrowAhead();
    }

    public void DriveRace(int raceLength, int pieces)
    {
        Planner.RaceLength = raceLength;
        Planner.GenerateFresh(true, 0);
        while (Placed.Count < pieces) Planner.GrowAhead();
    }
}
