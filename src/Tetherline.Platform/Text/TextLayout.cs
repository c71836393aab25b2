/*
 * Turns tagged text into positioned runs in three stages that share the item and line buffers.
 * CollectItems measures the source letters, BreakLines groups them into lines and totals the
 * height, and Emit converts those lines into Runs. Build drives them and may repeat the first two
 * stages at several base sizes, so Emit must follow a pass at the size finally chosen. Because a
 * new Build overwrites the buffers and Runs, one instance holds one layout at a time and is not
 * for concurrent use.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Text;

/// <summary>
/// Lays rich-text runs out in a box: line breaks at '\n', wrapping at spaces or between CJK characters,
/// mixed sizes on one baseline, horizontal and vertical alignment, optional best-fit shrinking. Pure maths
/// over <see cref="IFontMetrics"/>; buffers are reused between builds.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Slack in pixels for the fit tests, so rounding in summed float advances doesn't wrap or
    /// shrink text that fits exactly.
    /// </summary>
    private const float Epsilon = 0.01f;

    private struct Item
    {
        public int Index, CharCount, Run, Px;
        public float Advance;
        public bool IsSpace, IsNewline, IsCjk, NoBreakBefore;
    }

    /// <summary>
    /// First, End and DrawEnd index items, not characters, and both ends are exclusive. DrawEnd
    /// stops before trailing spaces; Top is measured from the top of the text block.
    /// </summary>
    private struct Line
    {
        public int First, End, DrawEnd;
        public float Width, Ascent, Height, Top;
    }

    private Item[] items = new Item[64];
    private int itemCount;
    private Line[] lines = new Line[8];
    private int lineCount;
    private float totalHeight, maxWidth;

    /// <summary>
    /// The same list is cleared and refilled by each Build, so a caller that needs a result for
    /// longer must copy it.
    /// </summary>
    public List<LaidOutRun> Runs { get; } = new();
    /// <summary>Width of the longest line and height of all lines, in pixels.</summary>
    public Vector2 Size => new(maxWidth, totalHeight);
    public int LineCount => lineCount;
    /// <summary>The base em size used: the requested one, or smaller after best fit.</summary>
    public float UsedPixelSize { get; private set; }

    /// <summary>Back to a layout of nothing, keeping the buffers.</summary>
    public void Clear()
    {
        itemCount = 0;
        lineCount = 0;
        totalHeight = 0f;
        maxWidth = 0f;
        UsedPixelSize = 0f;
        Runs.Clear();
    }

    public void Build(string text, List<RichTextRun> runs, IFontMetrics metrics, in TextLayoutSettings s)
    {
        float size = s.PixelSize;
        if (s.BestFit && !Pass(text, runs, metrics, s, size))
        {
            // Binary search over whole sizes below the requested one, taking it that a smaller
            // size fits whenever a larger one does. From 40 with a minimum of 10, the first probe
            // is (10 + 39) / 2 = 24; if it fits, 25 to 39 remain. When nothing fits, the minimum
            // stays and the text overflows.
            int lo = Math.Max(1, (int)MathF.Ceiling(s.MinPixelSize)), hi = (int)MathF.Floor(size) - 1;
            size = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Pass(text, runs, metrics, s, mid)) { size = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            // The last probe may have been a size that failed, so the buffers are rebuilt for the
            // chosen one before Emit reads them.
            Pass(text, runs, metrics, s, size);
        }
        else if (!s.BestFit) Pass(text, runs, metrics, s, size);
        UsedPixelSize = size;
        Emit(runs, metrics, s);
    }

    private bool Pass(string text, List<RichTextRun> runs, IFontMetrics metrics, in TextLayoutSettings s, float basePx)
    {
        CollectItems(text, runs, metrics, s, basePx);
        BreakLines(s, metrics, basePx);
        return totalHeight <= s.Box.Y + Epsilon && maxWidth <= s.Box.X + Epsilon;
    }

    private void CollectItems(string text, List<RichTextRun> runs, IFontMetrics metrics, in TextLayoutSettings s, float basePx)
    {
        itemCount = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            // Only relative runs follow basePx; absolute ones keep their size while best fit
            // shrinks the rest.
            int px = Math.Max(1, (int)MathF.Round(run.PixelSize(basePx, s.UnitScale)));
            int end = run.Start + run.Length;
            for (int i = run.Start; i < end; )
            {
                int count = char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
                int cp = count == 2 ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
                if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
                // Slots are reused without clearing, so every field has to be assigned below. The
                // reference is taken after the resize, which replaces the array.
                ref var it = ref items[itemCount++];
                it.Index = i; it.CharCount = count; it.Run = r; it.Px = px;
                it.IsNewline = cp == '\n';
                it.IsSpace = cp == ' ' || cp == '\t' || cp == 0x3000;
                it.IsCjk = IsCjk(cp);
                it.NoBreakBefore = IsNoBreakBefore(cp);
                it.Advance = it.IsNewline || cp == '\r' ? 0f : metrics.Advance(cp, px);
                i += count;
            }
        }
    }

    private void BreakLines(in TextLayoutSettings s, IFontMetrics metrics, float basePx)
    {
        lineCount = 0;
        int lineStart = 0, lastBreak = -1;
        float width = 0f;
        for (int i = 0; i < itemCount; i++)
        {
            ref var it = ref items[i];
            if (it.IsNewline)
            {
                AddLine(lineStart, i, metrics, basePx);
                lineStart = i + 1; width = 0f; lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(i)) lastBreak = i;
            // Spaces never start a wrap; they may hang past the edge, and AddLine leaves them out
            // of the width. Requiring i > lineStart gives each wrapped line at least one item,
            // even one wider than the box.
            if (s.Wrap && !it.IsSpace && i > lineStart && width + it.Advance > s.Box.X + Epsilon)
            {
                // Without a break opportunity the word is split right before this item. Otherwise
                // the items since the break move down and are measured again: with 20-pixel
                // letters and spaces in a 130-pixel box, "aaaa bbbb" overflows at the second b,
                // and the new line starts with width 20.
                int brk = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, brk, metrics, basePx);
                lineStart = brk;
                while (lineStart < i && items[lineStart].IsSpace) lineStart++;
                width = 0f;
                for (int k = lineStart; k < i; k++) width += items[k].Advance;
                lastBreak = -1;
            }
            width += it.Advance;
        }
        // Runs even with no items left, so empty text and text ending in '\n' still get a last,
        // empty line.
        AddLine(lineStart, itemCount, metrics, basePx);

        float top = 0f;
        maxWidth = 0f;
        for (int l = 0; l < lineCount; l++)
        {
            lines[l].Top = top;
            maxWidth = MathF.Max(maxWidth, lines[l].Width);
            totalHeight = top + lines[l].Height;
            top += lines[l].Height * s.LineSpacing;
        }
    }

    private bool CanBreakBefore(int i)
    {
        ref var cur = ref items[i];
        ref var prev = ref items[i - 1];
        // The order of tests matters: U+3000 is also in the CJK range, and closing punctuation may
        // start a line after a space but not straight after a CJK character.
        if (cur.IsSpace) return false;
        if (prev.IsSpace) return true;
        if (cur.NoBreakBefore) return false;
        return cur.IsCjk || prev.IsCjk;
    }

    private void AddLine(int first, int end, IFontMetrics metrics, float basePx)
    {
        int drawEnd = end;
        while (drawEnd > first && items[drawEnd - 1].IsSpace) drawEnd--;
        float width = 0f, ascent = 0f, height = 0f;
        for (int i = first; i < drawEnd; i++) width += items[i].Advance;
        // Goes to end, not drawEnd, so a large trailing space still raises the line although it
        // adds no width.
        for (int i = first; i < end; i++)
        {
            ascent = MathF.Max(ascent, metrics.Ascent(items[i].Px));
            height = MathF.Max(height, metrics.LineHeight(items[i].Px));
        }
        if (end == first)
        {
            int px = Math.Max(1, (int)MathF.Round(basePx));
            ascent = metrics.Ascent(px); height = metrics.LineHeight(px);
        }
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = new Line { First = first, End = end, DrawEnd = drawEnd, Width = width, Ascent = ascent, Height = height };
    }

    private void Emit(List<RichTextRun> runs, IFontMetrics metrics, in TextLayoutSettings s)
    {
        Runs.Clear();
        float h = s.Alignment.Horizontal(), v = s.Alignment.VerticalFromTop();
        float blockTop = (s.Box.Y - totalHeight) * v;
        for (int l = 0; l < lineCount; l++)
        {
            ref var line = ref lines[l];
            float pen = (s.Box.X - line.Width) * h;
            float baseline = blockTop + line.Top + line.Ascent;
            int a = line.First;
            while (a < line.DrawEnd)
            {
                int b = a + 1;
                float width = items[a].Advance;
                while (b < line.DrawEnd && items[b].Run == items[a].Run && items[b].Index == items[b - 1].Index + items[b - 1].CharCount)
                    width += items[b++].Advance;
                int start = items[a].Index;
                int length = items[b - 1].Index + items[b - 1].CharCount - start;
                int px = items[a].Px;
                // Subtracting the piece's own ascent puts mixed sizes on one baseline: with a line
                // ascent of 30, a piece with ascent 18 starts 12 pixels lower.
                Runs.Add(new LaidOutRun(start, length, px, pen, baseline - metrics.Ascent(px), width, runs[items[a].Run].Color));
                pen += width;
                a = b;
            }
        }
    }

    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool IsNoBreakBefore(int cp) => cp switch
    {
        '，' or '。' or '！' or '？' or '、' or '；' or '：' or '）' or '」' or '』' or '】' or '》' or '〉' or '…' or '—' or '～' => true,
        ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' => true,
        _ => false,
    };
}
