using System.Data.Common;
using Dapper;
using Tetherline.Leaderboard.Boards;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard.Entries;

/// <summary>
/// Entries in the database: queued as they arrive, claimed one at a time by whichever server's playback is
/// free (PostgreSQL skips rows another server holds), and settled as accepted (onto the boards, a player's
/// best only) or refused (with the reason, the upload dropped).
/// </summary>
public sealed class EntryStore
{
    // Rows as Dapper fills them: settable properties, which it converts from either database's column types.
    public sealed class Claimed
    {
        public long Id { get; set; }
        public string PlayerId { get; set; } = "";
        public byte[] Upload { get; set; } = Array.Empty<byte>();
        public int ClaimedScore { get; set; }
        public int Attempts { get; set; }
        public long QueuedAt { get; set; }
    }

    private sealed class EntryRow
    {
        public long Id { get; set; }
        public string PlayerId { get; set; } = "";
        public string Board { get; set; } = "";
        public string Week { get; set; } = "";
        public int Score { get; set; }
        public int Car { get; set; }
        public int Offline { get; set; }
        public int Continued { get; set; }
    }

    public const string Queued = "queued", Verifying = "verifying", Accepted = "accepted", Refused = "refused";

    private readonly BoardDatabase db;

    public EntryStore(BoardDatabase db) => this.db = db;

    public BoardDatabase Database => db;

    public async Task<long?> EnqueueAsync(string playerId, EntryPlan plan, int claimedScore, byte[] upload, long now, CancellationToken cancel)
    {
        await using var c = await db.OpenAsync(cancel);
        await using var t = await c.BeginTransactionAsync(cancel);
        if (plan.Ticket is { } ticket)
        {
            int fresh = await c.ExecuteAsync("INSERT INTO tickets_used (ticket, used_at) VALUES (@id, @now) ON CONFLICT DO NOTHING", new { id = ticket.Id, now }, t);
            if (fresh == 0) return null;
        }
        long id = await c.ExecuteScalarAsync<long>(
            """
            INSERT INTO entries (player_id, status, board, week, claimed_score, car, offline, continued, upload, queued_at)
            VALUES (@playerId, 'queued', @board, @week, @claimedScore, @car, @offline, @continued, @upload, @now) RETURNING id
            """,
            new { playerId, board = plan.Board, week = plan.Week, claimedScore, car = plan.Car, offline = plan.Offline ? 1 : 0, continued = plan.Continued ? 1 : 0, upload, now }, t);
        await t.CommitAsync(cancel);
        return id;
    }

    public async Task<Claimed?> ClaimAsync(long now, CancellationToken cancel)
    {
        await using var c = await db.OpenAsync(cancel);
        string skip = db.IsPostgres ? " FOR UPDATE SKIP LOCKED" : "";
        return await c.QuerySingleOrDefaultAsync<Claimed>(
            $"""
            UPDATE entries SET status = 'verifying', claimed_at = @now, attempts = attempts + 1
            WHERE id = (SELECT id FROM entries WHERE status = 'queued' ORDER BY id LIMIT 1{skip})
            RETURNING id AS Id, player_id AS PlayerId, upload AS Upload, claimed_score AS ClaimedScore, attempts AS Attempts, queued_at AS QueuedAt
            """, new { now });
    }

    /// <summary>Entries whose claimer stopped (a server that died mid-playback) go back in the queue.</summary>
    public async Task<int> ReleaseStaleAsync(long olderThan, CancellationToken cancel)
    {
        await using var c = await db.OpenAsync(cancel);
        return await c.ExecuteAsync("UPDATE entries SET status = 'queued' WHERE status = 'verifying' AND claimed_at < @olderThan", new { olderThan });
    }

    public async Task<long> QueuedCountAsync(CancellationToken cancel)
    {
        await using var c = await db.OpenAsync(cancel);
        return await c.ExecuteScalarAsync<long>("SELECT COUNT(*) FROM entries WHERE status = 'queued'");
    }

    public async Task RefuseAsync(long id, string error, string reason, CancellationToken cancel)
    {
        await using var c = await db.OpenAsync(cancel);
        await c.ExecuteAsync("UPDATE entries SET status = 'refused', error = @error, reason = @reason, upload = NULL WHERE id = @id AND status = 'verifying'", new { id, error, reason });
    }

    /// <summary>Accepts a played-back entry: its own score and replay are kept, and it becomes its player's best where it is better.</summary>
    public async Task AcceptAsync(long id, int score, byte[] ghost, CancellationToken cancel)
    {
        await using var c = await db.OpenAsync(cancel);
        await using var t = await c.BeginTransactionAsync(cancel);
        var entry = await c.QuerySingleOrDefaultAsync<EntryRow>(
            "UPDATE entries SET status = 'accepted', score = @score, ghost = @ghost, upload = NULL WHERE id = @id AND status = 'verifying' " +
            "RETURNING player_id AS PlayerId, board AS Board, week AS Week, car AS Car, offline AS Offline, continued AS Continued", new { id, score, ghost }, t);
        // Forgotten or removed while it played: nothing to rank.
        if (entry is null) { await t.RollbackAsync(cancel); return; }
        await Rank(c, t, entry.Board, entry.PlayerId, id, score, entry.Car, entry.Offline, entry.Continued);
        if (entry.Board == BoardName.Single) await Rank(c, t, entry.Week, entry.PlayerId, id, score, entry.Car, entry.Offline, entry.Continued);
        // A ghost is kept only while its entry is a best on some board: the rest would fill the disk.
        await c.ExecuteAsync(
            "UPDATE entries SET ghost = NULL WHERE player_id = @playerId AND status = 'accepted' AND ghost IS NOT NULL " +
            "AND id NOT IN (SELECT entry_id FROM best WHERE player_id = @playerId)", new { playerId = entry.PlayerId }, t);
        await t.CommitAsync(cancel);
    }

    private static async Task Rank(DbConnection c, DbTransaction t, string board, string playerId, long entryId, int score, int car, int offline, int continued)
    {
        var row = new { board, playerId, entryId, score, car, offline, continued };
        int added = await c.ExecuteAsync(
            "INSERT INTO best (board, player_id, entry_id, score, car, offline, continued) VALUES (@board, @playerId, @entryId, @score, @car, @offline, @continued) ON CONFLICT DO NOTHING",
            row, t);
        if (added == 1)
        {
            await c.ExecuteAsync("INSERT INTO board_sizes (board, players) VALUES (@board, 1) ON CONFLICT (board) DO UPDATE SET players = board_sizes.players + 1", row, t);
            return;
        }
        await c.ExecuteAsync(
            "UPDATE best SET entry_id = @entryId, score = @score, car = @car, offline = @offline, continued = @continued WHERE board = @board AND player_id = @playerId AND score < @score",
            row, t);
    }

    /// <summary>Takes a player's rows off every board (forgotten, banned), keeping each board's count true.</summary>
    public static async Task UnrankAsync(DbConnection c, DbTransaction t, string playerId)
    {
        await c.ExecuteAsync("UPDATE board_sizes SET players = players - 1 WHERE board IN (SELECT board FROM best WHERE player_id = @playerId)", new { playerId }, t);
        await c.ExecuteAsync("DELETE FROM best WHERE player_id = @playerId", new { playerId }, t);
    }

    /// <summary>
    /// Removes one entry; where it was its player's best, their next best accepted entry takes its place (its
    /// score and marks; its ghost was not kept, so it has none to race).
    /// </summary>
    public static async Task<bool> RemoveAsync(DbConnection c, DbTransaction t, long id)
    {
        var entry = await c.QuerySingleOrDefaultAsync<EntryRow>(
            "DELETE FROM entries WHERE id = @id RETURNING player_id AS PlayerId, board AS Board, week AS Week", new { id }, t);
        if (entry is null) return false;
        foreach (var board in new[] { entry.Board, entry.Week })
        {
            int was = await c.ExecuteAsync("DELETE FROM best WHERE board = @board AND entry_id = @id", new { board, id }, t);
            if (was == 0) continue;
            string column = board == entry.Week ? "week" : "board";
            var next = await c.QuerySingleOrDefaultAsync<EntryRow>(
                $"SELECT id AS Id, score AS Score, car AS Car, offline AS Offline, continued AS Continued FROM entries WHERE player_id = @playerId AND {column} = @board AND status = 'accepted' " +
                (column == "week" ? "AND board = 'single' " : "") + "ORDER BY score DESC, id LIMIT 1",
                new { playerId = entry.PlayerId, board }, t);
            if (next is { } n)
                await c.ExecuteAsync("INSERT INTO best (board, player_id, entry_id, score, car, offline, continued) VALUES (@board, @playerId, @id, @score, @car, @offline, @continued)",
                    new { board, playerId = entry.PlayerId, id = n.Id, score = n.Score, car = n.Car, offline = n.Offline, continued = n.Continued }, t);
            else
                await c.ExecuteAsync("UPDATE board_sizes SET players = players - 1 WHERE board = @board", new { board }, t);
        }
        return true;
    }
}
