/*
 * Colours a vertex by which corner of its character quad it is, so neither its position nor the
 * graphic's rectangle affects the result.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Orvane.UIGradient;

/// <summary>A two-colour gradient across every character, whatever the size of the text block.</summary>
public class UITextGradient : GradientEffect
{
    public Color m_color1 = Color.White;
    public Color m_color2 = Color.White;
    public float m_angle;

    private Matrix2x3 toGradient;

    protected override void Prepare(Rect rect) =>
        toGradient = UIGradientUtils.LocalPositionMatrix(UIGradientUtils.UnitRect, UIGradientUtils.RotationDir(m_angle));

    public override Vector4 GradientColor(int index, Vector2 localPosition, Rect rect)
    {
        // The remainder picks the quad corner: at angle 0, corners 0 and 1 give t = 1 (m_color1),
        // corners 2 and 3 give 0 (m_color2).
        float t = Math.Clamp((toGradient * UIGradientUtils.VerticePositions[index % 4]).Y, 0f, 1f);
        return UIGradientUtils.Lerp(m_color2, m_color1, t);
    }
}
