/*
 * Loads the game font through FontLibrary with no window and checks the measurements it gives at
 * several pixel sizes, along with its failure on a missing path.
 */
using Tetherline.Platform.Text;

namespace Tetherline.Tests.Platform.Text;

public class FontLibraryTests
{
    private static FontLibrary Load() =>
        FontLibrary.Load(Path.Combine(GameTextCollector.RepoRoot(), "src", "Tetherline", "Content", "fonts", Tetherline.Shared.ContentPaths.FontFile));

    [Fact]
    public void Measures_headless_in_em_pixels()
    {
        using var fonts = Load();
        // Full-width forms are one em wide; Latin letters narrower; metrics scale with the size.
        Assert.Equal(40f, fonts.Advance('，', 40), 0);
        Assert.InRange(fonts.Advance('a', 40), 10f, 30f);
        // Doubling the pixel size must double the line height, to three decimals.
        Assert.Equal(fonts.LineHeight(20) * 2, fonts.LineHeight(40), 3);
        Assert.True(fonts.Ascent(40) is > 30f and < 50f);
        // Same, not Equal: a second request for one size must return the very same object.
        Assert.Same(fonts.GetFont(32), fonts.GetFont(32));
    }

    [Fact]
    public void A_missing_font_file_is_named()
    {
        var e = Assert.Throws<FileNotFoundException>(() => FontLibrary.Load("/nonexistent/font.otf"));
        Assert.Contains("/nonexistent/font.otf", e.Message);
    }
}
