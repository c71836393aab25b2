using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Orvane.UIGradient;

/// <summary>The maths shared by the gradient effects.</summary>
public static class UIGradientUtils
{
    /// <summary>The corners of a glyph quad in its vertex order: top-left, top-right, bottom-right, bottom-left.</summary>
    public static readonly Vector2[] VerticePositions = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    public static readonly Rect UnitRect = new(0, 0, 1, 1);

    public static Vector2 RotationDir(float angle)
    {
        float radians = MathHelper.ToRadians(angle);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    public static Vector2 CompensateAspectRatio(Rect rect, Vector2 dir)
    {
        var compensated = new Vector2(dir.X * rect.height / rect.width, dir.Y);
        float length = compensated.Length();
        return length <= 1e-05f ? Vector2.Zero : compensated / length;
    }

    public static Matrix2x3 LocalPositionMatrix(Rect rect, Vector2 dir)
    {
        float c = dir.X, s = dir.Y, w = rect.width, h = rect.height, x0 = rect.xMin, y0 = rect.yMin;
        return new Matrix2x3(
            c / w, s / h, -(c * (x0 / w + 0.5f) - s * (y0 / h + 0.5f) - 0.5f),
            s / w, c / h, -(s * (x0 / w + 0.5f) + c * (y0 / h + 0.5f) - 0.5f));
    }

    /// <summary>Colours as float RGBA (8-bit colours would round the blend too early).</summary>
    public static Vector4 Bilerp(Vector4 a1, Vector4 a2, Vector4 b1, Vector4 b2, Vector2 t) =>
        Vector4.Lerp(Vector4.Lerp(a1, a2, t.X), Vector4.Lerp(b1, b2, t.X), t.Y);

    public static Vector4 Bilerp(Color a1, Color a2, Color b1, Color b2, Vector2 t) =>
        Bilerp(a1.ToVector4(), a2.ToVector4(), b1.ToVector4(), b2.ToVector4(), t);

    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : (v - a) / (b - a);

    /// <summary>Float blend of two colours.</summary>
    public static Vector4 Lerp(Color a, Color b, float t) => Vector4.Lerp(a.ToVector4(), b.ToVector4(), t);

    /// <summary>A vertex's 8-bit colour multiplied channel by channel by the gradient's colour.</summary>
    public static Color Tint(Color vertex, Vector4 g)
    {
        var v = vertex.ToVector4();
        return new Color(Channel(v.X, g.X), Channel(v.Y, g.Y), Channel(v.Z, g.Z), Channel(v.W, g.W));
    }

    private static int Channel(float vertex, float gradient) => (int)MathF.Round(Math.Clamp(vertex * gradient, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
