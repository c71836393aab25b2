using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>Local positions of the gems a piece shows.</summary>
public static class RoadGemLayout
{
    public const float StraightSpacing = 0.65f;
    public const float ArcStepDegrees = 10f;

    /// <summary>Gem <paramref name="index"/> of a column of <paramref name="count"/> on a straight, 0.65 apart, centred on y = 2.2.</summary>
    public static Vector2 OnStraight(int count, int index) =>
        new(0f, ((count - 1) * -StraightSpacing * 100f + 350f) / 200f + 0.45f + index * StraightSpacing);

    /// <summary>
    /// Gem <paramref name="index"/> on a right-hand turn's arc of <paramref name="radius"/>, the first at
    /// <paramref name="startDegrees"/> and each next 10° further round.
    /// </summary>
    public static Vector2 OnArc(float radius, float startDegrees, int index)
    {
        float a = MathHelper.ToRadians(startDegrees - index * ArcStepDegrees);
        return new Vector2(radius - radius * MathF.Sin(a), radius * MathF.Cos(a));
    }
}
