/*
 * Projects each vertex onto the gradient's direction and blends the two colours by the result.
 * Prepare turns the angle into a matrix, which GradientColor reuses for each vertex until the base
 * class prepares again.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Orvane.UIGradient;

/// <summary>A two-colour linear gradient across the graphic's rectangle, at an angle.</summary>
public class UIGradient : GradientEffect
{
    public Color m_color1 = Color.White;
    public Color m_color2 = Color.White;
    public float m_angle;
    public bool m_ignoreRatio = true;

    public void ChangeColor1(Color color)
    {
        m_color1 = color;
        UpdateColors();
    }

    public void ChangeColor2(Color color)
    {
        m_color2 = color;
        UpdateColors();
    }

    private Matrix2x3 toGradient;

    protected override void Prepare(Rect rect)
    {
        var dir = UIGradientUtils.RotationDir(m_angle);
        if (!m_ignoreRatio) dir = UIGradientUtils.CompensateAspectRatio(rect, dir);
        toGradient = UIGradientUtils.LocalPositionMatrix(rect, dir);
    }

    public override Vector4 GradientColor(int index, Vector2 localPosition, Rect rect)
    {
        // At angle 0, t is 0 on the bottom edge (m_color2) and 1 on the top (m_color1). At 45
        // degrees with m_ignoreRatio set, the top-right corner gives about 1.21, hence the clamp.
        float t = Math.Clamp((toGradient * localPosition).Y, 0f, 1f);
        return UIGradientUtils.Lerp(m_color2, m_color1, t);
    }
}
