using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>Clips its children to its rectangle (the screen-aligned box around it, as a scissor) for drawing and presses.</summary>
public sealed class RectMask2D : Behaviour
{
    protected internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Of(gameObject);
    }
}
