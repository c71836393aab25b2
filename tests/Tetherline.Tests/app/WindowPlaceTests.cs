/*
 * Checks that a window rectangle written to the preferences is read back, and that
 * GameApp.HostOptions uses it unless a size was given. In-memory preferences give each test an
 * empty store.
 */
using Microsoft.Xna.Framework;
using Tetherline.App;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.App;

public class WindowPlaceTests
{
    [Theory]
    [InlineData(40, 30, 720, 1280, true)]
    [InlineData(-1200, 0, 540, 960, true)] // a second display to the left: the window decides whether it is on screen
    [InlineData(0, 0, 0, 0, false)]        // minimised: keeps what was there
    [InlineData(0, 0, 100000, 960, false)]
    public void The_window_is_remembered_as_it_closed_and_a_senseless_size_is_not(int x, int y, int w, int h, bool kept)
    {
        var prefs = PreferenceStore.InMemory();
        WindowPlace.Write(prefs, new Rectangle(x, y, w, h));
        // Nothing was stored before the write, so a rejected size shows up as null.
        Assert.Equal(kept ? new Rectangle(x, y, w, h) : null, WindowPlace.Read(prefs));
    }

    [Fact]
    public void A_size_on_the_command_line_wins_over_the_remembered_window()
    {
        var prefs = PreferenceStore.InMemory();
        // The engine holds the same store that is written below, which is how HostOptions gets to
        // the remembered window.
        using var t = new Tetherline.Platform.Core.Engine(new Tetherline.Platform.Core.EngineOptions { Preferences = prefs, EchoLog = false, Layers = GameLayers.Tables });
        WindowPlace.Write(prefs, new Rectangle(10, 20, 720, 1280));
        var remembered = new GameApp(CommandLineOptions.Parse(Array.Empty<string>(), out _)!).HostOptions(t);
        Assert.Equal((720, 1280, new Point(10, 20)), (remembered.Width, remembered.Height, remembered.Position!.Value));
        var given = new GameApp(CommandLineOptions.Parse(new[] { "--size", "540x960" }, out _)!).HostOptions(t);
        // A given size drops the remembered position as well: Position is null, not (10, 20).
        Assert.Equal((540, 960, (Point?)null), (given.Width, given.Height, given.Position));
    }
}
