using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tetherline.Board;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Board;

public class BoardScreenTests
{
    private static (BoardRig Rig, FakeBoardServer Server) OnRig(bool daily = true)
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        var rig = new BoardRig(server, daily: daily, clock: clock, before: prefs => new BoardAccount(prefs).TurnOn("Ada"));
        return (rig, server);
    }

    [Fact]
    public void The_screen_says_loading_then_empty_offline_or_refused_and_never_shows_stale_rows()
    {
        var (rig, server) = OnRig();
        using var _ = rig;
        server.HoldBoards = new TaskCompletionSource();
        var popup = BoardScreen.Open(rig.Board)!;
        rig.Test.Step(30);
        Assert.Equal(BoardPopup.Loading, popup.State);
        Assert.True(popup.status!.gameObject.activeSelf);
        server.HoldBoards.SetResult();
        server.HoldBoards = null;
        rig.WaitFor(() => popup.State != BoardPopup.Loading, "the empty board");
        Assert.Equal(BoardPopup.Empty, popup.State);

        server.Up = false;
        popup.OnSingleTab();
        rig.WaitFor(() => popup.State != BoardPopup.Loading, "no answer");
        Assert.Equal(BoardPopup.Offline, popup.State);
        Assert.All(popup.topRows, r => Assert.False(r.gameObject.activeSelf));

        server.Up = true;
        server.RefuseBoards = true;
        popup.OnWeekTab();
        rig.WaitFor(() => popup.State != BoardPopup.Loading, "the refusal");
        Assert.Equal(BoardPopup.RefusedState, popup.State);
        Assert.Contains("banned", popup.status!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Entries_of_another_version_say_so_and_offer_no_race()
    {
        var (rig, server) = OnRig();
        using var _ = rig;
        rig.Play(turns: 3);
        rig.WaitFor(() => server.Accepted == 1, "the game on the board");
        server.Version = "0.9.0";
        var popup = BoardScreen.Open(rig.Board)!;
        rig.WaitFor(() => popup.Shown is not null && !popup.topRows[0].raceButton!.gameObject.activeSelf, "the row marked");
        Assert.True(popup.topRows[0].otherVersion!.gameObject.activeSelf);
        Assert.Equal("Ada", popup.topRows[0].playerName!.text);
    }

    [Fact]
    public void A_game_pad_moves_along_the_tabs_and_presses_them_and_B_closes_the_screen()
    {
        var (rig, _) = OnRig();
        using var r = rig;
        var feed = new DesktopInputFeed();
        var engine = rig.Engine;
        void Pad(params Buttons[] held)
        {
            var state = new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, held);
            feed.Feed(engine.Input, engine.Screen.width, engine.Screen.height, default, default, state, default(TouchCollection));
            rig.Test.Step();
            feed.Feed(engine.Input, engine.Screen.width, engine.Screen.height, default, default, default, default(TouchCollection));
            rig.Test.Step();
        }
        rig.Manager.ShowLeaderboard();
        rig.Test.Step(30);
        var popup = BoardSetupTests.OpenPopup<BoardPopup>(rig);
        Assert.Same(popup.tabs[0].gameObject, engine.UI.currentSelectedGameObject);
        Pad(Buttons.DPadRight);
        Assert.Same(popup.tabs[1].gameObject, engine.UI.currentSelectedGameObject);
        Pad(Buttons.A);
        Assert.Equal(BoardKind.Single, popup.Kind);
        Pad(Buttons.DPadRight);
        Pad(Buttons.A);
        Assert.Equal(BoardKind.Week, popup.Kind);
        Pad(Buttons.B);
        rig.Test.Step(10);
        Assert.False(popup);
    }
}
