using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("/custom/dir", "/xdg", "/home/ann", "/custom/dir")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/tetherline")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/tetherline")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/tetherline")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/tetherline")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/tetherline")]
    public void Resolves_override_then_xdg_then_home(string? overrideDir, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(overrideDir, "tetherline", xdg, home));
    }

    [Fact]
    public void A_relative_override_becomes_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", "tetherline", "/xdg", "/home/ann"));
    }
}
