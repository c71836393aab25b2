/*
 * Checks how size and colour tags cut a text into runs. Describe parses the text and writes the
 * runs as one string, which the tests compare with the expected one, so a wrong boundary, size or
 * colour shows in the same comparison.
 */
using System.Globalization;
using Tetherline.Platform.Text;

namespace Tetherline.Tests.Platform.Text;

public class RichTextParserTests
{
    // Each run as [text]size with "%" for relative sizes, then "#rrggbbaa" when coloured.
    private static string Describe(string text, bool rich = true)
    {
        var runs = new List<RichTextRun>();
        new RichTextParser().Parse(text, runs, rich);
        var parts = new List<string>();
        foreach (var r in runs)
        {
            // A relative size is a fraction, so 0.8 is written as 80%; an absolute one is written
            // as it is. The invariant culture keeps the output alike on machines with a decimal
            // comma.
            var size = r.SizeIsRelative ? (r.Size * 100).ToString("0", CultureInfo.InvariantCulture) + "%" : r.Size.ToString(CultureInfo.InvariantCulture);
            var color = r.Color is { } c ? $"#{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}" : "";
            parts.Add($"[{text.Substring(r.Start, r.Length)}]{size}{color}");
        }
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Sizes nest: after 50% and then 40, the first closing tag returns to 50% and the second to
    /// 100%. Tags left open last to the end, a colour without alpha gets ff, and a tag with no text
    /// after it makes no run.
    /// </summary>
    [Theory]
    [InlineData("plain", "[plain]100%")]
    [InlineData("完美 <size=80%>x<size=100%>3", "[完美 ]100% [x]80% [3]100%")]
    [InlineData("a<size=50%>b</size>c", "[a]100% [b]50% [c]100%")]
    [InlineData("a<size=50%>b<size=40>c</size>d</size>e", "[a]100% [b]50% [c]40 [d]50% [e]100%")]
    [InlineData("<color=#FF0000>red</color> <color=#00FF0080>half</color>", "[red]100%#ff0000ff [ ]100% [half]100%#00ff0080")]
    [InlineData("<size=80%><color=#102030>x</color></size>y", "[x]80%#102030ff [y]100%")]
    [InlineData("<size=80%>", "")]
    public void Tags_split_the_text_into_runs(string text, string expected) => Assert.Equal(expected, Describe(text));

    /// <summary>
    /// A tag that is not accepted stays in the text and does not split it, so the whole input comes
    /// back as one run at 100%.
    /// </summary>
    [Theory]
    [InlineData("a <size=80% b")]
    [InlineData("<b>bold</b>")]
    [InlineData("x<size=abc>y")]
    [InlineData("x<size=-5%>y")]
    [InlineData("x</size>y")]
    [InlineData("x<color=red>y</color>")]
    [InlineData("x<color=#12345>y")]
    [InlineData("3 < 4 > 2")]
    public void Malformed_unknown_or_unmatched_tags_are_shown_as_written(string text) => Assert.Equal($"[{text}]100%", Describe(text));

    [Fact]
    public void A_malformed_tag_does_not_hide_a_good_one_after_it()
    {
        Assert.Equal("[<size=80%<b>]100% [x]50%", Describe("<size=80%<b><size=50%>x"));
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_characters()
    {
        Assert.Equal("[a<size=50%>b]100%", Describe("a<size=50%>b", rich: false));
    }
}
