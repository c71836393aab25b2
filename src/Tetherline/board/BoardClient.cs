/*
 * Turns calls on the online board into HTTP requests and their answers into BoardReply values.
 * Most requests go through SendAsync, which signs them when given an identity and hands the root
 * JSON object to a small reader that returns a value, or null to reject the answer. ReplayAsync
 * sends its own request because its answer is raw bytes. A non-success status becomes Refused, an
 * unusable body BadAnswer, and a network failure or timeout Unreachable, while cancellation
 * through the caller's token is thrown on to the caller.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Tetherline.Board;

/// <summary>
/// The board's requests over HTTP: register or rename the player, forget them, fetch a run ticket, post a
/// replay, ask how an entry stands, read a board, fetch an entry's replay. Writes are signed with the
/// player's key. Every answer is checked where it is read: one that is not what the protocol says is
/// treated as no answer and said in one line naming the request. Never called on the frame thread; every
/// request has a time limit.
/// </summary>
public sealed class BoardClient : IDisposable
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);
    /// <summary>
    /// Counts within RequestTimeout: a host that does not accept a connection is given up after 5
    /// seconds, not 15.
    /// </summary>
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Limit for bodies read through ReadLimitedAsync, refusals included; replays are held to the
    /// client's buffer size instead.
    /// </summary>
    private const int MaxJsonBytes = 256 * 1024;
    /// <summary>
    /// Default limit of Text, in UTF-16 chars; a longer string counts as missing and is not cut.
    /// </summary>
    private const int MaxText = 512;

    private readonly HttpClient http;
    /// <summary>
    /// Ends in a slash, so relative paths are added below it.
    /// </summary>
    private readonly Uri root;
    private readonly Func<DateTimeOffset> clock;
    /// <summary>Where a bad answer is said (the worker hands these lines to the frame thread's log).</summary>
    public Action<string> Log { get; set; }

    /// <param name="address">The board's address (checked by <see cref="BoardAddress.IsAllowed"/>).</param>
    /// <param name="handler">For tests: the board in the same process; null sends over the network.</param>
    public BoardClient(string address, Func<DateTimeOffset> clock, Action<string> log, HttpMessageHandler? handler = null)
    {
        // Without the final slash, Uri would drop the last segment when resolving: "/board" with
        // "v1/player" gives "/v1/player", while "/board/" gives "/board/v1/player".
        root = new Uri(address.EndsWith('/') ? address : address + "/", UriKind.Absolute);
        this.clock = clock;
        Log = log;
        // The client owns the handler, a passed one too, and disposes it. Redirects are not
        // followed, so a 3xx answer reaches RefusalAsync as a non-success status; a signature
        // covers the path it was made for. Renewing pooled connections lets a changed DNS entry be
        // noticed.
        http = new HttpClient(handler ?? new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AllowAutoRedirect = false,
        }, disposeHandler: true)
        {
            // A timeout surfaces as a cancellation while the caller's token is not cancelled,
            // which is how IsNetwork tells the two apart. The buffer size below matters to
            // ReplayAsync, which buffers its whole body; SendAsync streams and counts for itself.
            Timeout = RequestTimeout,
            MaxResponseContentBufferSize = Tetherline.Replay.ReplayFile.MaxBytes + 1024,
        };
    }

    /// <summary>The game version the board plays replays on (its own replays are of that version).</summary>
    public Task<BoardReply<string>> HealthAsync(CancellationToken stop) =>
        SendAsync(HttpMethod.Get, "health", null, null, null, stop, "GET /health", o => Text(o, "version", 64));

    /// <summary>
    /// Registers and renames alike. The answer must carry this identity's own player id, or it is a
    /// bad answer; the value returned is the name as the board stored it, which the caller should
    /// use over the one sent.
    /// </summary>
    public Task<BoardReply<string>> RegisterAsync(BoardIdentity me, string name, CancellationToken stop) =>
        SendAsync(HttpMethod.Put, "v1/player", me, Json(w => w.WriteString("name", name)), null, stop, "PUT /v1/player",
            o => Text(o, "player") is { } id && id == me.PlayerId && Text(o, "name") is { } stored ? stored : null);

    /// <summary>
    /// Only the code "unknown-player" is turned into success, so a repeated delete ends well if the
    /// board answers it that way; other refusals pass through unchanged.
    /// </summary>
    public async Task<BoardReply<bool>> ForgetAsync(BoardIdentity me, CancellationToken stop)
    {
        var reply = await SendAsync<bool>(HttpMethod.Delete, "v1/player", me, [], null, stop, "DELETE /v1/player", null).ConfigureAwait(false);
        // Not known to the board is as forgotten as can be.
        return reply.Outcome == BoardOutcome.Refused && reply.Code == "unknown-player" ? BoardReply<bool>.Ok(true, reply.HttpStatus) : reply;
    }

    /// <summary>
    /// A ticket may be up to 4096 chars, past the usual 512, and goes back to the board through
    /// PostEntryAsync.
    /// </summary>
    public Task<BoardReply<string>> TicketAsync(BoardIdentity me, BoardKind board, CancellationToken stop) =>
        SendAsync(HttpMethod.Post, "v1/tickets", me, Json(w => w.WriteString("board", board.PathName())), null, stop, "POST /v1/tickets",
            o => Text(o, "ticket", 4096));

    /// <summary>
    /// The replay bytes are sent as they are. A null ticket leaves the ticket header out.
    /// </summary>
    public Task<BoardReply<string>> PostEntryAsync(BoardIdentity me, byte[] replay, string? ticket, CancellationToken stop) =>
        SendAsync(HttpMethod.Post, "v1/entries", me, replay, ticket, stop, "POST /v1/entries", o => Text(o, "entry"));

    public Task<BoardReply<EntryState>> EntryAsync(string entry, CancellationToken stop) =>
        SendAsync(HttpMethod.Get, "v1/entries/" + Uri.EscapeDataString(entry), null, null, null, stop, "GET /v1/entries/{id}", o =>
        {
            string? status = Text(o, "status", 16);
            // The answer must be about the entry asked for, compared in its unescaped form, and
            // have one of the three known states.
            if (Text(o, "entry") != entry || status is not ("queued" or "accepted" or "refused")) return null;
            int? score = Int(o, "score");
            // A queued or refused entry may lack a score, but an accepted one without it is a bad
            // answer.
            if (status == "accepted" && score is null) return null;
            return new EntryState(entry, status, Text(o, "error", 64) ?? "", Text(o, "reason") ?? "", score);
        });

    /// <summary>
    /// The board name goes into the path unescaped, so it must already be fit for a URL; the around
    /// value is escaped here.
    /// </summary>
    public Task<BoardReply<BoardView>> BoardAsync(string board, string? around, CancellationToken stop) =>
        SendAsync(HttpMethod.Get, "v1/boards/" + board + "?top=10" + (around is null ? "" : "&around=" + Uri.EscapeDataString(around)), null, null, null, stop,
            "GET /v1/boards/" + board, o =>
            {
                if (Text(o, "board", 64) is not { } name || Int(o, "total") is not { } total || total < 0) return null;
                // Both arrays must be present, even if empty, and within their limits; one
                // malformed row rejects the whole view.
                if (Rows(o, "top", 10) is not { } top || Rows(o, "around", 11) is not { } aroundRows) return null;
                BoardRow? me = null;
                // A missing or null "me" leaves the row null, but one that is present and
                // malformed rejects the answer.
                if (o.TryGetProperty("me", out var m) && m.ValueKind != JsonValueKind.Null && (me = Row(m)) is null) return null;
                return new BoardView(name, total, top, aroundRows, me);
            });

    /// <summary>An entry's replay, as the board's own playback wrote it: the file's bytes, checked by the caller as any replay is.</summary>
    public async Task<BoardReply<byte[]>> ReplayAsync(string entry, CancellationToken stop)
    {
        string what = "GET /v1/entries/{id}/replay";
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(root, "v1/entries/" + Uri.EscapeDataString(entry) + "/replay"));
            // Buffers the whole body before returning, so the time limit and the buffer size cover
            // the download; a body over that size fails as an HttpRequestException and is reported
            // as Unreachable.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseContentRead, stop).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return await RefusalAsync<byte[]>(response, what, stop).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(stop).ConfigureAwait(false);
            return BoardReply<byte[]>.Ok(bytes, (int)response.StatusCode);
        }
        catch (Exception e) when (IsNetwork(e, stop))
        {
            return new BoardReply<byte[]>(BoardOutcome.Unreachable, null, 0, "unreachable", e.Message);
        }
    }

    private async Task<BoardReply<T>> SendAsync<T>(HttpMethod method, string path, BoardIdentity? signer, byte[]? body, string? ticket,
        CancellationToken stop, string what, Func<JsonElement, T?>? read)
    {
        try
        {
            var uri = new Uri(root, path);
            using var request = new HttpRequestMessage(method, uri);
            if (body is not null)
            {
                request.Content = new ByteArrayContent(body);
                // Only the exact path "v1/entries" carries a binary replay; a new binary request
                // needs its own case here.
                request.Content.Headers.ContentType = new MediaTypeHeaderValue(path == "v1/entries" ? "application/octet-stream" : "application/json");
            }
            if (ticket is not null) request.Headers.TryAddWithoutValidation("Tl-Ticket", ticket);
            if (signer is not null)
            {
                // Signs the full path with query, including any prefix in the root, and the same
                // bytes that are sent; no body is signed as an empty one. Time and nonce are made
                // per call, so a retry should come through here again.
                var signed = signer.Sign(method.Method, uri.PathAndQuery, clock(), body ?? []);
                request.Headers.TryAddWithoutValidation(SignedHeaders.KeyHeader, signed.Key);
                request.Headers.TryAddWithoutValidation(SignedHeaders.TimeHeader, signed.Time.ToString(CultureInfo.InvariantCulture));
                request.Headers.TryAddWithoutValidation(SignedHeaders.NonceHeader, signed.Nonce);
                request.Headers.TryAddWithoutValidation(SignedHeaders.SignatureHeader, signed.Signature);
            }
            // Returns once the headers are in, so ReadLimitedAsync can stop an oversized body
            // early.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return await RefusalAsync<T>(response, what, stop).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // With no reader, a success status is enough and the body is not looked at.
            if (read is null) return BoardReply<T>.Ok(default!, status);
            var bytes = await ReadLimitedAsync(response, stop).ConfigureAwait(false);
            T? value = default;
            if (bytes is not null)
            {
                try
                {
                    using var doc = JsonDocument.Parse(bytes);
                    // The readers use TryGetProperty, which throws InvalidOperationException on
                    // anything but an object, and the catch below takes only JsonException.
                    if (doc.RootElement.ValueKind == JsonValueKind.Object) value = read(doc.RootElement);
                }
                catch (JsonException) { value = default; }
            }
            // An oversized body, invalid JSON, a root that is no object and a reader's null all
            // end here.
            if (value is null) return BadAnswer<T>(what, status);
            return BoardReply<T>.Ok(value, status);
        }
        catch (Exception e) when (IsNetwork(e, stop))
        {
            // The status is 0 even when headers had arrived and the body then broke off.
            return new BoardReply<T>(BoardOutcome.Unreachable, default, 0, "unreachable", e.Message);
        }
    }

    private BoardReply<T> BadAnswer<T>(string what, int status)
    {
        Log($"board: {what} answered {status} with something that is not the board's answer; taken as no answer");
        return new BoardReply<T>(BoardOutcome.BadAnswer, default, status, "bad-answer", "");
    }

    private async Task<BoardReply<T>> RefusalAsync<T>(HttpResponseMessage response, string what, CancellationToken stop)
    {
        int status = (int)response.StatusCode;
        // Fallback when the body gives no usable code: a 404 becomes "http-404" with the reason
        // phrase.
        string code = "http-" + status.ToString(CultureInfo.InvariantCulture), reason = response.ReasonPhrase ?? "";
        var bytes = await ReadLimitedAsync(response, stop).ConfigureAwait(false);
        bool read = false;
        if (bytes is not null && bytes.Length > 0)
        {
            try
            {
                using var doc = JsonDocument.Parse(bytes);
                if (doc.RootElement.ValueKind == JsonValueKind.Object && Text(doc.RootElement, "error", 64) is { } c && IsCode(c))
                {
                    code = c;
                    // Replaces the reason phrase even when the board gave no reason, so the two
                    // sources are not mixed.
                    reason = Text(doc.RootElement, "reason") ?? "";
                    read = true;
                }
            }
            catch (JsonException) { }
        }
        // A proxy's or a server's own failure page has no code of ours: said once, kept as a plain status.
        if (!read && status != (int)HttpStatusCode.ServiceUnavailable && status != (int)HttpStatusCode.BadGateway && status != (int)HttpStatusCode.GatewayTimeout)
            Log($"board: {what} answered {status} without the board's error; taken as a refusal");
        // Held to an hour: a board that asks for longer is asked again then.
        var wait = response.Headers.RetryAfter?.Delta ?? TimeSpan.Zero;
        // Delta is set only by the seconds form of Retry-After; a date or no header leaves the
        // wait at zero. 7200 seconds becomes one hour.
        if (wait > TimeSpan.FromHours(1)) wait = TimeSpan.FromHours(1);
        return new BoardReply<T>(BoardOutcome.Refused, default, status, code, reason) { RetryAfter = wait < TimeSpan.Zero ? TimeSpan.Zero : wait };
    }

    private static async Task<byte[]?> ReadLimitedAsync(HttpResponseMessage response, CancellationToken stop)
    {
        // Refuses early on a declared length; the count in the loop covers answers that declare
        // none. Null means too large, while an empty body gives an empty array.
        if (response.Content.Headers.ContentLength is > MaxJsonBytes) return null;
        using var stream = await response.Content.ReadAsStreamAsync(stop).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int n;
        while ((n = await stream.ReadAsync(chunk, stop).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit; a body of exactly
            // 262144 bytes still passes.
            if (buffer.Length + n > MaxJsonBytes) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The token test binds to the cancellation types only: a timeout counts as a network failure,
    /// but a cancellation after the caller's stop does not match and propagates.
    /// </summary>
    private static bool IsNetwork(Exception e, CancellationToken stop) =>
        e is HttpRequestException or IOException || e is TaskCanceledException or OperationCanceledException && !stop.IsCancellationRequested;

    /// <summary>
    /// Accepts "unknown-player" but not "Unknown Player" or an empty string.
    /// </summary>
    private static bool IsCode(string code)
    {
        foreach (char c in code)
            if (!(c is >= 'a' and <= 'z' or '-' or >= '0' and <= '9')) return false;
        return code.Length > 0;
    }

    private static byte[] Json(Action<Utf8JsonWriter> write)
    {
        var buffer = new MemoryStream();
        // The writer must be disposed before ToArray, since that flushes its last bytes into the
        // buffer.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            write(w);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // A string no longer than max; null when it is missing, null or of another kind.
    private static string? Text(JsonElement o, string name, int max = MaxText)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String) return null;
        string s = v.GetString()!;
        return s.Length <= max ? s : null;
    }

    /// <summary>
    /// Null when missing, not a number, fractional or outside the 32-bit range.
    /// </summary>
    private static int? Int(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : null;

    /// <summary>
    /// A missing flag reads as false; one of another kind, JSON null included, gives null and so
    /// rejects the row.
    /// </summary>
    private static bool? Bool(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) ? v.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => null } : false;

    private static List<BoardRow>? Rows(JsonElement o, string name, int max)
    {
        if (!o.TryGetProperty(name, out var a) || a.ValueKind != JsonValueKind.Array || a.GetArrayLength() > max) return null;
        var rows = new List<BoardRow>(a.GetArrayLength());
        foreach (var item in a.EnumerateArray())
        {
            if (Row(item) is not { } row) return null;
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Ranks start at 1 and scores at 0; the car number is only required to be an integer.
    /// </summary>
    private static BoardRow? Row(JsonElement o)
    {
        if (o.ValueKind != JsonValueKind.Object) return null;
        if (Int(o, "rank") is not { } rank || rank < 1 || Text(o, "player", 64) is not { } player || Text(o, "name", 64) is not { } name
            || Int(o, "score") is not { } score || score < 0 || Int(o, "car") is not { } car || Text(o, "entry", 128) is not { } entry
            || Bool(o, "offline") is not { } offline || Bool(o, "continued") is not { } continued) return null;
        return new BoardRow(rank, player, name, score, car, entry, offline, continued);
    }

    public void Dispose() => http.Dispose();
}
