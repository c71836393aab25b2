using Microsoft.Xna.Framework;
using Orvane;

public partial class Car
{
    /// <summary>Farthest a computer car keeps from a straight's centre line in a race (at scale 1).</summary>
    private const float RaceLaneOffset = 0.8f;
    /// <summary>Per second, the share of its distance to its lane a computer car closes sideways.</summary>
    private const float RaceLaneGain = 1.5f;

    /// <summary>
    /// Sideways speed that draws a computer car on a race straight into its lane. The field starts 1.25 off
    /// the centre line; a car drifting round a turn that far out clips the walls, so the outer columns close
    /// in before the first turn and stay in while keeping their side.
    /// </summary>
    private Vector2 RaceLanePull()
    {
        if (IsPlayer || !IsRaceMode || currentRoad is not RoadStraight straight) return Vector2.Zero;
        var piece = straight.transform;
        var across = piece.right.xy();
        float offset = Vector2.Dot(Position2 - piece.position.xy(), across);
        float lane = RaceLaneOffset * MathF.Abs(piece.localScale.X);
        float excess = offset > lane ? offset - lane : offset < -lane ? offset + lane : 0f;
        return across * (-excess * RaceLaneGain);
    }
}
