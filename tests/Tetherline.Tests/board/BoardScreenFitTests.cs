using Tetherline.Board;
using Tetherline.Platform.Core;
using Tetherline.Tests.Interface;
using Xunit;

namespace Tetherline.Tests.Board;

/// <summary>
/// The board's screens with a posted game, at every window shape in both languages: their words stay in the
/// window and their boxes, readable on short wide windows (10 px at 960x540, 12 px at 1280x720), and lie over
/// no other words or interface. The board with a row that offers its race, and with a row made with another
/// version (which says so instead); the question asked before the first post; the board's settings window; and
/// the settings panel with its board row.
/// </summary>
public class BoardScreenFitTests
{
    // A name as long as the board takes, of wide letters.
    private const string LongestName = "WWWWWWWW MMMMMMM";

    [Theory]
    [InlineData("board")]
    [InlineData("otherversion")]
    [InlineData("ask")]
    [InlineData("boardsettings")]
    [InlineData("settingsrow")]
    public void Every_text_fits_and_is_readable_at_every_size(string screen)
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        bool on = screen != "ask";
        using var rig = new BoardRig(server, clock: clock, before: prefs => { if (on) new BoardAccount(prefs).TurnOn(LongestName); });
        if (on)
        {
            rig.Play(turns: 3);
            rig.WaitFor(() => server.Accepted == 1, "the game on the board");
            // The "posted" notice is a few seconds' news over every screen: the screen is measured once it has gone.
            var notice = (BoardNotice)rig.Manager.notice!;
            rig.WaitFor(() => notice.Showing is not null, "the notice");
            rig.WaitFor(() => notice.Showing is null, "the notice gone");
        }
        switch (screen)
        {
            case "board":
            case "otherversion":
                bool other = screen == "otherversion";
                if (other) server.Version = "0.9.0";
                var popup = BoardScreen.Open(rig.Board)!;
                var row = popup.topRows[0];
                rig.WaitFor(() => popup.Shown is not null && row.gameObject.activeSelf
                    && (other ? row.otherVersion!.gameObject.activeSelf : row.raceButton!.gameObject.activeSelf), "the rows");
                break;
            case "ask":
                Assert.NotNull(BoardOptIn.Ask(rig.Board, null));
                break;
            case "boardsettings":
                Assert.NotNull(BoardOptIn.Settings(rig.Board, null));
                break;
            case "settingsrow":
                GameManager.GoHome();
                rig.Test.Step(60);
                Assert.NotNull(rig.Engine.Scenes.FindObjectOfType<SettingsPanel>()!.OpenSettingsPopup(instantly: false));
                break;
        }
        rig.Test.Step(60); // the window has finished scaling in

        var faults = ScreenFitTests.MeasureEverywhere(rig.Engine, n => rig.Test.Step(n), screen);
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: " + string.Join("\n", faults.Take(12)));
    }
}
