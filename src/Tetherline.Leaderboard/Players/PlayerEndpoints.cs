/*
 * Serves PUT and DELETE on /v1/player and holds the strict JSON reader for request bodies. Both
 * handlers start with SignedRequest and take the player id from the caller it returns, not from
 * the body, so a key acts on its own player. Put passes the write limit and the name check before
 * it opens the database, then renames the player or inserts a new one. Forget removes entries,
 * board rows and player in one transaction.
 */
using System.Data.Common;
using System.Text.Json;
using Dapper;
using Tetherline.Leaderboard.Limits;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard.Players;

/// <summary>Making a player (or renaming one) and forgetting one: both signed by the player's own key.</summary>
public static class PlayerEndpoints
{
    public const int MaxBody = 4096;

    public sealed record NameBody(string Name);

    public static void Map(WebApplication app)
    {
        app.MapPut("/v1/player", Put);
        app.MapDelete("/v1/player", Forget);
    }

    private static async Task<IResult> Put(HttpContext context, SignedRequest signed, BoardDatabase db, PlayerNames names, ClientLimits limits, TimeProvider clock)
    {
        var (caller, error) = await signed.CheckAsync(context, MaxBody);
        if (caller is null) return error!.ToResult();
        if (!limits.TryWrite(caller.PlayerId)) return BoardError.RateLimited.ToResult();
        var body = Json.Parse<NameBody>(caller.Body);
        if (body is null) return BoardError.BadRequest("the body is not {\"name\": \"...\"}").ToResult();
        string? name = names.Check(body.Name, out string reason);
        if (name is null) return new BoardError("name-invalid", 400, reason).ToResult();
        string nameKey = PlayerNames.Fold(name);

        await using var c = await db.OpenAsync(context.RequestAborted);
        // No row gives a null scalar, which is how a new key is told from a known one.
        bool exists = await c.ExecuteScalarAsync<int?>("SELECT 1 FROM players WHERE id = @id", new { id = caller.PlayerId }) is not null;
        // A rename never reaches TryMakeKey, so it costs the address nothing. A new key's permit
        // is spent before the insert and stays spent if the name turns out to be taken.
        if (!exists && !limits.TryMakeKey(AddressOf(context)))
            return new BoardError("too-many-keys", 429, "this address has made as many new players today as it may").ToResult();
        // No query looks for the name beforehand: the database decides, so of two players asking
        // for one name at once, the later write throws and is answered with 409. Other database
        // errors pass through the filter.
        try
        {
            if (exists)
                await c.ExecuteAsync("UPDATE players SET name = @name, name_key = @nameKey WHERE id = @id", new { id = caller.PlayerId, name, nameKey });
            else
                await c.ExecuteAsync("INSERT INTO players (id, public_key, name, name_key, created_at) VALUES (@id, @key, @name, @nameKey, @now)",
                    new { id = caller.PlayerId, key = caller.PublicKey, name, nameKey, now = clock.GetUtcNow().ToUnixTimeSeconds() });
        }
        catch (DbException e) when (IsUniqueViolation(e))
        {
            return new BoardError("name-taken", 409, "another player has this name or one that looks like it").ToResult();
        }
        return Results.Json(new { player = caller.PlayerId, name });
    }

    private static async Task<IResult> Forget(HttpContext context, SignedRequest signed, BoardDatabase db)
    {
        var (caller, error) = await signed.CheckAsync(context, MaxBody);
        if (caller is null) return error!.ToResult();
        await using var c = await db.OpenAsync(context.RequestAborted);
        await using var t = await c.BeginTransactionAsync(context.RequestAborted);
        var id = new { id = caller.PlayerId };
        // Entries first: a playback settling one of them at this moment waits for this, or finds it gone.
        await c.ExecuteAsync("DELETE FROM entries WHERE player_id = @id", id, t);
        // Sharing the transaction keeps the players count of each board in step with the rows
        // deleted from best.
        await Entries.EntryStore.UnrankAsync(c, t, caller.PlayerId);
        // The number of rows deleted picks the answer after the commit: 0 gives 404, as when a
        // player is forgotten twice, otherwise 204.
        int known = await c.ExecuteAsync("DELETE FROM players WHERE id = @id", id, t);
        await t.CommitAsync(context.RequestAborted);
        return known == 0 ? new BoardError("unknown-player", 404, "this key has no player").ToResult() : Results.NoContent();
    }

    /// <summary>The caller's address, as a rate-limit partition only.</summary>
    public static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>
    /// Each provider reports it in its own way: PostgreSQL by SQLSTATE, SQLite by its constraint
    /// error code.
    /// </summary>
    public static bool IsUniqueViolation(DbException e) =>
        e is Npgsql.PostgresException { SqlState: Npgsql.PostgresErrorCodes.UniqueViolation }
        || e is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 19 };
}

/// <summary>Strict reading of request bodies: the exact fields, nothing more, nothing missing.</summary>
public static class Json
{
    /// <summary>
    /// For NameBody, {"name":"Ann"} is read, while {}, {"name":null}, {"name":"Ann","x":1} and a
    /// repeated name all throw JsonException. The web defaults match property names without regard
    /// to case.
    /// </summary>
    public static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        MaxDepth = 4,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Null stands for malformed JSON and for the bare literal null alike, so one null check covers
    /// both.
    /// </summary>
    public static T? Parse<T>(byte[] body) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(body, Strict); }
        catch (JsonException) { return null; }
    }
}
