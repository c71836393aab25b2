namespace Tetherline.App;

/// <summary>The guide-following computer driver at full skill, standing in for the player: the car still counts as the player's.</summary>
public sealed class AutoplayDriver : AIControlInput
{
    public AutoplayDriver()
    {
        IsSmart = true;
        Difficulty = 1f;
        // The car factory writes Difficulty 0 for the player's car, so full skill must not rest on it:
        // with no delay bounds the driver reacts at once whatever difficulty it is given.
        maxWaitFling = 0f;
    }

    public override bool IsPlayer => true;

    // Its own stream: a playback drives the player's car without it, and the other drivers must draw the same.
    protected override Tetherline.Platform.Core.RandomSource Stream => GameStreams.Pilot;

    /// <summary>
    /// A pilot with no reaction delay can wait for the late release guide, close to the perfect point, on
    /// quarter turns; out of half and back turns it keeps the early guide, which leaves room to straighten.
    /// </summary>
    public override bool Drive(Car car)
    {
        isEarlyReleasing = car.LastPinRoad is RoadTurn and not RoadBackTurn and not FullTurnRoad;
        return base.Drive(car);
    }
}
