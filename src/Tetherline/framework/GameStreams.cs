using Tetherline.Platform.Core;

namespace Tetherline.Framework;

/// <summary>
/// The game's random streams. Each kind of pick draws from its own, so that how a player plays (the tyre
/// screeches, gem flights and driver delays that come with it) never moves the road ahead: one seed, one road.
/// Picks not named here share the engine's source.
/// </summary>
public static class GameStreams
{
    public const int RoadSeedsId = 1;
    public const int RoadDecorId = 2;
    public const int DriversId = 3;
    public const int SoundId = 4;
    public const int GemFlightId = 5;
    public const int FieldId = 6;
    public const int FinishId = 7;
    public const int PilotId = 8;

    /// <summary>One seed for the road of each game of the run, in order.</summary>
    public static RandomSource RoadSeeds => Of(RoadSeedsId);
    /// <summary>What is laid on a piece that does not shape the road: gem arcs, the best-score line.</summary>
    public static RandomSource RoadDecor => Of(RoadDecorId);
    /// <summary>The computer drivers' reaction delays.</summary>
    public static RandomSource Drivers => Of(DriversId);
    public static RandomSource Sound => Of(SoundId);
    public static RandomSource GemFlight => Of(GemFlightId);
    /// <summary>The race field: opponents' cars, drivers, names and the lobby's swaps.</summary>
    public static RandomSource Field => Of(FieldId);
    /// <summary>The spin of a car braking after the finish.</summary>
    public static RandomSource Finish => Of(FinishId);

    /// <summary>The autoplay pilot's reaction delays, apart from the other drivers'.</summary>
    public static RandomSource Pilot => Of(PilotId);

    private static RandomSource Of(int id) => Engine.Current.Streams[id];
}
