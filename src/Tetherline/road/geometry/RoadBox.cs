using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>A box trigger on a piece (entry detector, score point, driver guide): centre pose and half extents, local frame.</summary>
public readonly record struct RoadBox(RoadPose Pose, Vector2 HalfExtents);
