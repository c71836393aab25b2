using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>Something drawn in a canvas rectangle with a colour; a raycast target unless told otherwise.</summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    public Color color { get; set; } = Color.White;
    public bool raycastTarget { get; set; } = true;
    /// <summary>Rewrites the vertex colours when drawn; null draws every vertex in <see cref="color"/>.</summary>
    public IVertexColorModifier? vertexColorModifier { get; set; }

    /// <summary>The selectable whose state tints this graphic, when it is not the one on the same object.</summary>
    internal Selectable? TintSource { get; set; }

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    protected internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Of(gameObject);
    }

    /// <summary>Draws into the batcher; <paramref name="tint"/> already carries the canvas-group alpha and button tint.</summary>
    internal abstract void Draw(UIDrawContext context, in Matrix localToScreen, Color tint);

    /// <summary>Whether a point in local space hits this graphic (its rectangle, by default).</summary>
    internal virtual bool HitsLocal(Vector2 local) => rectTransform.rect.Contains(local);
}
