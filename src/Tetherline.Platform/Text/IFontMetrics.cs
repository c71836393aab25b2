namespace Tetherline.Platform.Text;

/// <summary>
/// Horizontal and vertical measures of the game font at an em size in whole pixels; what text layout needs,
/// and all it needs, so layout runs headless and against a fake in tests.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Distance from the top of a line box to the baseline.</summary>
    float Ascent(int pixelSize);
    /// <summary>Baseline-to-baseline distance of single-spaced lines.</summary>
    float LineHeight(int pixelSize);
    /// <summary>How far the pen moves after drawing <paramref name="codepoint"/>.</summary>
    float Advance(int codepoint, int pixelSize);
}
