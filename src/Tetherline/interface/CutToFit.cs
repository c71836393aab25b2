using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>
/// Words the player chose (names) may be wider than their box: a label shrinks them down to
/// <c>smallest</c> units and no further, and what is still too wide is cut, ending in an ellipsis, so it
/// stays readable on a short wide window where a shrunk name would not be.
/// </summary>
public static class CutToFit
{
    public const string Ellipsis = "…";

    /// <summary>Shows <paramref name="words"/> on <paramref name="label"/>, cut if even at <paramref name="smallest"/> units it would not fit the box's width.</summary>
    public static void ShowCut(this Text label, string words, int smallest)
    {
        label.resizeTextMinSize = Math.Min(smallest, label.fontSize);
        label.text = words;
        // Measured at the label's own size and scaled down to the smallest: words scale with their size.
        float shrink = label.resizeTextMinSize / (float)label.fontSize;
        float room = label.rectTransform.rect.width;
        for (int keep = words.Length - 1; keep > 0 && label.preferredWidth * shrink > room; keep--)
        {
            if (char.IsLowSurrogate(words[keep])) continue;
            label.text = words[..keep].TrimEnd() + Ellipsis;
        }
    }
}
