/*
 * Scans a text once for tags and cuts it into runs that index the source string. Parse holds the
 * current style and asks Apply about each bracketed piece; an accepted tag ends the run so far and
 * changes the style, a refused one stays in the text. Sizes and colours have separate stacks of
 * outer styles, so their tags may overlap without nesting. The stacks are fields reset by each
 * Parse, so an instance handles one text at a time.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Text;

/// <summary>
/// Splits a text into runs at the inline tags the game's texts use: &lt;size=80%&gt;, &lt;size=40&gt; and
/// &lt;/size&gt;, &lt;color=#RRGGBB&gt; or #RRGGBBAA and &lt;/color&gt;. Anything else that looks like a tag,
/// including a malformed or unmatched one, is shown as written. Reuses its buffers.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>
    /// An opening tag met with 16 of its kind already open is refused and shown as text.
    /// </summary>
    private const int MaxDepth = 16;
    /// <summary>
    /// These hold the styles to return to, not the current one; sizes and relative share sizeDepth.
    /// </summary>
    private readonly float[] sizes = new float[MaxDepth];
    private readonly bool[] relative = new bool[MaxDepth];
    private readonly Color?[] colors = new Color?[MaxDepth];
    private int sizeDepth, colorDepth;

    /// <summary>Fills <paramref name="runs"/> (cleared first). Without <paramref name="richText"/> the text is one plain run.</summary>
    public void Parse(string text, List<RichTextRun> runs, bool richText = true)
    {
        runs.Clear();
        sizeDepth = 0; colorDepth = 0;
        float size = 1f; bool sizeRelative = true; Color? color = null;
        int runStart = 0;
        if (richText)
        {
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] != '<') continue;
                int close = text.IndexOf('>', i + 1);
                // With no '>' ahead, no later '<' can form a tag either.
                if (close < 0) break;
                var tag = text.AsSpan(i + 1, close - i - 1);
                // A refusal moves on by one character, not past the '>': in "a<b<size=40>" the
                // piece "b<size=40" fails, then the real tag is found at index 3.
                if (!Apply(tag, ref size, ref sizeRelative, ref color, out float nextSize, out bool nextRelative, out Color? nextColor)) continue;
                // The text before the tag still has the old style, so it is added before the
                // switch. "a<size=80%>b" gives (0, 1) at 1 and (11, 1) at 0.8.
                Add(runs, runStart, i, size, sizeRelative, color);
                size = nextSize; sizeRelative = nextRelative; color = nextColor;
                runStart = close + 1;
                i = close;
            }
        }
        Add(runs, runStart, text.Length, size, sizeRelative, color);
    }

    /// <summary>
    /// Returns false with both stacks unchanged; the out values may then hold a rejected size,
    /// which Parse ignores.
    /// </summary>
    private bool Apply(ReadOnlySpan<char> tag, ref float size, ref bool sizeRelative, ref Color? color,
        out float nextSize, out bool nextRelative, out Color? nextColor)
    {
        nextSize = size; nextRelative = sizeRelative; nextColor = color;
        if (tag.SequenceEqual("/size"))
        {
            if (sizeDepth == 0) return false;
            sizeDepth--;
            nextSize = sizes[sizeDepth]; nextRelative = relative[sizeDepth];
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            if (colorDepth == 0) return false;
            nextColor = colors[--colorDepth];
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!TryParseSize(tag[5..], out nextSize, out nextRelative) || sizeDepth == MaxDepth) return false;
            // Percentages do not compound: 50% inside 80% is half the base size, not 40% of it.
            sizes[sizeDepth] = size; relative[sizeDepth] = sizeRelative; sizeDepth++;
            return true;
        }
        if (tag.StartsWith("color="))
        {
            if (!TryParseColor(tag[6..], out var c) || colorDepth == MaxDepth) return false;
            colors[colorDepth++] = color;
            nextColor = c;
            return true;
        }
        return false;
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out float size, out bool isRelative)
    {
        isRelative = value.Length > 0 && value[^1] == '%';
        if (isRelative) value = value[..^1];
        // The invariant culture keeps "1.5" the same on systems that write decimals with a comma.
        bool ok = float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) && size > 0;
        if (isRelative) size /= 100f;
        return ok;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        if (!uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits mean opaque: FF8000 becomes FF8000FF, so both forms unpack alike.
        if (value.Length == 7) v = v << 8 | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static void Add(List<RichTextRun> runs, int start, int end, float size, bool relative, Color? color)
    {
        // Adjacent tags, or a tag at either end, leave empty stretches; these are dropped, so an
        // empty text yields no runs.
        if (end > start) runs.Add(new RichTextRun(start, end - start, size, relative, color));
    }
}
