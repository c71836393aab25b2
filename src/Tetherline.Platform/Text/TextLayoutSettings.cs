using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Text;

/// <summary>How a text is fitted into its box. Sizes are screen pixels.</summary>
public struct TextLayoutSettings
{
    /// <summary>Em size of untagged text in pixels.</summary>
    public float PixelSize;
    /// <summary>Pixels per canvas unit, for absolute &lt;size=N&gt; tags.</summary>
    public float UnitScale;
    public Vector2 Box;
    public TextAnchor Alignment;
    /// <summary>Break lines that would run past the box's width (at spaces, or between CJK characters).</summary>
    public bool Wrap;
    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing;
    /// <summary>Shrink (never grow) the text until it fits the box, down to <see cref="MinPixelSize"/>.</summary>
    public bool BestFit;
    public float MinPixelSize;

    public static TextLayoutSettings For(float pixelSize, Vector2 box, TextAnchor alignment = TextAnchor.UpperLeft) => new()
    {
        PixelSize = pixelSize, UnitScale = 1f, Box = box, Alignment = alignment, Wrap = true, LineSpacing = 1f,
    };
}
