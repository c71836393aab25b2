using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Physics;

/// <summary>A 2D affine map (linear part plus translation) taken from an XNA row-vector matrix.</summary>
internal readonly struct Affine2
{
    public readonly float A, B, C, D, Tx, Ty; // x' = A x + C y + Tx, y' = B x + D y + Ty

    public Affine2(float a, float b, float c, float d, float tx, float ty) { A = a; B = b; C = c; D = d; Tx = tx; Ty = ty; }

    public static Affine2 From(in Matrix m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The map from <paramref name="world"/> space into a frame at <paramref name="origin"/> turned by <paramref name="radians"/>.</summary>
    public static Affine2 Relative(in Matrix world, Vector2 origin, float radians)
    {
        var frame = Matrix.CreateRotationZ(radians) * Matrix.CreateTranslation(origin.X, origin.Y, 0f);
        return From(world * Matrix.Invert(frame));
    }

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + Tx, B * p.X + D * p.Y + Ty);

    /// <summary>True when the map flips handedness, so polygon winding must be reversed.</summary>
    public bool Mirrors => A * D - B * C < 0f;

    /// <summary>The larger axis scale, which is how a circle's radius grows.</summary>
    public float MaxScale => MathF.Max(MathF.Sqrt(A * A + B * B), MathF.Sqrt(C * C + D * D));

    public bool SameLinear(in Affine2 o, float tolerance = 1e-5f) =>
        MathF.Abs(A - o.A) <= tolerance && MathF.Abs(B - o.B) <= tolerance &&
        MathF.Abs(C - o.C) <= tolerance && MathF.Abs(D - o.D) <= tolerance;

    public bool SameAs(in Affine2 o, float tolerance = 1e-5f) =>
        SameLinear(o, tolerance) && MathF.Abs(Tx - o.Tx) <= tolerance && MathF.Abs(Ty - o.Ty) <= tolerance;
}
