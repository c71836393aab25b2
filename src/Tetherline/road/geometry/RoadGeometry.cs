using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>The geometry of every piece kind, built once. Left kinds mirror the right ones.</summary>
public static class RoadGeometry
{
    /// <summary>Distance before the turn's window at which computer drivers start holding.</summary>
    public const float FlingGuideLead = 1f;
    /// <summary>
    /// How far into the turn the fling guide reaches. A driver ignores fling guides for half a second
    /// after a release; at full speed on a shrunk road that pause ends only once the car is in the next turn.
    /// </summary>
    public const float FlingGuideReach = 2f;
    /// <summary>Arc length before the perfect point of the early release guide.</summary>
    public const float EarlyReleaseLead = 1f;
    /// <summary>
    /// The back turn's early release guide sits further back: entering the piece after a back turn takes
    /// the rope away, so a driver still holding there leaves without its drift correction.
    /// </summary>
    public const float BackTurnEarlyReleaseLead = 1.25f;
    private const float GuideHalfDepth = 0.25f;

    private static readonly RoadPieceGeometry[] ByKind = BuildAll();

    /// <summary>The kind's shape in its own frame (left kinds already mirrored).</summary>
    public static RoadPieceGeometry For(RoadTypes kind) => ByKind[(int)kind];

    /// <summary>The shape a piece of this kind is built from: the right-hand one for left kinds, shown with a negative x scale.</summary>
    public static RoadPieceGeometry TemplateFor(RoadTypes kind) => ByKind[(int)TemplateKind(kind)];

    public static RoadTypes TemplateKind(RoadTypes kind) => kind switch
    {
        RoadTypes.LeftHalfTurn => RoadTypes.RightHalfTurn,
        RoadTypes.LeftFullTurn => RoadTypes.RightFullTurn,
        RoadTypes.LeftBackTurn => RoadTypes.RightBackTurn,
        _ => kind,
    };

    /// <summary>Left kinds are drawn as their right kind with a negative x scale.</summary>
    public static bool IsMirrored(RoadTypes kind) => kind is RoadTypes.LeftHalfTurn or RoadTypes.LeftFullTurn or RoadTypes.LeftBackTurn;

    private static RoadPieceGeometry[] BuildAll()
    {
        var all = new RoadPieceGeometry[9];
        all[(int)RoadTypes.Straight] = Plain(RoadTypes.Straight, null);
        all[(int)RoadTypes.ScalerRoad] = Plain(RoadTypes.ScalerRoad, null);
        all[(int)RoadTypes.Finish] = Plain(RoadTypes.Finish, new RoadPose(new Vector2(0f, RoadDimensions.StraightLength / 2f), 0f));
        all[(int)RoadTypes.RightHalfTurn] = Turn(RoadTypes.RightHalfTurn, new CentreLineBuilder().ArcRight(RoadDimensions.QuarterTurnRadius, 90f), RoadDimensions.QuarterTurnRadius, 0f, false);
        all[(int)RoadTypes.RightFullTurn] = Turn(RoadTypes.RightFullTurn, new CentreLineBuilder().ArcRight(RoadDimensions.HalfTurnRadius, 180f), RoadDimensions.HalfTurnRadius, 0f, false);
        all[(int)RoadTypes.RightBackTurn] = Turn(RoadTypes.RightBackTurn,
            new CentreLineBuilder().Straight(RoadDimensions.BackTurnEntryLength).ArcRight(RoadDimensions.BackTurnRadius, RoadDimensions.BackTurnSweep),
            RoadDimensions.BackTurnRadius, RoadDimensions.BackTurnEntryLength, true);
        all[(int)RoadTypes.LeftHalfTurn] = all[(int)RoadTypes.RightHalfTurn].Mirrored(RoadTypes.LeftHalfTurn);
        all[(int)RoadTypes.LeftFullTurn] = all[(int)RoadTypes.RightFullTurn].Mirrored(RoadTypes.LeftFullTurn);
        all[(int)RoadTypes.LeftBackTurn] = all[(int)RoadTypes.RightBackTurn].Mirrored(RoadTypes.LeftBackTurn);
        return all;
    }

    private static RoadPieceGeometry Plain(RoadTypes kind, RoadPose? finishLine)
    {
        var sections = new CentreLineBuilder().Straight(RoadDimensions.StraightLength).Build();
        return new RoadPieceGeometry(kind, sections, 0f, null, sections[^1], null, false, null, null, null, finishLine);
    }

    /// <param name="arcStart">Distance along the entry at which the arc, and with it the turn's window, begins.</param>
    private static RoadPieceGeometry Turn(RoadTypes kind, CentreLineBuilder line, float radius, float arcStart, bool changesLayer)
    {
        var sections = line.Build();
        var exit = sections[^1];
        var across = new Vector2(RoadDimensions.HalfWidth, GuideHalfDepth);
        float flingNear = arcStart - FlingGuideLead - GuideHalfDepth, flingFar = arcStart + FlingGuideReach;
        var flingGuide = new RoadBox(new RoadPose(new Vector2(0f, (flingNear + flingFar) / 2f), 0f),
            new Vector2(RoadDimensions.HalfWidth, (flingFar - flingNear) / 2f));
        float releaseLead = kind is RoadTypes.RightBackTurn ? BackTurnEarlyReleaseLead : EarlyReleaseLead;
        var earlyRelease = new RoadBox(PoseBeforeEnd(sections, releaseLead), across);
        var release = new RoadBox(exit, across);
        var score = new RoadBox(PoseBeforeEnd(sections, GuideHalfDepth), across);
        return new RoadPieceGeometry(kind, sections, radius, line.LastPivot, exit, score, changesLayer,
            flingGuide, earlyRelease, release, null);
    }

    /// <summary>The centre-line pose a given path length before the piece's exit.</summary>
    private static RoadPose PoseBeforeEnd(RoadPose[] sections, float distance)
    {
        for (int i = sections.Length - 1; i > 0; i--)
        {
            var b = sections[i];
            var a = sections[i - 1];
            float step = Vector2.Distance(a.Position, b.Position);
            if (step >= distance)
            {
                float t = distance / step;
                return new RoadPose(Vector2.Lerp(b.Position, a.Position, t), MathHelper.Lerp(b.Rotation, a.Rotation, t));
            }
            distance -= step;
        }
        return sections[0];
    }
}
