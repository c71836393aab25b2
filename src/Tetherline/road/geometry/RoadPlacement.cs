using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>
/// Where a piece stands in the world: its pose, its uniform scale and whether it is mirrored (negative x scale,
/// how left pieces are made from right ones). Maps the piece's local frame to the world.
/// </summary>
public readonly record struct RoadPlacement(RoadPose Pose, float Scale, bool Mirrored)
{
    public Vector2 TransformPoint(Vector2 local) => Pose.TransformPoint(new Vector2(Mirrored ? -local.X : local.X, local.Y) * Scale);

    public RoadPose TransformPose(RoadPose local) =>
        new(TransformPoint(local.Position), Pose.Rotation + (Mirrored ? -local.Rotation : local.Rotation));
}
