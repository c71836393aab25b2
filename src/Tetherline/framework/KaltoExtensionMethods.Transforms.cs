/*
 * Changes chosen axes of a world position and reads poses as tuples; each setter edits a copy and
 * assigns it back, because Vector3 is a value type and changing the copy alone would leave the
 * transform where it was.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    public static void SetX(this Transform t, float x) { var p = t.position; p.X = x; t.position = p; }
    public static void SetY(this Transform t, float y) { var p = t.position; p.Y = y; t.position = p; }
    public static void SetZ(this Transform t, float z) { var p = t.position; p.Z = z; t.position = p; }
    /// <summary>
    /// Both axes go in with one assignment, so the transform never holds a half-updated position.
    /// </summary>
    public static void SetXY(this Transform t, float x, float y) { var p = t.position; p.X = x; p.Y = y; t.position = p; }
    public static void SetXZ(this Transform t, float x, float z) { var p = t.position; p.X = x; p.Z = z; t.position = p; }

    /// <summary>World position and rotation (degrees about z).</summary>
    public static (Vector3 position, float rotation) Pose(this Transform t) => (t.position, t.rotation);

    /// <summary>Local position and rotation (degrees about z).</summary>
    public static (Vector3 position, float rotation) LocalPose(this Transform t) => (t.localPosition, t.localRotation);
}
