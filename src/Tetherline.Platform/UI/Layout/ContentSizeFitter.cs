using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>Resizes its rectangle to its preferred size (from its layout group or text) on the chosen axes.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    internal void Fit()
    {
        if (horizontalFit == FitMode.Unconstrained && verticalFit == FitMode.Unconstrained) return;
        var rt = RectTransform.Of(gameObject);
        var preferred = LayoutGroup.PreferredSizeOf(rt);
        if (horizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Horizontal, preferred.X);
        if (verticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Vertical, preferred.Y);
    }
}
