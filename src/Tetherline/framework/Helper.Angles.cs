using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>Angles in degrees, random picks and small numeric helpers shared by the whole game.</summary>
public static partial class Helper
{
    private const float Rad2Deg = 180f / MathF.PI;
    private const float Deg2Rad = MathF.PI / 180f;

    /// <summary>
    /// The angle of a direction in degrees: −90..90 on the right half, 90..180 upper left, 180..270 lower
    /// left; (0, 0) gives 180. The right-half branch does not clamp, so only unit vectors belong there.
    /// </summary>
    public static float DirectionToDegree(Vector2 dir)
    {
        float radians;
        if (dir.X > 0f) radians = MathF.Asin(dir.Y);
        else if (dir.Y > 0f) radians = MathF.Acos(dir.X);
        else radians = MathF.Asin(Math.Clamp(-dir.Y, -1f, 1f)) + MathF.PI;
        return radians * Rad2Deg;
    }

    public static Vector2 DegreeToDirection(float deg)
    {
        float r = deg * Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Signed angle (−180..180) of the direction from point a to point b, from the +x axis.</summary>
    public static float AngleBetweenVector2(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float angle = UnsignedAngle(d.X, d.LengthSquared());
        return b.Y < a.Y ? -angle : angle;
    }

    /// <summary>As <see cref="AngleBetweenVector2"/> for 3D points, against (1, 0, 0).</summary>
    public static float AngleBetweenVector3(Vector3 a, Vector3 b)
    {
        var d = b - a;
        float angle = UnsignedAngle(d.X, d.LengthSquared());
        return b.Y < a.Y ? -angle : angle;
    }

    public static bool IsIPhoneX => Screen.height / (float)Screen.width > 2f;

    /// <summary>Integer angle in 0..359.</summary>
    public static int StayInAngle(int angle)
    {
        if (angle >= 0) return angle % 360;
        int turns = (-angle + 359) / 360;
        return angle + turns * 360;
    }

    /// <summary>Float angle brought into 0..360.</summary>
    public static float StayInAngle(float angle)
    {
        while (angle > 360f) angle -= 360f;
        while (angle < 0f) angle += 360f;
        return angle;
    }

    // Angle between (1, 0[, 0]) and a vector, given its x and squared length; 0 for a vanishing vector.
    private static float UnsignedAngle(float x, float lengthSquared)
    {
        float denominator = MathF.Sqrt(lengthSquared);
        if (denominator < 1e-15f) return 0f;
        float cos = Math.Clamp(x / denominator, -1f, 1f);
        return MathF.Acos(cos) * Rad2Deg;
    }
}
