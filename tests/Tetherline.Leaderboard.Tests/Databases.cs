using Npgsql;

namespace Tetherline.Leaderboard.Tests;

/// <summary>
/// The databases the API tests run on: the embedded SQLite file, and PostgreSQL when the test run is given
/// one (TETHERLINE_TEST_POSTGRES, a connection string to a server where the user may create databases; .ci/run
/// starts one). Each PostgreSQL test gets a database of its own.
/// </summary>
public static class Databases
{
    public static string? PostgresServer => Environment.GetEnvironmentVariable(BoardServer.PostgresVariable) is { Length: > 0 } s ? s : null;

    public const string NoPostgres = "no PostgreSQL for this run: set " + BoardServer.PostgresVariable + " to a connection string (.ci/run starts one and sets it)";

    /// <summary>A new, empty database on the test PostgreSQL; the test is skipped when there is none.</summary>
    public static string FreshPostgres()
    {
        // CI asks for them: there a missing PostgreSQL is a failure, not a skip.
        if (PostgresServer is null && Environment.GetEnvironmentVariable("TETHERLINE_REQUIRE_POSTGRES") == "1")
            throw new InvalidOperationException(NoPostgres);
        Skip.If(PostgresServer is null, NoPostgres);
        string name = "board_" + Guid.NewGuid().ToString("N")[..12];
        using (var c = new NpgsqlConnection(PostgresServer))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // The name is made here from hex digits: nothing from outside.
            cmd.CommandText = $"CREATE DATABASE {name}";
            cmd.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(PostgresServer) { Database = name }.ToString();
    }
}
