using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>A position and a z rotation in degrees (counter-clockwise, 0 = heading +y), as the engine's transforms use.</summary>
public readonly record struct RoadPose(Vector2 Position, float Rotation)
{
    public static readonly RoadPose Origin = new(Vector2.Zero, 0f);

    /// <summary>The heading: the pose's local +y axis.</summary>
    public Vector2 Up
    {
        get
        {
            float r = MathHelper.ToRadians(Rotation);
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>The pose's local +x axis.</summary>
    public Vector2 Right
    {
        get
        {
            float r = MathHelper.ToRadians(Rotation);
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 TransformDirection(Vector2 local) => Right * local.X + Up * local.Y;

    public Vector2 TransformPoint(Vector2 local) => Position + TransformDirection(local);

    /// <summary>Rotation folded into (−180, 180].</summary>
    public static float NormalizeDegrees(float degrees)
    {
        float d = degrees % 360f;
        if (d <= -180f) d += 360f;
        else if (d > 180f) d -= 360f;
        return d;
    }

    public override string ToString() => $"({Position.X:0.###}, {Position.Y:0.###}) @ {NormalizeDegrees(Rotation):0.##}°";
}
