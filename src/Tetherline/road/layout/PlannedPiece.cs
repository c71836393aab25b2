using Microsoft.Xna.Framework;

namespace Tetherline.Road.Layout;

/// <summary>One piece as the planner lays it: what it is, where it stands and what it shows.</summary>
public readonly struct PlannedPiece
{
    /// <summary>The kind laid: a turn kind, <see cref="RoadTypes.Straight"/>, <see cref="RoadTypes.ScalerRoad"/> or <see cref="RoadTypes.Finish"/>.</summary>
    public RoadTypes Kind { get; init; }
    public RoadPlacement Placement { get; init; }
    /// <summary>World pose of the piece's end point, where the next piece starts.</summary>
    public RoadPose Exit { get; init; }
    /// <summary>Drawn and colliding on the upper layer ("OverRoad") rather than "Road".</summary>
    public bool IsHigh { get; init; }
    /// <summary>Sequence number in the current road, 0 for the first piece.</summary>
    public int RoadCount { get; init; }
    /// <summary>The number painted on the piece; 0 when it has none.</summary>
    public int PointIndex { get; init; }
    public Color PointTextColor { get; init; }
    /// <summary>Whether the number is shown (single play) or hidden (race).</summary>
    public bool ShowPointIndex { get; init; }
    public bool IsLevelChangerBegin { get; init; }
    public bool IsLevelChangerMid { get; init; }
    public bool IsLevelChangerEnd { get; init; }
    /// <summary>Boost arrows shown (with no push) on the straights of a level change.</summary>
    public bool ShowArrows { get; init; }
    /// <summary>Gems to place on the piece.</summary>
    public int GemCount { get; init; }

    /// <summary>The shape to build, in the frame <see cref="Placement"/> maps to the world (right-hand for left kinds).</summary>
    public RoadPieceGeometry Template => RoadGeometry.TemplateFor(Kind);
    public string SortingLayer => IsHigh ? RoadLayers.Over : RoadLayers.Normal;

    public override string ToString() => $"#{RoadCount} {Kind} at {Placement.Pose}{(IsHigh ? " high" : "")}{(Placement.Scale != 1f ? " small" : "")}";
}
