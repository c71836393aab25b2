/*
 * Answers questions about the car's surroundings without changing its motion: where the current
 * turn starts and ends, and whether a guide for the computer driver is within reach. The guide
 * checks share Probe and differ only in their layer mask.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Physics;

public partial class Car
{
    private const float GuideProbeRadius = 0.5f;

    private static readonly int FlingGuideMask = PhysicsLayers.GetMask(PhysicsLayers.AIFlingGuide);
    private static readonly int ReleaseGuideMask = PhysicsLayers.GetMask(PhysicsLayers.AIReleaseGuide);
    private static readonly int EarlyOrReleaseGuideMask = PhysicsLayers.GetMask(PhysicsLayers.AIEarlyReleaseGuide, PhysicsLayers.AIReleaseGuide);

    /// <summary>
    /// Returns false with a zero point when there is no current piece, or when it is a straight or
    /// scaler road.
    /// </summary>
    public bool DriftStartPoint(out Vector3 point) // design name, read nowhere in the game yet
    {
        point = Vector3.Zero;
        if (!currentRoad.IsAlive()) return false;
        var type = currentRoad.GetRoadType();
        if (type == RoadTypes.Straight || type == RoadTypes.ScalerRoad) return false;
        point = currentRoad.transform.position;
        return true;
    }

    public bool DriftEndPoint(out Vector3 point) // design name, read nowhere in the game yet
    {
        point = Vector3.Zero;
        if (!currentRoad.IsAlive()) return false;
        var perfect = currentRoad.GetPerfectPoint();
        // A piece without a perfect point gives its own position instead.
        point = perfect.IsAlive() ? perfect.position : currentRoad.transform.position;
        return true;
    }

    public bool DetectAIFlingGuide() => Probe(FlingGuideMask); // design name, used by AIControlInput.cs and tests

    public bool DetectAIReleaseGuide() => Probe(ReleaseGuideMask); // design name, used by AIControlInput.cs

    /// <summary>
    /// The mask holds both layers, so an ordinary release guide counts here too.
    /// </summary>
    public bool DetectAIEarlyReleaseGuide() => Probe(EarlyOrReleaseGuideMask);

    private bool Probe(int mask)
    {
        var p = transform.position;
        // Only whether something overlaps matters, so the one-slot buffer is enough.
        return Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), GuideProbeRadius, aiCheckResults, mask) > 0;
    }
}
