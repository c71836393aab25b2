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

    public Color ModifyVertexColor(int index, Vector2 localPosition, Rect rect, Color color) =>
        UIGradientUtils.Tint(color, GradientColor(index, localPosition, rect));

    /// <summary>The gradient's colour at one vertex.</summary>
    public abstract Vector4 GradientColor(int index, Vector2 localPosition, Rect rect);

    /// <summary>The graphic's mesh is rebuilt on every draw, so new colours show on the next frame by themselves.</summary>
    public void UpdateColors() { }
}
