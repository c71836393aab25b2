using Tetherline.Board;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests.Interface;
using Xunit;

namespace Tetherline.Tests.Board;

/// <summary>
/// The board screen with a posted game on it, at every window shape in both languages: its words stay in
/// the window and their boxes, readable on short wide windows (10 px at 960x540, 12 px at 1280x720), and
/// lie over no other words or interface. Measured twice: with a row that offers its race, and with a row
/// made with another version, which says so instead.
/// </summary>
public class BoardScreenFitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_fits_and_is_readable_at_every_size(bool anotherVersion)
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        using var rig = new BoardRig(server, clock: clock, before: prefs => new BoardAccount(prefs).TurnOn("Ada"));
        rig.Play(turns: 3);
        rig.WaitFor(() => server.Accepted == 1, "the game on the board");
        // The "posted" notice is a few seconds' news over every screen: the screen is measured once it has gone.
        var notice = (BoardNotice)rig.Manager.notice!;
        rig.WaitFor(() => notice.Showing is not null, "the notice");
        rig.WaitFor(() => notice.Showing is null, "the notice gone");
        if (anotherVersion) server.Version = "0.9.0";
        var popup = BoardScreen.Open(rig.Board)!;
        var row = popup.topRows[0];
        rig.WaitFor(() => popup.Shown is not null && row.gameObject.activeSelf
            && (anotherVersion ? row.otherVersion!.gameObject.activeSelf : row.raceButton!.gameObject.activeSelf), "the rows");
        rig.Test.Step(60); // the window has finished scaling in

        var faults = new List<string>();
        foreach (var language in new[] { Language.Chinese, Language.English })
        {
            Texts.Current.Switch(language);
            foreach (var (w, h) in ScreenFitTests.Sizes)
            {
                rig.Test.Engine.Screen.SetSize(w, h);
                rig.Test.Step(2);
                var texts = new List<Text>();
                rig.Test.Engine.Scenes.FindObjectsOfType(texts);
                texts.RemoveAll(t => !t.gameObject.activeInHierarchy || t.text.Length == 0 || t.color.A == 0
                    || !ScreenFitTests.ShownThroughGroups(t) || ScreenFitTests.IsWorldOrHidden(t));
                Assert.NotEmpty(texts);
                foreach (var text in texts) ScreenFitTests.Check(text, w, h, $"board {language} {w}x{h}", faults);
                foreach (var fault in OverlapTests.Faults(rig.Test.Engine, w, h)) faults.Add($"board {language} {w}x{h}: {fault}");
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: " + string.Join("\n", faults.Distinct().Take(12)));
    }
}
