/*
 * Runs one operator command directly on the board's database and answers with a process exit code.
 * IsOne tells whether a word is one of the commands; RunAsync takes the target from the second
 * argument and settings from the rest, then works inside a single transaction. Only a command that
 * reaches the end of the switch is committed; an early return disposes the transaction, which
 * rolls it back. The code is 0 when done, 1 for an entry that does not exist and 2 for bad
 * arguments.
 */
using Dapper;
using Tetherline.Leaderboard.Entries;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard;

/// <summary>
/// What an operator does by hand, on the same settings as the server: remove one entry (its player's next best
/// takes its place), ban a key (its rows leave every board, its requests are refused), or lift a ban.
/// </summary>
public static class OperatorCommand
{
    private static readonly string[] Commands = { "remove-entry", "ban", "unban" };

    public static bool IsOne(string arg) => Commands.Contains(arg);

    public static async Task<int> RunAsync(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: remove-entry ENTRY_ID | ban PLAYER_ID | unban PLAYER_ID  [--Board:Database=... | --Board:DataFolder=...]");
            return 2;
        }
        // Later sources win: the JSON file, then environment variables, then whatever follows the
        // target on the command line.
        var config = new ConfigurationBuilder()
            .SetBasePath(AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddEnvironmentVariables()
            .AddCommandLine(args.Skip(2).ToArray())
            .Build();
        var options = config.GetSection(BoardOptions.Section).Get<BoardOptions>() ?? new BoardOptions();
        using var db = BoardDatabase.Open(options);
        await using var c = await db.OpenAsync();
        await using var t = await c.BeginTransactionAsync();
        string target = args[1];
        switch (args[0])
        {
            case "remove-entry":
                if (EntryEndpoints.ParseId(target) is not { } id) { Console.Error.WriteLine($"board: '{target}' is not an entry id"); return 2; }
                if (!await EntryStore.RemoveAsync(c, t, id)) { Console.Error.WriteLine($"board: there is no entry {id}"); return 1; }
                Console.WriteLine($"board: entry {id} removed");
                break;
            case "ban":
                if (!IsPlayerId(target)) { Console.Error.WriteLine($"board: '{target}' is not a player id"); return 2; }
                await c.ExecuteAsync("INSERT INTO banned (id, banned_at) VALUES (@target, @now) ON CONFLICT DO NOTHING", new { target, now = Now() }, t);
                await EntryStore.UnrankAsync(c, t, target);
                // Accepting or refusing an entry touches only a row still 'verifying', so a
                // playback that ends after this commit finds nothing to settle and cannot rank the
                // player again.
                await c.ExecuteAsync("UPDATE entries SET status = 'refused', error = 'banned', reason = 'the key was banned', upload = NULL WHERE player_id = @target AND status IN ('queued', 'verifying')", new { target }, t);
                Console.WriteLine($"board: player {target} banned and taken off every board");
                break;
            // Any word but the two above lands here, so callers test IsOne first.
            default:
                if (!IsPlayerId(target)) { Console.Error.WriteLine($"board: '{target}' is not a player id"); return 2; }
                int lifted = await c.ExecuteAsync("DELETE FROM banned WHERE id = @target", new { target }, t);
                Console.WriteLine(lifted == 0 ? $"board: player {target} was not banned" : $"board: player {target} may post again (their old rows stay off the boards)");
                break;
        }
        await t.CommitAsync();
        return 0;
    }

#pragma warning disable RS0030 // An operator's command runs as a host, on the machine's clock.
    private static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
#pragma warning restore RS0030

    /// <summary>
    /// Ids are matched as text, so upper-case hex is refused instead of silently finding no rows.
    /// </summary>
    private static bool IsPlayerId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
}
