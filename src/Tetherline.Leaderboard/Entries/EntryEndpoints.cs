/*
 * Takes replays in and reports what became of them. Ticket and Post accept only signed requests
 * from a key that has a player; Post stores the replay as a queued entry and wakes the
 * QueueRunner, so playback happens after the answer is sent. Clients then poll Status with the
 * returned id, and Replay serves the stored ghost once the entry is accepted. The two read
 * endpoints need no signature.
 */
using System.Globalization;
using Dapper;
using Tetherline.Leaderboard.Limits;
using Tetherline.Leaderboard.Players;
using Tetherline.Leaderboard.Storage;
using Tetherline.Leaderboard.Verify;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Entries;

/// <summary>Run tickets, posting an entry (a replay), an entry's status, and the replay the server's playback made of it.</summary>
public static class EntryEndpoints
{
    public sealed record TicketBody(string Board);

    /// <summary>
    /// Filled by Dapper through the aliases in the Status query. Offline and Continued are stored
    /// as 0 or 1.
    /// </summary>
    private sealed class EntryStatus
    {
        public long Id { get; set; }
        public string Status { get; set; } = "";
        public string Board { get; set; } = "";
        public string? Error { get; set; }
        public string? Reason { get; set; }
        public int? Score { get; set; }
        public int Offline { get; set; }
        public int Continued { get; set; }
    }

    public static void Map(WebApplication app)
    {
        app.MapPost("/v1/tickets", Ticket);
        app.MapPost("/v1/entries", Post);
        app.MapGet("/v1/entries/{id}", Status);
        app.MapGet("/v1/entries/{id}/replay", Replay);
    }

    private static async Task<IResult> Ticket(HttpContext context, SignedRequest signed, BoardDatabase db, RunTickets tickets, ClientLimits limits, TimeProvider clock)
    {
        var (caller, error) = await signed.CheckAsync(context, PlayerEndpoints.MaxBody);
        // A null caller comes with an error, here and in Post, hence the null-forgiving operator.
        if (caller is null) return error!.ToResult();
        if (!limits.TryWrite(caller.PlayerId)) return BoardError.RateLimited.ToResult();
        var body = Json.Parse<TicketBody>(caller.Body);
        // Matching is exact, and a body that yields no board falls to null like an unknown name.
        // There is no ticket for a week board.
        RunTickets.Board? board = body?.Board switch { "daily" => RunTickets.Board.Daily, "single" => RunTickets.Board.Single, _ => null };
        if (board is null) return BoardError.BadRequest("the body is not {\"board\": \"daily\" or \"single\"}").ToResult();
        if (await CreatedAt(db, caller.PlayerId, context.RequestAborted) is null) return UnknownPlayer.ToResult();
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        // The same second goes into the ticket and the answer, so the client knows the issue time
        // without reading the ticket.
        return Results.Json(new { ticket = tickets.Issue(caller.PlayerId, board.Value, now), issued = now });
    }

    /// <summary>
    /// The order goes from cheap refusals to costly work: signature, player, rate limit and queue
    /// length come before the replay is parsed, and nothing is stored until the plan is accepted.
    /// </summary>
    private static async Task<IResult> Post(HttpContext context, SignedRequest signed, BoardDatabase db, SubmissionRules rules, RunTickets tickets,
        EntryStore entries, ClientLimits limits, QueueRunner queue, BoardOptions options, TimeProvider clock)
    {
        var (caller, error) = await signed.CheckAsync(context, ReplayFile.MaxBytes);
        if (caller is null) return error!.ToResult();
        var now = clock.GetUtcNow();
        long? created = await CreatedAt(db, caller.PlayerId, context.RequestAborted);
        if (created is null) return UnknownPlayer.ToResult();
        // A key counts as new for its first 86,400 seconds; at exactly 24 hours it gets the normal
        // allowance. The limit is asked before the replay is read, so malformed posts pass through
        // it too.
        if (!limits.TrySubmit(caller.PlayerId, keyIsNew: now.ToUnixTimeSeconds() - created < 24 * 3600)) return BoardError.RateLimited.ToResult();
        // Shares the rate-limited code and status but has its own sentence; ToResult adds
        // Retry-After because the status is 429.
        if (queue.Depth >= options.MaxQueued) return new BoardError("rate-limited", 429, "the board has more entries waiting than it takes; try again later").ToResult();

        var (replay, refusal) = rules.Read(caller.Body);
        if (replay is null) return refusal!.ToResult();
        RunTickets.Ticket? ticket = null;
        // A missing header is allowed and leaves the ticket null for rules.Plan to judge. A header
        // that is present but unreadable, or sent twice, is refused instead of being treated as
        // missing.
        if (context.Request.Headers.TryGetValue("Tl-Ticket", out var ticketText))
        {
            ticket = ticketText.Count == 1 ? tickets.Read(ticketText[0]) : null;
            if (ticket is null) return BoardError.Unprocessable("ticket-invalid", "the ticket is not one this board issued").ToResult();
        }
        var (plan, planError) = rules.Plan(replay, caller.PlayerId, ticket, now);
        if (plan is null) return planError!.ToResult();

        // A null id means the ticket was already used, which is found out only when the entry is
        // stored.
        long? id = await entries.EnqueueAsync(caller.PlayerId, plan, replay.Score, caller.Body, now.ToUnixTimeSeconds(), context.RequestAborted);
        if (id is null) return BoardError.Unprocessable("ticket-invalid", "the ticket was used before").ToResult();
        // Called after the entry is stored, so a runner that wakes at once can find it.
        queue.Arrived();
        return Results.Json(new { entry = id.Value.ToString(CultureInfo.InvariantCulture), status = EntryStore.Queued }, statusCode: 202);
    }

    private static async Task<IResult> Status(string id, BoardDatabase db, CancellationToken cancel)
    {
        // A malformed id gets the same 404 as one that does not exist.
        if (ParseId(id) is not { } entryId) return BoardError.NotFound.ToResult();
        await using var c = await db.OpenAsync(cancel);
        var e = await c.QuerySingleOrDefaultAsync<EntryStatus>(
            "SELECT id AS Id, status AS Status, board AS Board, error AS Error, reason AS Reason, score AS Score, offline AS Offline, continued AS Continued FROM entries WHERE id = @entryId",
            new { entryId });
        if (e is null) return BoardError.NotFound.ToResult();
        // A claimed entry is still waiting, as far as its player is concerned.
        string status = e.Status == EntryStore.Verifying ? EntryStore.Queued : e.Status;
        // The score is given only for an accepted entry. Null fields are left out, so error,
        // reason and score appear only when they hold something.
        return Results.Json(new
        {
            entry = id,
            status,
            board = e.Board,
            error = e.Error,
            reason = e.Reason,
            score = e.Status == EntryStore.Accepted ? e.Score : null,
            offline = e.Offline == 1,
            continued = e.Continued == 1,
        }, JsonSkipNulls);
    }

    private static async Task<IResult> Replay(string id, BoardDatabase db, CancellationToken cancel)
    {
        if (ParseId(id) is not { } entryId) return BoardError.NotFound.ToResult();
        await using var c = await db.OpenAsync(cancel);
        // Null covers a missing entry, one not accepted and one without a ghost, all answered
        // alike. The file name uses the parsed number, so "007" downloads as entry-7.
        var ghost = await c.ExecuteScalarAsync<byte[]?>("SELECT ghost FROM entries WHERE id = @entryId AND status = 'accepted'", new { entryId });
        return ghost is null ? BoardError.NotFound.ToResult() : Results.Bytes(ghost, "application/octet-stream", $"entry-{entryId}{ReplayFile.Extension}");
    }

    /// <summary>
    /// Separate from the application-wide JSON settings so that only Status drops nulls. It is
    /// static because serializer options cache type metadata and are costly to rebuild per request.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions JsonSkipNulls = new(System.Text.Json.JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    private static readonly BoardError UnknownPlayer = new("unknown-player", 404, "this key has no player; make one first");

    /// <summary>
    /// Returns the creation time in Unix seconds, or null when the key has no player. Ticket needs
    /// only the null test; Post also works out the key's age from it.
    /// </summary>
    private static async Task<long?> CreatedAt(BoardDatabase db, string playerId, CancellationToken cancel)
    {
        await using var c = await db.OpenAsync(cancel);
        return await c.ExecuteScalarAsync<long?>("SELECT created_at FROM players WHERE id = @playerId", new { playerId });
    }

    /// <summary>An entry id: decimal digits only, as the server hands them out.</summary>
    public static long? ParseId(string text) =>
        text.Length is > 0 and <= 18 && text.All(char.IsAsciiDigit) && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long id) ? id : null;
}
