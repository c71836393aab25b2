using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Text;

/// <summary>
/// A stretch of a rich text's source string between tags, drawn with one size and colour. Start and
/// Length index the source string itself, so drawing needs no stripped copy.
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, float Size, bool SizeIsRelative, Color? Color)
{
    /// <summary>The em size in pixels: relative sizes scale the base size, absolute sizes are canvas units.</summary>
    public float PixelSize(float basePixelSize, float unitScale) => SizeIsRelative ? basePixelSize * Size : Size * unitScale;
}
