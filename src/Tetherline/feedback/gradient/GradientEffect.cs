using Microsoft.Xna.Framework;
using Orvane.UIGradient;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Feedback.Gradient;

/// <summary>A gradient on the UI graphic of its object: hooked into the graphic's drawing while it is enabled.</summary>
public abstract class GradientEffect : MonoBehaviour, IVertexColorModifier
{
    private Graphic? graphic;

    public Graphic? Graphic => graphic ? graphic : graphic = GetComponent<Graphic>();

    protected override void OnEnable()
    {
        if (Graphic is { } g) g.vertexColorModifier = this;
    }

    protected override void OnDisable()
    {
        if (Graphic is { } g && ReferenceEquals(g.vertexColorModifier, this)) g.vertexColorModifier = null;
    }

    private bool dirty = true;
    private Rect preparedFor;

    public Color ModifyVertexColor(int index, Vector2 localPosition, Rect rect, Color color)
    {
        if (dirty || rect != preparedFor)
        {
            Prepare(rect);
            preparedFor = rect;
            dirty = false;
        }
        return UIGradientUtils.Tint(color, GradientColor(index, localPosition, rect));
    }

    /// <summary>
    /// Works out what every vertex of a draw shares (the direction and the map from the rectangle), once, and
    /// again only when the rectangle changes or <see cref="UpdateColors"/> says the gradient did.
    /// </summary>
    protected virtual void Prepare(Rect rect) { }

    /// <summary>The gradient's colour at one vertex.</summary>
    public abstract Vector4 GradientColor(int index, Vector2 localPosition, Rect rect);

    /// <summary>
    /// Marks the gradient changed, so the next draw works it out afresh. The colours are read at every draw;
    /// the angle and the aspect setting are taken in here (a gradient whose angle moves every frame carries a
    /// <see cref="Orvane.UIGradient.SetDirty"/>).
    /// </summary>
    public void UpdateColors() => dirty = true;
}
