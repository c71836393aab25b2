using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>Overrides the size a layout group gives this child (negative: not set), or keeps it out of layout.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool ignoreLayout { get; set; }
    public float preferredWidth { get; set; } = -1f;
    public float preferredHeight { get; set; } = -1f;
}
