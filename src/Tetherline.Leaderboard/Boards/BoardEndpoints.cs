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
    public const int MaxTop = 100;
    public const int AroundEachSide = 5;

    public sealed record Row(long Rank, string Player, string Name, int Score, int Car, string Entry, bool Offline, bool Continued);

    private sealed class StoredRow
    {
        public string PlayerId { get; set; } = "";
        public string Name { get; set; } = "";
        public int Score { get; set; }
        public int Car { get; set; }
        public long EntryId { get; set; }
        public int Offline { get; set; }
        public int Continued { get; set; }
    }

    private const string Columns = "b.player_id AS PlayerId, p.name AS Name, b.score AS Score, b.car AS Car, b.entry_id AS EntryId, b.offline AS Offline, b.continued AS Continued";

    public static void Map(WebApplication app)
    {
        app.MapGet("/v1/boards/{kind}", (string kind, HttpRequest request, BoardDatabase db, TimeProvider clock) => Read(kind, request, db, clock));
        app.MapGet("/v1/boards/{kind}/{when}", (string kind, string when, HttpRequest request, BoardDatabase db, TimeProvider clock) => Read(kind + "/" + when, request, db, clock));
    }

    private static async Task<IResult> Read(string asked, HttpRequest request, BoardDatabase db, TimeProvider clock)
    {
        string? board = BoardName.Parse(asked, clock.GetUtcNow());
        if (board is null) return BoardError.NotFound.ToResult();
        int top = 10;
        string? around = null;
        foreach (var (key, value) in request.Query)
        {
            if (value.Count != 1) return BoardError.BadRequest($"{key} is given more than once").ToResult();
            string v = value[0] ?? "";
            switch (key)
            {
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

        await using var c = await db.OpenAsync(request.HttpContext.RequestAborted);
        long total = await c.ExecuteScalarAsync<long?>("SELECT players FROM board_sizes WHERE board = @board", new { board }) ?? 0;
        var topRows = (await c.QueryAsync<StoredRow>(
            $"SELECT {Columns} FROM best b JOIN players p ON p.id = b.player_id WHERE b.board = @board ORDER BY b.score DESC, b.entry_id LIMIT @top",
            new { board, top })).Select((r, i) => ToRow(r, i + 1)).ToList();

        Row? me = null;
        var aroundRows = new List<Row>();
        if (around is not null)
        {
            var own = await c.QuerySingleOrDefaultAsync<StoredRow>(
                $"SELECT {Columns} FROM best b JOIN players p ON p.id = b.player_id WHERE b.board = @board AND b.player_id = @around", new { board, around });
            if (own is not null)
            {
                long above = await c.ExecuteScalarAsync<long>(
                    "SELECT COUNT(*) FROM best WHERE board = @board AND (score > @score OR (score = @score AND entry_id < @entry))",
                    new { board, score = own.Score, entry = own.EntryId });
                me = ToRow(own, above + 1);
                long from = Math.Max(0, above - AroundEachSide);
                aroundRows = (await c.QueryAsync<StoredRow>(
                    $"SELECT {Columns} FROM best b JOIN players p ON p.id = b.player_id WHERE b.board = @board ORDER BY b.score DESC, b.entry_id LIMIT @count OFFSET @from",
                    new { board, count = 2 * AroundEachSide + 1, from })).Select((r, i) => ToRow(r, from + i + 1)).ToList();
            }
        }
        return Results.Json(new { board, total, top = topRows, around = aroundRows, me });
    }

    private static Row ToRow(StoredRow r, long rank) =>
        new(rank, r.PlayerId, r.Name, r.Score, r.Car, r.EntryId.ToString(CultureInfo.InvariantCulture), r.Offline == 1, r.Continued == 1);
}
