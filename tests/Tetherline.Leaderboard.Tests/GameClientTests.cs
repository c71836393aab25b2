/*
 * Drives the game's BoardClient against an in-process BoardServer through one player's whole
 * course: register, take a ticket, post a recorded game, wait for the verdict, read the board and
 * the ghost, then be forgotten. The order matters, since later calls use the identity, ticket and
 * entry id that earlier ones gave.
 */
using Tetherline.Board;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Tests;

/// <summary>The game's own board client against this server: both sides of the protocol agree.</summary>
public class GameClientTests
{
    [Fact]
    public async Task The_games_client_registers_posts_a_game_and_reads_it_back_from_the_board()
    {
        await using var server = new BoardServer();
        var lines = new List<string>();
        using var client = new BoardClient(server.Http.BaseAddress!.ToString(), () => server.Clock.GetUtcNow(), lines.Add);
        using var me = BoardIdentity.Create();
        var stop = CancellationToken.None;

        Assert.Equal(GameVersion.Current, (await client.HealthAsync(stop)).Value);
        Assert.Equal("Game Side", (await client.RegisterAsync(me, "Game Side", stop)).Value);
        var ticket = await client.TicketAsync(me, BoardKind.Single, stop);
        Assert.True(ticket.IsOk, ticket.Code);
        var upload = RecordedGames.Single;
        // Moves the server's clock five minutes past the ticket, because a game posted with a
        // ticket just issued is refused as too-fast.
        server.Clock.Advance(TimeSpan.FromMinutes(5));
        var posted = await client.PostEntryAsync(me, upload, ticket.Value, stop);
        Assert.True(posted.IsOk, $"{posted.Code}: {posted.Reason}");

        EntryState? state = null;
        // A read that gives no value counts as still queued; 600 tries 50 ms apart give the
        // playback at least 30 real seconds.
        for (int i = 0; i < 600 && state?.Status is null or "queued"; i++)
        {
            state = (await client.EntryAsync(posted.Value!, stop)).Value;
            await Task.Delay(50);
        }
        Assert.Equal(("accepted", RecordedGames.Read(upload).Score), (state!.Status, state.Score));

        var board = await client.BoardAsync("single", me.PlayerId, stop);
        Assert.True(board.IsOk, board.Code);
        Assert.Equal((1, "Game Side", false), (board.Value!.Me!.Rank, board.Value.Me.Name, board.Value.Me.Offline));
        var ghost = await client.ReplayAsync(posted.Value!, stop);
        Assert.NotNull(ReplayFile.TryRead(ghost.Value, out _));

        var refused = await client.PostEntryAsync(me, new byte[100], null, stop);
        Assert.Equal((BoardOutcome.Refused, "not-a-replay"), (refused.Outcome, refused.Code));
        Assert.True((await client.ForgetAsync(me, stop)).IsOk);
        Assert.Empty(lines);
    }
}
