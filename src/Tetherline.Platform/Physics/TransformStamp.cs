using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Physics;

/// <summary>
/// The 2D part of a world matrix as it was when physics last placed or read a body. Comparing stamps
/// notices every kind of move: the object's own values, a parent's, a re-parenting.
/// </summary>
internal readonly struct TransformStamp
{
    private readonly float m11, m12, m21, m22, m41, m42;

    private TransformStamp(in Matrix m)
    {
        m11 = m.M11; m12 = m.M12; m21 = m.M21; m22 = m.M22; m41 = m.M41; m42 = m.M42;
    }

    public static TransformStamp Of(Tetherline.Platform.Core.Transform t) => new(t.localToWorldMatrix);

    public bool SameAs(in TransformStamp o) =>
        m11 == o.m11 && m12 == o.m12 && m21 == o.m21 && m22 == o.m22 && m41 == o.m41 && m42 == o.m42;
}
