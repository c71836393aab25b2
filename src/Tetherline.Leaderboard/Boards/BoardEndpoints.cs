/*
 * Answers both board routes through Read, which turns the asked name into a stored board name,
 * checks the query strictly, and builds up to two lists. The top rows and total come through
 * BoardPages and may be slightly old; the rows around a player are queried on each request that
 * asks for them. Ranks are not stored: they are worked out from a row's position in the ordering,
 * which both queries must therefore share.
 */
using System.Globalization;
using Dapper;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard.Boards;

/// <summary>
/// Reading a board: its top rows, the rows around a player, and the player's own best and rank. Every read is
/// a walk along the board's ranked index (score, then the earlier entry) and a count kept beside it; nothing
/// sorts a board's entries.
/// </summary>
public static class BoardEndpoints
{
    /// <summary>
    /// Read accepts at most three digits for top, so a value above 999 here needs that test widened
    /// too.
    /// </summary>
    public const int MaxTop = 100;
    /// <summary>
    /// Sets both the window's size and its offset: 5 on each side plus the player makes 11 rows.
    /// </summary>
    public const int AroundEachSide = 5;

    /// <summary>
    /// Entry is the 64-bit id as decimal text, because clients that read JSON numbers as doubles
    /// lose exactness above 2^53.
    /// </summary>
    public sealed record Row(long Rank, string Player, string Name, int Score, int Car, string Entry, bool Offline, bool Continued);

    /// <summary>
    /// Dapper fills this by matching column aliases to property names. Above is selected only by
    /// the query around a player and stays 0 for top rows.
    /// </summary>
    private sealed class StoredRow
    {
        public string PlayerId { get; set; } = "";
        public string Name { get; set; } = "";
        public int Score { get; set; }
        public int Car { get; set; }
        public long EntryId { get; set; }
        public int Offline { get; set; }
        public int Continued { get; set; }
        public long Above { get; set; }
    }

    /// <summary>
    /// Any query using this must alias best as b and players as p. It is a constant, so
    /// interpolating it puts no request text into the SQL; values go in as parameters.
    /// </summary>
    private const string Columns = "b.player_id AS PlayerId, p.name AS Name, b.score AS Score, b.car AS Car, b.entry_id AS EntryId, b.offline AS Offline, b.continued AS Continued";

    public static void Map(WebApplication app)
    {
        app.MapGet("/v1/boards/{kind}", (string kind, HttpRequest request, BoardDatabase db, BoardPages pages, TimeProvider clock) => Read(kind, request, db, pages, clock));
        // Rejoins the two segments with the slash that stored names carry, so BoardName.Parse sees
        // "daily/2027-01-04" whole.
        app.MapGet("/v1/boards/{kind}/{when}", (string kind, string when, HttpRequest request, BoardDatabase db, BoardPages pages, TimeProvider clock) =>
            Read(kind + "/" + when, request, db, pages, clock));
    }

    private static async Task<IResult> Read(string asked, HttpRequest request, BoardDatabase db, BoardPages pages, TimeProvider clock)
    {
        // Resolving first means "daily" and today's dated name lead to the same board and the same
        // kept page.
        string? board = BoardName.Parse(asked, clock.GetUtcNow());
        if (board is null) return BoardError.NotFound.ToResult();
        int top = 10;
        string? around = null;
        // Unknown, repeated or malformed parameters are refused rather than ignored. Keys match by
        // exact case, so "Top=5" gets a 400.
        foreach (var (key, value) in request.Query)
        {
            if (value.Count != 1) return BoardError.BadRequest($"{key} is given more than once").ToResult();
            string v = value[0] ?? "";
            switch (key)
            {
                // The length and digit tests come before int.Parse, so it cannot throw or
                // overflow. 100 passes; 0 and 101 fall through to the refusal.
                case "top" when v.Length is > 0 and <= 3 && v.All(char.IsAsciiDigit) && int.Parse(v, CultureInfo.InvariantCulture) is >= 1 and <= MaxTop:
                    top = int.Parse(v, CultureInfo.InvariantCulture);
                    break;
                case "around" when v.Length == 32 && v.All(char.IsAsciiHexDigitLower):
                    around = v;
                    break;
                default:
                    return BoardError.BadRequest($"{key} is not a board query this server reads (top=1..{MaxTop}, around=<player id>)").ToResult();
            }
        }

        var cancel = request.HttpContext.RequestAborted;
        // The callback runs only when no fresh page is kept for this board and top.
        var page = await pages.TopAsync(board, top, async () =>
        {
            await using var c = await db.OpenAsync(cancel);
            // A valid board nobody has entered has no size row, so it answers with total 0 and no
            // rows instead of a 404.
            long total = await c.ExecuteScalarAsync<long?>("SELECT players FROM board_sizes WHERE board = @board", new { board }) ?? 0;
            // Position gives the rank, and equal scores still get different ranks: of entries 12
            // and 15 with the same score, 12 stands higher.
            var rows = (await c.QueryAsync<StoredRow>(
                $"SELECT {Columns} FROM best b JOIN players p ON p.id = b.player_id WHERE b.board = @board ORDER BY b.score DESC, b.entry_id LIMIT @top",
                new { board, top })).Select((r, i) => ToRow(r, i + 1)).ToList();
            return new BoardPages.Page(total, rows);
        });

        Row? me = null;
        var aroundRows = new List<Row>();
        if (around is not null)
        {
            // Count and rows come from a single statement, so they describe the same state of the
            // board. If the player has no row, the join is empty, the count is 0 and the query
            // returns the board's first 11 rows, which is why the result is searched for the
            // player before use.
            await using var c = await db.OpenAsync(cancel);
            // One round trip: how many are ahead of the player (a walk of the index above their row), then the
            // rows from a few places above them to a few below, the player's own among them.
            var rows = (await c.QueryAsync<StoredRow>(
                $"""
                WITH ahead AS (
                  SELECT COUNT(*) AS n FROM best a JOIN best me ON me.board = a.board AND me.player_id = @around
                  WHERE a.board = @board AND (a.score > me.score OR (a.score = me.score AND a.entry_id < me.entry_id)))
                SELECT {Columns}, (SELECT n FROM ahead) AS Above
                FROM best b JOIN players p ON p.id = b.player_id WHERE b.board = @board ORDER BY b.score DESC, b.entry_id
                LIMIT @count OFFSET (SELECT CASE WHEN n > @side THEN n - @side ELSE 0 END FROM ahead)
                """, new { board, around, side = AroundEachSide, count = 2 * AroundEachSide + 1 })).ToList();
            // Without a row of the player's own, the board has nothing around them.
            if (rows.Any(r => r.PlayerId == around))
            {
                // Repeats the SQL's OFFSET, so the two must change together. With 20 ahead, the
                // window skips 15, starts at rank 16 and has the player at 21; with 2 ahead, it
                // skips none and the player is third.
                long from = Math.Max(0, rows[0].Above - AroundEachSide);
                aroundRows = rows.Select((r, i) => ToRow(r, from + i + 1)).ToList();
                me = aroundRows.First(r => r.Player == around);
            }
        }
        // The total and top rows may be older than the rows around the player, so the two lists
        // can disagree for a moment.
        return Results.Json(new { board, total = page.Total, top = page.Rows, around = aroundRows, me });
    }

    private static Row ToRow(StoredRow r, long rank) =>
        new(rank, r.PlayerId, r.Name, r.Score, r.Car, r.EntryId.ToString(CultureInfo.InvariantCulture), r.Offline == 1, r.Continued == 1);
}
