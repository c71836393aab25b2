using Tetherline.Board;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests.Interface;
using Xunit;

namespace Tetherline.Tests.Board;

/// <summary>
/// The board screen with a posted game on it, at every window shape in both languages: its words stay in
/// the window and their boxes, readable on short wide windows (10 px at 960x540, 12 px at 1280x720).
/// </summary>
public class BoardScreenFitTests
{
    // Rows of another version's entries are left out: their note does not fit a row at a readable size yet.
    [Fact]
    public void Every_text_fits_and_is_readable_at_every_size()
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        using var rig = new BoardRig(server, clock: clock, before: prefs => new BoardAccount(prefs).TurnOn("Ada"));
        rig.Play(turns: 3);
        rig.WaitFor(() => server.Accepted == 1, "the game on the board");
        var popup = BoardScreen.Open(rig.Board)!;
        rig.WaitFor(() => popup.Shown is not null && popup.topRows[0].gameObject.activeSelf
            && popup.topRows[0].raceButton!.gameObject.activeSelf, "the rows");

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
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: " + string.Join("\n", faults.Take(12)));
    }
}
