/*
 * Checks the shipped game font against the text the game shows. GameTextCollector finds the
 * repository root and gathers code points from it, and OpenTypeFont says whether each has a glyph.
 * The theory pins how the collector reads C# literals, since text it overlooked would never be
 * checked against the font.
 */
using Tetherline.Platform.Text;

namespace Tetherline.Tests.Platform.Text;

public class FontCoverageTests
{
    private static readonly string FontPath = Path.Combine("src", "Tetherline", "Content", "fonts", Tetherline.Shared.ContentPaths.FontFile);

    [Fact]
    public void The_game_font_covers_every_character_the_game_shows()
    {
        var root = GameTextCollector.RepoRoot();
        var font = new OpenTypeFont(File.ReadAllBytes(Path.Combine(root, FontPath)));
        // Gaps are gathered instead of asserted one by one, so a single failure names them all.
        var missing = new List<string>();
        foreach (int cp in GameTextCollector.Collect(root))
            if (!font.HasGlyph(cp)) missing.Add($"'{char.ConvertFromUtf32(cp)}' U+{cp:X4}");
        Assert.True(missing.Count == 0,
            $"The game font lacks {missing.Count} character(s) the game shows: {string.Join(", ", missing)}. Run tools/font/make-font to rebuild it.");
    }

    [Theory]
    [InlineData("var a = \"完美 <size=80%>x\";", "完美 <size=80%>x")]
    [InlineData("// \"注释\" isn't shown\nvar b = @\"逐\"\"字\";", "逐\"字")]
    [InlineData("var c = $\"关卡 {(x ? \"甲\" : \"乙\")} {{括}}\";", "甲|乙|关卡  {括}")]
    [InlineData("char d = '字'; var e = \"\\u5B8C\";", "字|完")]
    [InlineData("var f = \"\"\"\n原始 \"引\"\n\"\"\"; /* \"块\" */", "\n原始 \"引\"\n")]
    public void Literal_collection_reads_every_kind_of_literal_and_skips_comments(string source, string expected)
    {
        // Order counts: in the interpolated case the hole's own strings come before the outer
        // text, where the hole leaves only its two neighbouring spaces.
        Assert.Equal(expected, string.Join("|", GameTextCollector.LiteralTexts(source)));
    }

    [Fact]
    public void The_font_reports_the_metrics_layout_relies_on()
    {
        var font = new OpenTypeFont(File.ReadAllBytes(Path.Combine(GameTextCollector.RepoRoot(), FontPath)));
        Assert.Equal(1000, font.UnitsPerEm);
        Assert.True(font.Ascender > 0 && font.Descender < 0);
        Assert.True(font.HasGlyph('A') && font.HasGlyph('，'));
        Assert.False(font.HasGlyph(0x1F600));
    }
}
