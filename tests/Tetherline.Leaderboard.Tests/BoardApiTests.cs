/*
 * Runs the leaderboard server through its HTTP API and checks what players, boards and operators
 * then see. The tests live in an abstract class, and two sealed subclasses run them again on
 * SQLite and PostgreSQL by overriding Database. A test usually starts its own server, names a
 * player, posts a recorded game and waits for the entry to settle before reading a board. Time
 * comes from the server's Clock, which tests move by hand, so ticket ages, page lifetimes and day
 * changes need no real waiting. Accepted and Code carry the shared steps of posting successfully
 * and reading a refusal.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Tests;

/// <summary>The board's API end to end, on each database: players, entries played back, boards, forgetting, operators.</summary>
public abstract class BoardApiTests
{
    /// <summary>The database for one server: null for SQLite.</summary>
    protected abstract string? Database();

    /// <summary>The database of the server last started.</summary>
    protected string? Current { get; private set; }

    /// <summary>
    /// Database() runs before the server is built, and its result stays in Current so that the
    /// operator test can reach the same store. Several tests compare exact row counts, so each call
    /// must yield a database without rows from another test.
    /// </summary>
    protected BoardServer Start(params string[] settings) => new(Current = Database(), settings);

    /// <summary>
    /// Frames are counted at 60 a second, and a negative StartFrame counts as 0. A game from frame
    /// 30 to frame 1830 gives 1800 / 60 = 30 seconds.
    /// </summary>
    private static double PlayedSeconds(byte[] file)
    {
        var r = RecordedGames.Read(file);
        return (r.EndFrame - Math.Max(0, r.StartFrame)) / 60.0;
    }

    /// <summary>
    /// Follows one ticketed game the whole way: post, settling, three boards, and the replay handed
    /// out afterwards. The expected score is read from the recording, so replacing the recorded
    /// file needs no new numbers here.
    /// </summary>
    [SkippableFact]
    public async Task An_entry_is_played_back_and_ranked_by_the_servers_own_playback()
    {
        await using var server = Start();
        using var player = await server.NamedPlayer("Ruby Rope");
        var upload = RecordedGames.Single;
        var recorded = RecordedGames.Read(upload);
        string ticket = await player.Ticket("single");
        // The ticket is fetched before the clock moves, and the clock moves by the game's length
        // plus a second. The game could therefore have been played since the ticket was issued,
        // and the entry is expected not to be marked offline.
        server.Clock.Advance(TimeSpan.FromSeconds(PlayedSeconds(upload) + 1));

        var posted = await player.Post(upload, ticket);
        Assert.Equal(HttpStatusCode.Accepted, posted.StatusCode);
        string entry = (await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!;
        // The 202 answer only says the upload was taken in. The verdict and score exist once the
        // entry has settled, so they are read from there.
        var status = await player.Settled(entry);
        Assert.Equal("accepted", status.GetProperty("status").GetString());
        Assert.Equal(recorded.Score, status.GetProperty("score").GetInt32());
        Assert.False(status.GetProperty("offline").GetBoolean());

        // One entry has to count on the all-time board and on the week's, the latter reached both
        // as the current week and by name. 1 January 2027 is a Friday and so belongs to ISO week
        // 53 of 2026, hence the older year in the name.
        foreach (var board in new[] { "single", "week", "week/2026-W53" })
        {
            var b = await server.Board(board, around: player.PlayerId);
            Assert.Equal(1, b.GetProperty("total").GetInt32());
            var top = b.GetProperty("top")[0];
            Assert.Equal((1, "Ruby Rope", recorded.Score, entry), (top.GetProperty("rank").GetInt32(), top.GetProperty("name").GetString(), top.GetProperty("score").GetInt32(), top.GetProperty("entry").GetString()));
            Assert.Equal(1, b.GetProperty("me").GetProperty("rank").GetInt32());
        }
        // A game played under a "single" ticket must not leak onto the daily board.
        Assert.Equal(0, (await server.Board("daily")).GetProperty("total").GetInt32());

        // The ghost is the server's own playback: readable by the game, with a path, its start kept to its day.
        var ghostBytes = await server.Http.GetByteArrayAsync($"/v1/entries/{entry}/replay");
        // The bytes must differ from the upload, while seed, last frame and score must agree: the
        // same game, written anew by the server.
        Assert.NotEqual(upload, ghostBytes);
        var ghost = RecordedGames.Read(ghostBytes);
        Assert.Equal((recorded.Seed, recorded.EndFrame, recorded.Score), (ghost.Seed, ghost.EndFrame, ghost.Score));
        // The path lengths may differ by up to two points, so the test does not demand identical
        // sampling from both recordings.
        Assert.InRange(ghost.Path.Count, recorded.Path.Count - 2, recorded.Path.Count + 2);
        Assert.Equal(0, ghost.StartedAt % TimeSpan.TicksPerDay);
    }

    /// <summary>
    /// Player a posts the better game and then a poorer one, b only the poorer one. That gives
    /// three entries but two board rows.
    /// </summary>
    [SkippableFact]
    public async Task A_board_keeps_each_players_best_and_ranks_around_a_player()
    {
        await using var server = Start();
        var good = RecordedGames.Single;
        var poorer = RecordedGames.Shorter;
        int goodScore = RecordedGames.Read(good).Score, poorScore = RecordedGames.Read(poorer).Score;
        // Guards the premise: were the two recordings to score the same, the ranking below would
        // prove nothing.
        Assert.True(goodScore > poorScore);

        using var a = await server.NamedPlayer("Alder");
        using var b = await server.NamedPlayer("Birch");
        // Offline entries (no ticket): verified, kept, marked.
        var first = await Accepted(a, good);
        await Accepted(a, poorer); // worse: a keeps the first
        var second = await Accepted(b, poorer);
        Assert.True(second.GetProperty("offline").GetBoolean());

        var board = await server.Board("single", around: b.PlayerId);
        Assert.Equal(2, board.GetProperty("total").GetInt32());
        var top = board.GetProperty("top");
        Assert.Equal(new[] { (a.PlayerId, goodScore), (b.PlayerId, poorScore) },
            top.EnumerateArray().Select(r => (r.GetProperty("player").GetString()!, r.GetProperty("score").GetInt32())).ToArray());
        Assert.True(top[0].GetProperty("offline").GetBoolean());
        Assert.Equal(2, board.GetProperty("me").GetProperty("rank").GetInt32());
        // The rows around b include b's own row as well as a's, which makes two.
        Assert.Equal(2, board.GetProperty("around").GetArrayLength());
        // The entry id shows which of a's two games is on the board; the score alone would not
        // tell a kept row from a rewritten one.
        Assert.Equal(first.GetProperty("entry").GetString(), top[0].GetProperty("entry").GetString());
        // Only a best keeps its ghost.
        Assert.Equal(2, await server.Count("entries WHERE ghost IS NOT NULL"));
    }

    /// <summary>
    /// Posts a replay, requires 202, waits for the verdict and returns the settled status. Without
    /// a ticket the entry is marked offline. The asserts carry the server's answer as their
    /// message, so a refusal shows its reason in the test output.
    /// </summary>
    private static async Task<JsonElement> Accepted(SignedPlayer player, byte[] replay, string? ticket = null)
    {
        var posted = await player.Post(replay, ticket);
        Assert.True(posted.StatusCode == HttpStatusCode.Accepted, await posted.Content.ReadAsStringAsync());
        var status = await player.Settled((await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!);
        Assert.True(status.GetProperty("status").GetString() == "accepted", status.ToString());
        return status;
    }

    /// <summary>
    /// The mark has to reach both the entry's status and its board row, since a viewer of the board
    /// sees only the row.
    /// </summary>
    [SkippableFact]
    public async Task Single_play_with_a_continue_is_accepted_and_marked()
    {
        await using var server = Start();
        using var player = await server.NamedPlayer("Second Wind");
        var status = await Accepted(player, RecordedGames.Continued);
        Assert.True(status.GetProperty("continued").GetBoolean());
        Assert.True((await server.Board("single")).GetProperty("top")[0].GetProperty("continued").GetBoolean());
    }

    /// <summary>
    /// The page lifetime is set to 1000 ms here, so the test knows exactly when a kept page must
    /// lapse.
    /// </summary>
    [SkippableFact]
    public async Task A_board_page_is_kept_for_a_moment_and_then_read_again()
    {
        await using var server = Start("--Board:BoardPageMilliseconds=1000");
        using var player = await server.NamedPlayer("Patience");
        // This read does more than check for an empty board: it fills the kept page. Without it,
        // the read after the upload would have nothing stale to return.
        Assert.Equal(0, (await server.Board("single")).GetProperty("total").GetInt32());
        await Accepted(player, RecordedGames.Shorter);
        Assert.Equal(0, (await server.Board("single")).GetProperty("total").GetInt32());
        // The player's own row is never kept: it shows at once.
        Assert.Equal(1, (await server.Board("single", around: player.PlayerId)).GetProperty("me").GetProperty("rank").GetInt32());
        // One millisecond past the lifetime, so the result does not hang on how the exact limit is
        // treated.
        server.Clock.Advance(TimeSpan.FromMilliseconds(1001));
        Assert.Equal(1, (await server.Board("single")).GetProperty("total").GetInt32());
    }

    /// <summary>
    /// The ticket decides which day a late game belongs to; without one, the time of arrival does.
    /// </summary>
    [SkippableFact]
    public async Task The_daily_board_takes_a_game_on_its_day_or_just_after_with_a_ticket_from_the_day()
    {
        await using var server = Start();
        using var player = await server.NamedPlayer("Daybreak");
        var daily = RecordedGames.Daily;
        // Fetched before the clock is set past midnight, so it is a ticket from the game's own
        // day.
        string ticket = await player.Ticket("daily");
        // Ten minutes after midnight, with the day's ticket: still the day's.
        server.Clock.SetUtcNow(new DateTimeOffset(RecordedGames.Day.Date.AddDays(1).AddMinutes(10), TimeSpan.Zero));
        var status = await Accepted(player, daily, ticket);
        // By the server's clock it is already 2 January, yet the entry is filed under 1 January.
        // Plain "daily" means the current day, which is why that board is still empty below.
        Assert.Equal("daily/2027-01-01", status.GetProperty("board").GetString());
        Assert.Equal(1, (await server.Board("daily/2027-01-01")).GetProperty("total").GetInt32());
        Assert.Equal(0, (await server.Board("daily")).GetProperty("total").GetInt32());

        // The same game without a ticket, ten minutes after its day: another day.
        var late = await player.Post(daily);
        // Refused in the answer to the post itself, so there is no entry to wait for.
        Assert.Equal("wrong-day", await Code(late));
    }

    /// <summary>
    /// Covers clashes with a taken name, malformed names and names in other scripts, then composed
    /// forms and renaming. The first three cases clash only because "Olga 7" is claimed beforehand.
    /// </summary>
    [SkippableFact]
    public async Task Names_are_checked_and_look_alikes_are_one_name()
    {
        // The daily limit on new keys is raised well above the number of players made here, so a
        // case is decided by its name and not by the limit.
        await using var server = Start("--Board:NewKeysPerAddressPerDay=100");
        using var first = await server.NamedPlayer("Olga 7");
        var cases = new (string Name, HttpStatusCode Status, string? Code)[]
        {
            ("0LGA 7", HttpStatusCode.Conflict, "name-taken"),    // digits for letters, case
            ("оlga 7", HttpStatusCode.Conflict, "name-taken"),    // a Cyrillic о
            ("Ol-ga_7", HttpStatusCode.Conflict, "name-taken"),   // separators
            ("x", HttpStatusCode.BadRequest, "name-invalid"),
            ("a name far too long to show", HttpStatusCode.BadRequest, "name-invalid"),
            (" lead", HttpStatusCode.BadRequest, "name-invalid"),
            ("two  spaces", HttpStatusCode.BadRequest, "name-invalid"),
            ("zero\u200Bwidth", HttpStatusCode.BadRequest, "name-invalid"),
            ("<script>", HttpStatusCode.BadRequest, "name-invalid"),
            ("Admin4ever", HttpStatusCode.BadRequest, "name-invalid"), // deny-list, folded
            ("Ådne", HttpStatusCode.OK, null),
            ("风筝手", HttpStatusCode.OK, null),
        };
        foreach (var (name, expected, code) in cases)
        {
            // A new player for each case, so no case is a rename of an earlier one.
            using var p = server.NewPlayer();
            var r = await p.SetName(name);
            Assert.True(r.StatusCode == expected, $"{name}: {(int)r.StatusCode} {await r.Content.ReadAsStringAsync()}");
            if (code is not null) Assert.Equal(code, await Code(r));
        }
        // Decomposed and composed forms are the same stored name.
        using var decomposed = server.NewPlayer();
        // The letter A followed by U+030A is the decomposed form of Å. It clashes with the "Ådne"
        // accepted in the loop, so this step depends on that case having run.
        Assert.Equal("name-taken", await Code(await decomposed.SetName("A\u030Adne")));
        // A rename keeps the key; the old name is free again.
        Assert.Equal(HttpStatusCode.OK, (await first.SetName("Olga Eight")).StatusCode);
        using var second = server.NewPlayer();
        // A different key claims the name, which shows that the rename really released it.
        Assert.Equal(HttpStatusCode.OK, (await second.SetName("Olga 7")).StatusCode);
    }

    /// <summary>
    /// Checks removal at each place the player could remain: the board, the tables, the public
    /// replay and the key's right to post.
    /// </summary>
    [SkippableFact]
    public async Task Forget_me_takes_the_player_and_every_entry_off_the_board()
    {
        await using var server = Start();
        using var player = await server.NamedPlayer("Gone Soon");
        var entry = (await Accepted(player, RecordedGames.Single)).GetProperty("entry").GetString();
        Assert.Equal(HttpStatusCode.NoContent, (await player.Forget()).StatusCode);
        Assert.Equal(0, (await server.Board("single")).GetProperty("total").GetInt32());
        // Counts cannot be negative, so a sum of 0 means that all three tables are empty.
        Assert.Equal(0, await server.Count("players") + await server.Count("entries") + await server.Count("best"));
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync($"/v1/entries/{entry}/replay")).StatusCode);
        Assert.Equal("unknown-player", await Code(await player.Post(RecordedGames.Single)));
    }

    /// <summary>
    /// Player a needs two entries, so that removing the better one leaves another to fall back on
    /// before the ban takes both away.
    /// </summary>
    [SkippableFact]
    public async Task An_operator_removes_an_entry_and_bans_a_key()
    {
        await using var server = Start();
        using var a = await server.NamedPlayer("Cheater");
        using var b = await server.NamedPlayer("Honest");
        string best = (await Accepted(a, RecordedGames.Single)).GetProperty("entry").GetString()!;
        string next = (await Accepted(a, RecordedGames.Shorter)).GetProperty("entry").GetString()!;
        await Accepted(b, RecordedGames.Shorter);
        // The operator command opens the store by itself, so it has to be pointed at the one the
        // server uses: the database string when there is one, otherwise the SQLite server's data
        // folder.
        string[] where = Current is { } db ? new[] { $"--Board:Database={db}" } : new[] { $"--Board:DataFolder={server.DataFolder}" };

        Assert.Equal(0, await OperatorCommand.RunAsync(new[] { "remove-entry", best }.Concat(where).ToArray()));
        var board = await server.Board("single");
        // The poorer game moves up once the best is removed. Single also throws if a has no row or
        // more than one.
        Assert.Equal(next, board.GetProperty("top").EnumerateArray().Single(r => r.GetProperty("player").GetString() == a.PlayerId).GetProperty("entry").GetString());
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync($"/v1/entries/{best}/replay")).StatusCode);

        Assert.Equal(0, await OperatorCommand.RunAsync(new[] { "ban", a.PlayerId }.Concat(where).ToArray()));
        board = await server.Board("single");
        // Only b's row is left, so the ban hides entries already accepted as well as refusing new
        // ones.
        Assert.Equal(1, board.GetProperty("total").GetInt32());
        Assert.Equal(b.PlayerId, board.GetProperty("top")[0].GetProperty("player").GetString());
        Assert.Equal("banned", await Code(await a.Post(RecordedGames.Single)));
    }

    [SkippableFact]
    public async Task One_address_makes_only_a_few_new_players_a_day()
    {
        await using var server = Start();
        int made = 0;
        string? refusal = null;
        // Stops at the first refusal; the bound of 1000 only keeps a server that never refuses
        // from looping forever.
        for (int i = 0; i < 1000 && refusal is null; i++)
        {
            using var p = server.NewPlayer();
            var r = await p.SetName($"Fresh {i}");
            if (r.IsSuccessStatusCode) made++;
            else refusal = await Code(r);
        }
        // Five names succeed and the sixth attempt is refused. The row count below shows that the
        // refused attempt left no player behind.
        Assert.Equal(("too-many-keys", 5), (refusal, made));
        Assert.Equal(5, await server.Count("players"));
    }

    /// <summary>
    /// The limit is set to 2 an hour and the clock stands still, so the third post falls in the
    /// same hour. It must answer 429 with a wait of 60 seconds and store no entry.
    /// </summary>
    [SkippableFact]
    public async Task A_keys_first_day_allows_fewer_entries()
    {
        await using var server = Start("--Board:SubmissionsPerHourForNewKey=2");
        using var player = await server.NamedPlayer("Newcomer");
        Assert.Equal(HttpStatusCode.Accepted, (await player.Post(RecordedGames.Shorter)).StatusCode);
        Assert.Equal(HttpStatusCode.Accepted, (await player.Post(RecordedGames.Shorter)).StatusCode);
        var third = await player.Post(RecordedGames.Shorter);
        Assert.Equal((HttpStatusCode.TooManyRequests, "rate-limited", "60"), (third.StatusCode, await Code(third), third.Headers.RetryAfter?.Delta?.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(2, await server.Count("entries"));
    }

    /// <summary>
    /// Gives null for a successful answer, so comparing with an error code also fails when the
    /// server unexpectedly accepts. It waits for the JSON body and reads its "error" property.
    /// </summary>
    public static async Task<string?> Code(HttpResponseMessage r) =>
        r.IsSuccessStatusCode ? null : (await r.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("error").GetString();
}

/// <summary>
/// Null selects SQLite, and the operator test then finds the store through the server's data
/// folder.
/// </summary>
public sealed class SqliteBoardApiTests : BoardApiTests
{
    protected override string? Database() => null;
}

/// <summary>
/// A database string of its own for each server started; being non-null, it also makes the operator
/// test pass --Board:Database.
/// </summary>
public sealed class PostgresBoardApiTests : BoardApiTests
{
    protected override string? Database() => Databases.FreshPostgres();
}
