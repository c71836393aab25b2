using Microsoft.Xna.Framework;

namespace Orvane;

/// <summary>Extension operations on engine types, vectors, colours and collections.</summary>
public static partial class KaltoExtensionMethods
{
    private const float MinDirectionLength = 1e-5f;

    public static Vector2 xy(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 xz(this Vector3 v) => new(v.X, v.Z);
    public static Vector3 xy0(this Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>Heading change from v1 to v2 in degrees, not wrapped (−360..360).</summary>
    public static float AngleTo(this Vector2 v1, Vector2 v2) => Helper.DirectionToDegree(v2) - Helper.DirectionToDegree(v1);

    /// <summary>
    /// The vector turned counter-clockwise by <paramref name="degrees"/>. Not named Rotate: MonoGame's own
    /// Vector2.Rotate (radians, in place) would win over an extension of that name.
    /// </summary>
    public static Vector2 RotateDegrees(this Vector2 v, float degrees)
    {
        float r = MathHelper.ToRadians(degrees);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The projection of v on the line through origin along direction; origin when the direction vanishes.</summary>
    public static Vector3 NearestPointOnLine(this Vector3 v, Vector3 origin, Vector3 direction)
    {
        var d = Normalized(direction);
        return origin + d * Vector3.Dot(v - origin, d);
    }

    public static Vector3 NearestPointOnLine(this Vector3 v, Ray ray) => v.NearestPointOnLine(ray.Position, ray.Direction);

    public static Vector2 NearestPointOnLine(this Vector2 v, Vector2 origin, Vector2 direction) =>
        v.xy0().NearestPointOnLine(origin.xy0(), direction.xy0()).xy();

    public static float DistanceToLine(this Vector3 v, Vector3 origin, Vector3 direction) =>
        Vector3.Distance(v, v.NearestPointOnLine(origin, direction));

    public static float DistanceToLine(this Vector3 v, Ray ray) => v.DistanceToLine(ray.Position, ray.Direction);

    public static float DistanceToLine(this Vector2 v, Vector2 origin, Vector2 direction) =>
        Vector2.Distance(v, v.NearestPointOnLine(origin, direction));

    public static bool Between(this int x, int min, int max, bool inclusive = true) =>
        inclusive ? min <= x && x <= max : min < x && x < max;

    public static bool Between(this float x, float min, float max, bool inclusive = true) =>
        inclusive ? min <= x && x <= max : min < x && x < max;

    private static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > MinDirectionLength ? v / length : Vector3.Zero;
    }
}
