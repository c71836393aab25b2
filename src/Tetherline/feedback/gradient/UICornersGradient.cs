/*
 * Maps each vertex to a 0 to 1 place in the rectangle and blends the four corner colours there,
 * through a matrix that Prepare sets and GradientColor only reads.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Orvane.UIGradient;

/// <summary>A colour per corner of the graphic's rectangle, blended bilinearly.</summary>
public class UICornersGradient : GradientEffect
{
    public Color m_topLeftColor = Color.White;
    public Color m_topRightColor = Color.White;
    public Color m_bottomRightColor = Color.White;
    public Color m_bottomLeftColor = Color.White;

    private Matrix2x3 toPlace;

    /// <summary>
    /// Direction (1, 0) reduces the map to ((x - xMin) / width, (y - yMin) / height), so the
    /// bottom-left corner lands on (0, 0).
    /// </summary>
    protected override void Prepare(Rect rect) => toPlace = UIGradientUtils.LocalPositionMatrix(rect, Vector2.UnitX);

    public override Vector4 GradientColor(int index, Vector2 localPosition, Rect rect)
    {
        var place = toPlace * localPosition;
        return UIGradientUtils.Bilerp(m_bottomLeftColor, m_bottomRightColor, m_topLeftColor, m_topRightColor, place);
    }
}
