namespace Tetherline.Shared;

/// <summary>Sizes of the road pieces at scale 1, in world units.</summary>
public static class RoadDimensions
{
    /// <summary>Room for three columns of cars 1.25 apart, with a margin to the walls.</summary>
    public const float Width = 3.6f;
    public const float HalfWidth = Width / 2f;
    public const float StraightLength = 4.25f;
    public const float QuarterTurnRadius = 4.575f;
    public const float HalfTurnRadius = 3.305f;
    public const float BackTurnRadius = 3.305f;
    public const float BackTurnEntryLength = StraightLength * 1.278f;
    public const float BackTurnSweep = 270f;
    /// <summary>Scale of every piece after the road has shrunk.</summary>
    public const float ScaledDown = 0.75f;
    /// <summary>
    /// Arcs are cut into steps of at most this many degrees: the outer edge (radius 6.4) then strays under
    /// 0.004 units from the true circle, below a pixel at any camera size the game uses.
    /// </summary>
    public const float MaxArcStepDegrees = 2f;
}
