/*
 * Checks which folder DataDirectory.Resolve picks for saved data. The environment values, home
 * folder and system are passed in as arguments, so the cases do not depend on the machine, except
 * that a relative override is resolved against the current directory.
 */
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
        // An empty value counts as not set, and a relative XDG path is passed over in favour of
        // the home folder.
        Assert.Equal(expected, DataDirectory.Resolve(overrideDir, "tetherline", xdg, home));
    }

    [Theory]
    [InlineData(DataDirectory.SystemKind.Windows, "/appdata/Roaming", "/appdata/Roaming/Tetherline")]
    [InlineData(DataDirectory.SystemKind.MacOS, "", "/home/ann/Library/Application Support/Tetherline")]
    [InlineData(DataDirectory.SystemKind.Linux, "/appdata/Roaming", "/xdg/tetherline")]
    public void Each_system_keeps_the_data_where_it_expects_it(DataDirectory.SystemKind system, string appData, string expected)
    {
        // Linux takes the lower-case name and ignores the appData argument; Windows and macOS take
        // the capitalised one.
        Assert.Equal(expected, DataDirectory.Resolve(null, "tetherline", "Tetherline", system, "/xdg", "/home/ann", appData));
        // An override is used as given, with no application name added, whichever system is asked
        // for.
        Assert.Equal("/custom/dir", DataDirectory.Resolve("/custom/dir", "tetherline", "Tetherline", system, "/xdg", "/home/ann", appData));
    }

    [Fact]
    public void A_relative_override_becomes_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", "tetherline", "/xdg", "/home/ann"));
    }
}
