/*
 * Answers HTTP requests in memory, so a client under test can talk to a board without a network.
 * SendAsync waits out any hold, reads the body, then takes the gate, logs the request and passes
 * it to Answer. Answer serves health, board and entry reads unsigned; whatever is left must first
 * get a player id from Verify. Players, nonces and entries live in three collections that requests
 * touch only under the gate. A player has to register a name before sending an entry, and a queued
 * entry turns accepted only when someone asks for its status.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tetherline.Board;
using Tetherline.Replay;

namespace Tetherline.Tests.Board;

/// <summary>
/// A small board in the test's own process, answering the board's protocol: it checks every signature, time
/// and nonce, keeps players, entries and boards, and takes a replay as the game reads one (its own score;
/// the real board plays it back). It can be switched off (no answer at all), like a board that is down.
/// </summary>
internal sealed class FakeBoardServer : HttpMessageHandler
{
    private readonly object gate = new();
    /// <summary>
    /// Player id to name. Having a key here is what counts as being registered.
    /// </summary>
    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds key and nonce joined, so two players may use the same nonce but one player may not
    /// repeat it.
    /// </summary>
    private readonly HashSet<string> nonces = new(StringComparer.Ordinal);
    private readonly List<Entry> entries = new();
    private readonly Func<DateTimeOffset> clock;

    public FakeBoardServer(Func<DateTimeOffset> clock) => this.clock = clock;

    private sealed class Entry
    {
        public string Id = "", Player = "", Board = "";
        public int Score, Car;
        public byte[] Replay = [];
        public string Status = "queued", Error = "", Reason = "";
    }

    /// <summary>False: every request fails as if the board were unreachable.</summary>
    public volatile bool Up = true;
    /// <summary>Entries stay "queued" (being checked) while this is set.</summary>
    public bool HoldChecks { get; set; }
    /// <summary>While set, board reads wait for it (a slow board).</summary>
    public TaskCompletionSource? HoldBoards { get; set; }
    /// <summary>Boards are refused (a banned player), as the board may refuse them.</summary>
    public bool RefuseBoards { get; set; }
    /// <summary>The version the board plays replays on.</summary>
    public string Version = GameVersion.Current;

    public List<string> Requests { get; } = new();
    public int RequestCount { get { lock (gate) return Requests.Count; } }
    /// <summary>
    /// Stays at 0 after an upload until the entry's status is read, since that read is what accepts
    /// it.
    /// </summary>
    public int Accepted { get { lock (gate) return entries.Count(e => e.Status == "accepted"); } }
    /// <summary>
    /// Copied to a list under the lock, so the caller can walk it while later requests change the
    /// names.
    /// </summary>
    public IReadOnlyCollection<string> Players { get { lock (gate) return names.Keys.ToList(); } }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Hands control back to the caller before any work, so a request never completes
        // synchronously as a plain in-memory answer would.
        await Task.Yield();
        // The wait sits outside the lock, so other requests are still answered while a board read
        // hangs. Cancelling the request ends its own wait and leaves HoldBoards untouched.
        if (HoldBoards is { } hold && request.RequestUri!.AbsolutePath.StartsWith("/v1/boards/", StringComparison.Ordinal)) await hold.Task.WaitAsync(cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        // Read before the lock because await is not allowed inside one. A request without content
        // counts as an empty body, and its signature is checked over that.
        byte[] body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        lock (gate)
        {
            // Logged before the Up check, so attempts made while the board is down are counted
            // too.
            Requests.Add(request.Method.Method + " " + request.RequestUri!.PathAndQuery);
            if (!Up) throw new HttpRequestException("connection refused (the board is down)");
            return Answer(request, body);
        }
    }

    private HttpResponseMessage Answer(HttpRequestMessage request, byte[] body)
    {
        var uri = request.RequestUri!;
        string path = uri.AbsolutePath, method = request.Method.Method;
        if (method == "GET" && path == "/health") return Json(200, new { status = "Healthy", version = Version, data = "00" });
        // Has to stand before the general board case, which would otherwise answer the same path.
        if (method == "GET" && path.StartsWith("/v1/boards/", StringComparison.Ordinal) && RefuseBoards) return Error(403, "banned", "this player is banned");
        if (method == "GET" && path.StartsWith("/v1/boards/", StringComparison.Ordinal)) return Board(path["/v1/boards/".Length..], uri.Query);
        if (method == "GET" && path.StartsWith("/v1/entries/", StringComparison.Ordinal))
        {
            // "/v1/entries/e3/replay" leaves "e3/replay", and cutting the suffix gives the id
            // "e3"; "/v1/entries/e3" gives the same id with replay false.
            string rest = path["/v1/entries/".Length..];
            bool replay = rest.EndsWith("/replay", StringComparison.Ordinal);
            string id = replay ? rest[..^"/replay".Length] : rest;
            var e = entries.FirstOrDefault(x => x.Id == id);
            if (e is null) return Error(404, "bad-request", "no such entry");
            if (replay)
            {
                // Not null here, because an upload is stored only after TryRead has accepted the
                // same bytes. The answer is the replay written out anew, not the stored bytes.
                var r = ReplayFile.TryRead(e.Replay, out _)!;
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(ReplayFile.Write(r)) };
            }
            // The status read does the checking: with HoldChecks off, the first read turns
            // "queued" into "accepted" and already reports the new status.
            if (!HoldChecks && e.Status == "queued") e.Status = "accepted";
            // The two anonymous types share no common type, hence the cast to object; the
            // serializer then writes the properties of the runtime type.
            return Json(200, e.Status == "refused"
                ? new { entry = e.Id, status = e.Status, error = e.Error, reason = e.Reason, offline = false, continued = false }
                : (object)new { entry = e.Id, status = e.Status, score = e.Score, offline = false, continued = false });
        }

        // From here on a request must be signed. Verify and this read of lastRefusal run under the
        // same lock, so no other request can replace the refusal in between.
        if (Verify(request, body) is not { } player) return lastRefusal!;
        if (method == "PUT" && path == "/v1/player")
        {
            string name = JsonDocument.Parse(body).RootElement.GetProperty("name").GetString()!;
            if (name.Length is < 2 or > 16) return Error(400, "name-invalid", "names are 2 to 16 characters");
            // Skipping the player's own key lets them send their current name again. The
            // comparison is case-sensitive, so "Ann" and "ann" can both exist.
            if (names.Any(p => p.Value == name && p.Key != player)) return Error(409, "name-taken", "that name is taken");
            names[player] = name;
            return Json(200, new { player, name });
        }
        if (method == "DELETE" && path == "/v1/player")
        {
            // Remove both tests for the player and deletes the name. Their entries go as well, so
            // they drop off the boards.
            if (!names.Remove(player)) return Error(404, "unknown-player", "no such player");
            entries.RemoveAll(e => e.Player == player);
            return new HttpResponseMessage(HttpStatusCode.NoContent);
        }
        // Must come after the PUT case, or nobody could register for the first time.
        if (!names.ContainsKey(player)) return Error(404, "unknown-player", "register first");
        if (method == "POST" && path == "/v1/tickets") return Json(200, new { ticket = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)) });
        if (method == "POST" && path == "/v1/entries")
        {
            var replay = ReplayFile.TryRead(body, out var fault);
            // The refusal code depends on the wording of the fault: text containing "version"
            // gives "other-version", anything else "not-a-replay". Rewording ReplayFile's messages
            // can change the code sent.
            if (replay is null) return Error(422, fault.Contains("version", StringComparison.Ordinal) ? "other-version" : "not-a-replay", fault);
            if (replay.IsRace) return Error(422, "mode-not-ranked", "races are not ranked");
            bool daily = replay.Settings.Any(s => s.Key == Tetherline.Records.DailyRoad.ModeKey && s.Value.Int == 1);
            int car = replay.Settings.FirstOrDefault(s => s.Key == CarUserDataManager.LastSelectedCarIndexKey).Value.Int;
            var e = new Entry { Id = "e" + entries.Count.ToString(CultureInfo.InvariantCulture), Player = player, Board = daily ? "daily" : "single", Score = replay.Score, Car = car, Replay = body };
            entries.Add(e);
            return Json(202, new { entry = e.Id, status = "queued" });
        }
        // Reached only by a signed, registered player; an unsigned request to an unknown path gets
        // 401 instead.
        return Error(404, "bad-request", "no such endpoint");
    }

    /// <summary>
    /// Meaningful only right after Verify has returned null, and only under the gate.
    /// </summary>
    private HttpResponseMessage? lastRefusal;

    // The player's id when the request is signed as the protocol says; else the refusal, kept in lastRefusal.
    private string? Verify(HttpRequestMessage request, byte[] body)
    {
        string? Header(string name) => request.Headers.TryGetValues(name, out var v) ? v.First() : null;
        string? key = Header(SignedHeaders.KeyHeader), time = Header(SignedHeaders.TimeHeader), nonce = Header(SignedHeaders.NonceHeader), signature = Header(SignedHeaders.SignatureHeader);
        if (key is null || time is null || nonce is null || signature is null) { lastRefusal = Error(401, "bad-signature", "unsigned"); return null; }
        long t = long.Parse(time, CultureInfo.InvariantCulture);
        // The limit is 300 seconds either way: exactly 300 passes, 301 is refused. A stale request
        // returns before its nonce is recorded.
        if (Math.Abs(t - clock().ToUnixTimeSeconds()) > 300) { lastRefusal = Error(401, "stale-time", "time is off"); return null; }
        // Add returns false for a pair already seen, so one call both checks and records.
        if (!nonces.Add(key + nonce)) { lastRefusal = Error(401, "nonce-reused", "nonce used"); return null; }
        byte[] spki = Convert.FromBase64String(key);
        using var ecdsa = ECDsa.Create();
        // The header carries the public key itself, so the board needs no list of known keys: the
        // signature proves possession, and the id is derived from the key.
        ecdsa.ImportSubjectPublicKeyInfo(spki, out _);
        // Rebuilds the text from what actually arrived, so a change to the method, path, query,
        // time, nonce or body after signing makes the check fail.
        string text = BoardIdentity.SignedText(request.Method.Method, request.RequestUri!.PathAndQuery, t, nonce, body);
        // Expects r and s as two fixed-length halves, not DER; the client has to sign in the same
        // format.
        if (!ecdsa.VerifyData(Encoding.UTF8.GetBytes(text), Convert.FromBase64String(signature), HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation))
        { lastRefusal = Error(401, "bad-signature", "signature does not match"); return null; }
        // The first 16 bytes of the key's hash become 32 lowercase hex digits, so the same key
        // gives the same player each time.
        return Convert.ToHexStringLower(SHA256.HashData(spki).AsSpan(0, 16));
    }

    private HttpResponseMessage Board(string board, string query)
    {
        // "?around=ab&x=1" splits into an empty piece, "around=ab" and "x=1", which yields "ab".
        string around = query.Split('&', '?').FirstOrDefault(q => q.StartsWith("around=", StringComparison.Ordinal))?["around=".Length..] ?? "";
        // The week board shows the same entries as "single", with no filter on time.
        string kind = board == "week" ? "single" : board;
        // One row per player, their best accepted score. Equal scores are ordered by id as text,
        // so "e10" comes ahead of "e2".
        var best = entries.Where(e => e.Board == kind && e.Status == "accepted")
            .GroupBy(e => e.Player).Select(g => g.OrderByDescending(e => e.Score).First())
            .OrderByDescending(e => e.Score).ThenBy(e => e.Id, StringComparer.Ordinal).ToList();
        object Row(Entry e, int i) => new { rank = i + 1, player = e.Player, name = names.GetValueOrDefault(e.Player, "?"), score = e.Score, car = e.Car, entry = e.Id, offline = false, continued = false };
        var rows = best.Select(Row).ToList();
        int mine = best.FindIndex(e => e.Player == around);
        // Up to five rows either side of the player: index 7 skips 2 and takes ranks 3 to 13. Near
        // the top the skip stops at 0, so index 2 gets ranks 1 to 11.
        var aroundRows = mine < 0 ? new List<object>() : rows.Skip(Math.Max(0, mine - 5)).Take(11).ToList();
        // The day after the board's name is fixed and does not follow the clock. The total counts
        // players, not entries.
        return Json(200, new { board = board + "/2027-01-04", total = rows.Count, top = rows.Take(10).ToList(), around = aroundRows, me = mine < 0 ? null : rows[mine] });
    }

    private static HttpResponseMessage Json(int status, object value) =>
        new((HttpStatusCode)status) { Content = new StringContent(JsonSerializer.Serialize(value), Encoding.UTF8, "application/json") };

    private static HttpResponseMessage Error(int status, string code, string reason) => Json(status, new { error = code, reason });
}
