/*
 * Checks alignment, wrapping, baselines and best fit of laid-out text. Lay parses a text and
 * builds its layout with FakeMetrics, whose simple widths let the expected numbers be worked out
 * by hand: at 20 px a Latin character is 10 wide, a CJK one 20, and a line is 24 high. Lines turns
 * the placed runs back into text, one part for each line.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Text;

namespace Tetherline.Tests.Platform.Text;

public class TextLayoutTests
{
    private static TextLayout Lay(string text, float size, Vector2 box, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true, bool bestFit = false, float min = 1)
    {
        var runs = new List<RichTextRun>();
        new RichTextParser().Parse(text, runs);
        var layout = new TextLayout();
        var s = TextLayoutSettings.For(size, box, align);
        s.Wrap = wrap; s.BestFit = bestFit; s.MinPixelSize = min;
        layout.Build(text, runs, new FakeMetrics(), s);
        return layout;
    }

    private static string Lines(string text, TextLayout layout)
    {
        var lines = new SortedDictionary<float, string>();
        foreach (var r in layout.Runs)
        {
            // Runs of one line can differ in Top but share a baseline, which is Top plus the
            // ascent of 0.8 em, so the baseline identifies the line. Rounding evens out float
            // error, and the sorted keys give the lines from top to bottom. A line without runs
            // does not appear.
            float key = MathF.Round(r.Top + 0.8f * r.PixelSize, 2);
            lines[key] = (lines.TryGetValue(key, out var l) ? l : "") + text.Substring(r.Start, r.Length);
        }
        return string.Join("|", lines.Values);
    }

    // "abcd" at 20 px: 40 wide, 24 high, in a 100×100 box.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 30f, 0f)]
    [InlineData(TextAnchor.UpperRight, 60f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 38f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 38f)]
    [InlineData(TextAnchor.LowerRight, 60f, 76f)]
    public void Alignment_places_the_block_in_the_box(TextAnchor anchor, float x, float top)
    {
        // The block leaves 60 free across and 76 down. Centring takes half of that, 30 and 38;
        // right and lower alignment take all of it.
        var layout = Lay("abcd", 20, new Vector2(100, 100), anchor);
        var run = Assert.Single(layout.Runs);
        Assert.Equal(x, run.X, 3);
        Assert.Equal(top, run.Top, 3);
        Assert.Equal(new Vector2(40, 24), layout.Size);
    }

    /// <summary>
    /// At 75, "aaa bbb" is 70 wide and fits, and the space at the break is dropped. A full-width
    /// comma may not start a line, so 美 moves down with it although 完美 would fit in 40. In "go 完美"
    /// the text up to 完 is 50 wide: it fits in 55, but at 45 the break falls back to the space.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, "aaa|bbb|ccc")]
    [InlineData("aaa bbb ccc", 75f, "aaa bbb|ccc")]
    [InlineData("aaaaaaaaaa", 30f, "aaa|aaa|aaa|a")]
    [InlineData("完美完美完", 40f, "完美|完美|完")]
    [InlineData("完美，完美", 40f, "完|美，|完美")]
    [InlineData("ab\ncd\n\nef", 100f, "ab|cd|ef")]
    [InlineData("go 完美", 55f, "go 完|美")]
    [InlineData("go 完美", 45f, "go|完美")]
    public void Lines_wrap_at_spaces_or_between_CJK_characters(string text, float width, string expected)
    {
        var layout = Lay(text, 20, new Vector2(width, 1000));
        Assert.Equal(expected, Lines(text, layout));
    }

    [Fact]
    public void An_empty_line_still_takes_its_height()
    {
        // The lines are "a", an empty one, "b", and the empty one after the last line break.
        Assert.Equal(4, Lay("a\n\nb\n", 20, new Vector2(100, 100)).LineCount);
        Assert.Equal(2 * 24f, Lay("a\n", 20, new Vector2(100, 100)).Size.Y, 3);
    }

    [Fact]
    public void Without_wrapping_a_long_line_runs_past_the_box()
    {
        var layout = Lay("aaa bbb ccc", 20, new Vector2(30, 100), wrap: false);
        Assert.Equal(1, layout.LineCount);
        // Eleven characters, spaces included, at 10 each.
        Assert.Equal(110f, layout.Size.X, 3);
    }

    [Fact]
    public void Smaller_runs_share_the_line_baseline_and_follow_on_the_pen()
    {
        const string text = "完美 <size=50%>x<size=100%>3";
        var layout = Lay(text, 40, new Vector2(500, 100));
        Assert.Equal(3, layout.Runs.Count);
        var (big, small, last) = (layout.Runs[0], layout.Runs[1], layout.Runs[2]);
        Assert.Equal(20, small.PixelSize);
        // The ascents are 32 and 16, so the small run's top lies 16 below the big one's.
        Assert.Equal(big.Top + 0.8f * 40, small.Top + 0.8f * 20, 3);
        Assert.Equal(big.X + big.Width, small.X, 3);
        Assert.Equal(small.X + small.Width, last.X, 3);
        // 完美 and the space take 40 + 40 + 20, the x at 20 px takes 10, and the 3 takes 20.
        Assert.Equal(100f + 10f + 20f, layout.Size.X, 3);
    }

    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits()
    {
        // 10 Latin characters at size s are 5s wide: 100 px fits s = 20.
        var layout = Lay("abcdefghij", 60, new Vector2(100, 100), wrap: false, bestFit: true, min: 8);
        Assert.Equal(20f, layout.UsedPixelSize);
        Assert.True(layout.Size.X <= 100f);
        // Best fit does not enlarge: the box has room for more, yet the size stays at the 30 asked
        // for.
        var roomy = Lay("ab", 30, new Vector2(100, 100), bestFit: true, min: 8);
        Assert.Equal(30f, roomy.UsedPixelSize);
        // Even at 8 px the 26 letters are 104 wide in a box of 10. The minimum wins and the text
        // overflows.
        var hopeless = Lay("abcdefghijklmnopqrstuvwxyz", 60, new Vector2(10, 10), wrap: false, bestFit: true, min: 8);
        Assert.Equal(8f, hopeless.UsedPixelSize);
    }
}
