/*
 * Posts forged, damaged or repeated submissions to a running board server and checks the refusal
 * code and what the database keeps. Refusals come by two routes: in the answer to the request
 * itself, as for the AtOnce table, or after the entry was accepted, when ExpectRefused waits for
 * it to settle. The tests sit in an abstract class, and the two subclasses at the end run them on
 * SQLite and PostgreSQL through Database(). Every test starts its own server, so its counts begin
 * at zero.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Tests;

/// <summary>
/// Submissions meant to cheat or to harm: each is refused with its reason, and nothing of it reaches a board.
/// Those that can be told from the request are refused at once and leave no row at all; those found by the
/// playback end as a refused entry, without their upload.
/// </summary>
public abstract class HostileSubmissionTests
{
    /// <summary>
    /// Called inside the test body, so that a skip thrown for a missing PostgreSQL reaches the
    /// Skippable attributes. Null selects the embedded database.
    /// </summary>
    protected abstract string? Database();

    /// <summary>
    /// Takes the server as well as the player, because some cases read or move its clock or need a
    /// second player.
    /// </summary>
    public delegate Task<HttpResponseMessage> Attack(BoardServer server, SignedPlayer player);

    /// <summary>
    /// Reads, changes and writes the replay again, so the file stays well formed and is refused for
    /// the changed value rather than as not-a-replay.
    /// </summary>
    private static byte[] Rewrite(byte[] file, Action<RunReplay> change)
    {
        var r = RecordedGames.Read(file);
        change(r);
        return ReplayFile.Write(r);
    }

    /// <summary>
    /// Maps a case name to the request and the code it must get. Values sit just past a limit or
    /// far beyond it: a time 301 seconds old, one byte over MaxBytes, or 60 * 60 * 60 * 5 =
    /// 1,080,000 frames, which is five hours at 60 frames a second.
    /// </summary>
    private static readonly Dictionary<string, (Attack Attack, string Code)> AtOnce = new()
    {
        ["another player's signature"] = ((s, p) => p.Send(p.Signed(HttpMethod.Post, "/v1/entries", RecordedGames.Single, signer: ECDsa.Create(ECCurve.NamedCurves.nistP256))), "bad-signature"),
        ["a time outside the window"] = ((s, p) => p.Send(p.Signed(HttpMethod.Post, "/v1/entries", RecordedGames.Single, time: s.Now - 301)), "stale-time"),
        ["a forged starting state"] = ((s, p) => p.Post(RecordedGames.FromSavedScore), "bad-start"),
        ["a rank the board does not allow"] = ((s, p) => p.Post(Rewrite(RecordedGames.Single, r => SetInt(r, CarUserDataManager.CurrentRankKey, 5000))), "bad-start"),
        ["a car the game does not have"] = ((s, p) => p.Post(Rewrite(RecordedGames.Single, r => SetInt(r, CarUserDataManager.LastSelectedCarIndexKey, 99))), "bad-start"),
        ["another day's daily road"] = ((s, p) => { s.Clock.Advance(TimeSpan.FromDays(1)); return p.Post(RecordedGames.Daily); }, "wrong-day"),
        ["another version"] = ((s, p) => p.Post(Rewrite(RecordedGames.Single, r => r.Version = "0.9.0")), "other-version"),
        ["other game data"] = ((s, p) => p.Post(Rewrite(RecordedGames.Single, r => r.DataHash = new string('0', 64))), "other-data"),
        ["a race"] = ((s, p) => p.Post(Rewrite(RecordedGames.Single, r => r.IsRace = true)), "mode-not-ranked"),
        ["over the size limit"] = ((s, p) => p.Post(new byte[ReplayFile.MaxBytes + 1]), "too-large"),
        ["truncated"] = ((s, p) => p.Post(RecordedGames.Single[..^40]), "not-a-replay"),
        ["random bytes"] = ((s, p) => p.Post(RandomNumberGenerator.GetBytes(5000)), "not-a-replay"),
        ["a game that would run for hours"] = ((s, p) => p.Post(Rewrite(RecordedGames.Single, r => r.EndFrame = 60 * 60 * 60 * 5)), "too-long"),
        ["a ticket played out too fast"] = (async (s, p) => p.Post(RecordedGames.Single, await p.Ticket("single")).Result, "too-fast"),
        ["another player's ticket"] = (async (s, p) =>
        {
            using var other = await s.NamedPlayer("Other Driver");
            string ticket = await other.Ticket("single");
            // Ten minutes pass so that the ticket is not refused as too-fast, leaving its owner as
            // the reason.
            s.Clock.Advance(TimeSpan.FromMinutes(10));
            return await p.Post(RecordedGames.Single, ticket);
        }, "ticket-invalid"),
        ["a ticket that is not the server's"] = ((s, p) => p.Post(RecordedGames.Single, Convert.ToBase64String(RandomNumberGenerator.GetBytes(106))), "ticket-invalid"),
    };

    /// <summary>
    /// Hands over only the names, which the runner can list as separate cases; the test looks the
    /// delegate up again by name.
    /// </summary>
    public static TheoryData<string> AtOnceCases() => new(AtOnce.Keys);

    private static void SetInt(RunReplay r, string key, int value)
    {
        // Removes earlier values first, so the key occurs once and the forged value is the one
        // read.
        r.Settings.RemoveAll(s => s.Key == key);
        r.Settings.Add(new ReplaySetting(key, Tetherline.Platform.Storage.PreferenceValue.Of(value)));
    }

    [SkippableTheory]
    [MemberData(nameof(AtOnceCases))]
    public async Task Refused_at_once_and_nothing_kept(string attack)
    {
        await using var server = new BoardServer(Database());
        using var player = await server.NamedPlayer("Mallory");
        var (send, code) = AtOnce[attack];
        var response = await send(server, player);
        Assert.True(await BoardApiTests.Code(response) == code, $"{attack}: {(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}");
        // Counts cannot be negative, so a sum of zero means both tables are empty.
        Assert.Equal(0, await server.Count("entries") + await server.Count("best"));
    }

    [SkippableFact]
    public async Task A_nonce_sent_again_is_refused()
    {
        await using var server = new BoardServer(Database());
        using var player = await server.NamedPlayer("Echo");
        // One fixed nonce for two separately signed requests; the single row at the end shows that
        // the first was kept and the second added nothing.
        string nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        Assert.Equal(HttpStatusCode.Accepted, (await player.Send(player.Signed(HttpMethod.Post, "/v1/entries", RecordedGames.Single, nonce: nonce))).StatusCode);
        var again = await player.Send(player.Signed(HttpMethod.Post, "/v1/entries", RecordedGames.Single, nonce: nonce));
        Assert.Equal("nonce-reused", await BoardApiTests.Code(again));
        Assert.Equal(1, await server.Count("entries"));
    }

    public static TheoryData<string, string> PlaybackCases() => new()
    {
        { "altered inputs", "diverged" },
        { "a claimed score that differs", "score-mismatch" },
    };

    [SkippableTheory]
    [MemberData(nameof(PlaybackCases))]
    public async Task Refused_by_the_playback_and_kept_off_the_board(string attack, string code)
    {
        await using var server = new BoardServer(Database());
        using var player = await server.NamedPlayer("Trudy");
        // Moves rope changes after the start frame three frames later and keeps the claimed score:
        // with a start at 100, a change at 100 stays and one at 130 becomes 133. The other case
        // leaves the inputs alone and raises only the score.
        var file = attack == "altered inputs"
            ? Rewrite(RecordedGames.Single, r => { for (int i = 0; i < r.RopeChanges.Count; i++) if (r.RopeChanges[i] > r.StartFrame) r.RopeChanges[i] += 3; })
            : Rewrite(RecordedGames.Single, r => r.Score += 100);
        await ExpectRefused(server, player, file, code);
    }

    /// <summary>
    /// The middle value is shell script run in place of the playback worker: one reads eight bytes
    /// and exits with 3, the other sleeps far past the two-second limit set below.
    /// </summary>
    public static TheoryData<string, string, string> WorkerCases() => new()
    {
        // A worker that dies as the replay arrives, and one that never answers.
        { "a replay that makes its worker crash", "head -c 8 >/dev/null; exit 3", "worker-crashed" },
        { "a replay its worker never finishes", "sleep 600", "timeout" },
    };

    [SkippableTheory]
    [MemberData(nameof(WorkerCases))]
    public async Task A_playback_that_fails_its_worker_is_refused_and_the_worker_replaced(string attack, string worker, string code)
    {
        // The name only labels the case in the test results.
        _ = attack;
        await using var server = new BoardServer(Database(),
            "--Board:WorkerCommand:0=sh", "--Board:WorkerCommand:1=-c", $"--Board:WorkerCommand:2=echo '{{\"ready\":true}}'; {worker}",
            "--Board:ReplayTimeLimitSeconds=2", "--Board:Workers=1", "--Board:MaxAttempts=1");
        using var player = await server.NamedPlayer("Crasher");
        await ExpectRefused(server, player, RecordedGames.Single, code);
        // The server goes on: the next entry gets a fresh worker (and is refused the same way by this one).
        await ExpectRefused(server, player, RecordedGames.Shorter, code);
        Assert.Equal(HttpStatusCode.OK, (await server.Http.GetAsync("/health")).StatusCode);
    }

    /// <summary>
    /// Expects acceptance first, then a settled status of refused with the given code. The refused
    /// entry keeps its row, so only the best table and the board are checked; both must be empty,
    /// which holds only on a server with no accepted game.
    /// </summary>
    private static async Task ExpectRefused(BoardServer server, SignedPlayer player, byte[] file, string code)
    {
        var posted = await player.Post(file);
        Assert.True(posted.StatusCode == HttpStatusCode.Accepted, await posted.Content.ReadAsStringAsync());
        var status = await player.Settled((await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!);
        Assert.True(status.GetProperty("status").GetString() == "refused" && status.GetProperty("error").GetString() == code, status.ToString());
        Assert.Equal(0, await server.Count("best"));
        Assert.Equal(0, (await server.Board("single")).GetProperty("total").GetInt32());
    }
}

public sealed class SqliteHostileSubmissionTests : HostileSubmissionTests
{
    /// <summary>
    /// With null, BoardServer passes no database setting.
    /// </summary>
    protected override string? Database() => null;
}

public sealed class PostgresHostileSubmissionTests : HostileSubmissionTests
{
    /// <summary>
    /// Creates a new database per call; without a PostgreSQL server the test is skipped, or fails
    /// where the run requires one.
    /// </summary>
    protected override string? Database() => Databases.FreshPostgres();
}
