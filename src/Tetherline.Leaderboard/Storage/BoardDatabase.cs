using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Tetherline.Leaderboard.Storage;

/// <summary>
/// The board's database: the embedded SQLite file of one server, or PostgreSQL shared by many. Everything the
/// board knows lives here (players, used nonces and tickets, the queue, entries, the best per board), so servers
/// on one PostgreSQL hold no state of their own. Every query takes parameters; no text from a request is ever
/// put into SQL.
/// </summary>
public sealed class BoardDatabase : IDisposable
{
    private readonly string connectionString;
    private readonly NpgsqlDataSource? postgres;

    private BoardDatabase(string connectionString, NpgsqlDataSource? postgres)
    {
        this.connectionString = connectionString;
        this.postgres = postgres;
    }

    public bool IsPostgres => postgres is not null;
    /// <summary>Said once at start: which database, without its password.</summary>
    public string Description { get; private init; } = "";

    public static BoardDatabase Open(BoardOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.Database))
        {
            var builder = new NpgsqlConnectionStringBuilder(options.Database);
            var db = new BoardDatabase(options.Database, NpgsqlDataSource.Create(options.Database))
            {
                Description = $"PostgreSQL database {builder.Database} on {builder.Host}:{builder.Port}",
            };
            db.CreateSchema();
            return db;
        }
        string folder = Path.GetFullPath(options.DataFolder);
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "board.db");
        var sqlite = new SqliteConnectionStringBuilder { DataSource = file, Pooling = true, DefaultTimeout = 30 }.ToString();
        var local = new BoardDatabase(sqlite, null) { Description = $"SQLite file {file}" };
        local.CreateSchema();
        return local;
    }

    public async Task<DbConnection> OpenAsync(CancellationToken cancel = default)
    {
        if (postgres is not null) return await postgres.OpenConnectionAsync(cancel);
        var c = new SqliteConnection(connectionString);
        await c.OpenAsync(cancel);
        using (var pragma = c.CreateCommand())
        {
            // Readers never wait for the writer; a writer waits its turn rather than failing.
            pragma.CommandText = "PRAGMA busy_timeout = 30000; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;";
            await pragma.ExecuteNonQueryAsync(cancel);
        }
        return c;
    }

    public DbConnection OpenSync() => OpenAsync().GetAwaiter().GetResult();

    private void CreateSchema()
    {
        using var c = OpenSync();
        string blob = IsPostgres ? "BYTEA" : "BLOB";
        string serial = IsPostgres ? "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY" : "INTEGER PRIMARY KEY AUTOINCREMENT";
        string[] statements =
        {
            IsPostgres ? "SELECT 1" : "PRAGMA journal_mode = WAL",
            $"""
            CREATE TABLE IF NOT EXISTS players (
              id TEXT PRIMARY KEY, public_key {blob} NOT NULL, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE,
              created_at BIGINT NOT NULL)
            """,
            "CREATE TABLE IF NOT EXISTS banned (id TEXT PRIMARY KEY, banned_at BIGINT NOT NULL)",
            "CREATE TABLE IF NOT EXISTS nonces (player_id TEXT NOT NULL, nonce TEXT NOT NULL, seen_at BIGINT NOT NULL, PRIMARY KEY (player_id, nonce))",
            "CREATE INDEX IF NOT EXISTS nonces_by_time ON nonces (seen_at)",
            "CREATE TABLE IF NOT EXISTS tickets_used (ticket TEXT PRIMARY KEY, used_at BIGINT NOT NULL)",
            $"""
            CREATE TABLE IF NOT EXISTS entries (
              id {serial}, player_id TEXT NOT NULL, status TEXT NOT NULL, board TEXT NOT NULL, week TEXT NOT NULL,
              claimed_score INTEGER NOT NULL, score INTEGER, car INTEGER NOT NULL, offline INTEGER NOT NULL,
              continued INTEGER NOT NULL, error TEXT, reason TEXT, upload {blob}, ghost {blob},
              queued_at BIGINT NOT NULL, claimed_at BIGINT, attempts INTEGER NOT NULL DEFAULT 0)
            """,
            "CREATE INDEX IF NOT EXISTS entries_queue ON entries (status, id)",
            "CREATE INDEX IF NOT EXISTS entries_by_player ON entries (player_id, status)",
            """
            CREATE TABLE IF NOT EXISTS best (
              board TEXT NOT NULL, player_id TEXT NOT NULL, entry_id BIGINT NOT NULL, score INTEGER NOT NULL,
              car INTEGER NOT NULL, offline INTEGER NOT NULL, continued INTEGER NOT NULL, PRIMARY KEY (board, player_id))
            """,
            // Every board page is a walk along this index: never a sort of all entries.
            "CREATE INDEX IF NOT EXISTS best_ranked ON best (board, score DESC, entry_id)",
            // A board's player count, kept as rows come and go, so a page never counts them.
            "CREATE TABLE IF NOT EXISTS board_sizes (board TEXT PRIMARY KEY, players BIGINT NOT NULL)",
        };
        foreach (var sql in statements)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = sql;
            try { cmd.ExecuteNonQuery(); }
            catch (PostgresException e) when (e.SqlState is PostgresErrorCodes.UniqueViolation or PostgresErrorCodes.DuplicateTable or PostgresErrorCodes.DuplicateObject)
            {
                // Two servers starting together on one database both make the tables; one of them wins.
            }
        }
    }

    public void Dispose() => postgres?.Dispose();
}
