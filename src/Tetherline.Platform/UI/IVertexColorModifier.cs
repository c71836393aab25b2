using Microsoft.Xna.Framework;

namespace Tetherline.Platform.UI;

/// <summary>
/// Rewrites the vertex colours of a graphic as it is drawn (gradients). Set it as the graphic's
/// <see cref="Graphic.vertexColorModifier"/>; the mesh is rebuilt every draw, so a change shows on the next frame.
/// </summary>
public interface IVertexColorModifier
{
    /// <param name="index">The vertex's index in the graphic's mesh; text has four per glyph, in the order
    /// top-left, top-right, bottom-right, bottom-left.</param>
    /// <param name="localPosition">Where the vertex is in the graphic's local space.</param>
    /// <param name="rect">The graphic's rectangle in local space.</param>
    /// <param name="color">The vertex's colour so far (straight alpha).</param>
    Color ModifyVertexColor(int index, Vector2 localPosition, Rect rect, Color color);
}
