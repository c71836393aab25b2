/*
 * Turns a signed HTTP write into a caller id with the exact bytes that were signed, or into a
 * BoardError. CheckAsync first tests the shape of the four headers, then reads the body, compares
 * the clock, verifies the signature, and only then goes to the database for the ban and the nonce.
 * That order matters: a nonce is spent only by a request whose signature held. The object keeps no
 * state between requests; used nonces are database rows, which Housekeeping later deletes.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard.Players;

/// <summary>A write request whose signature, time and nonce have been checked: who sent it and the body they signed.</summary>
public sealed record SignedCaller(string PlayerId, byte[] PublicKey, byte[] Body);

/// <summary>
/// Checks a signed write request: the player's key signs the method, path, time, nonce and a hash of the
/// body. The time must be within five minutes of the server's; the nonce is kept in the database for that
/// window, so the same request sent again, to this server or another on the database, is refused.
/// </summary>
public sealed class SignedRequest
{
    public const string Domain = "tetherline-board-v1";
    /// <summary>
    /// Seconds allowed either way. A request stamped 300 ahead stays acceptable for 600 seconds
    /// after its first arrival, which is why Housekeeping keeps nonces for twice this value.
    /// </summary>
    public const int Window = 300;
    private const int MaxKeyText = 256;

    private readonly BoardDatabase db;
    private readonly TimeProvider clock;

    public SignedRequest(BoardDatabase db, TimeProvider clock)
    {
        this.db = db;
        this.clock = clock;
    }

    /// <summary>The id of a key: the first half of its SHA-256, in hex.</summary>
    public static string PlayerIdOf(byte[] spki) => Convert.ToHexStringLower(SHA256.HashData(spki).AsSpan(0, 16));

    /// <summary>
    /// The signer must build this text byte for byte: same line order, time and nonce as sent in
    /// their headers, body hash in lowercase hex.
    /// </summary>
    public static string TextToSign(string method, string pathAndQuery, string time, string nonce, ReadOnlySpan<byte> body) =>
        $"{Domain}\n{method}\n{pathAndQuery}\n{time}\n{nonce}\n{Convert.ToHexStringLower(SHA256.HashData(body))}";

    public async Task<(SignedCaller? Caller, BoardError? Error)> CheckAsync(HttpContext context, int maxBody)
    {
        var request = context.Request;
        string? keyText = Single(request, "Tl-Key"), time = Single(request, "Tl-Time"), nonce = Single(request, "Tl-Nonce"), signature = Single(request, "Tl-Signature");
        if (keyText is null || time is null || nonce is null || signature is null)
            return (null, BoardError.BadRequest("a signed request needs one each of Tl-Key, Tl-Time, Tl-Nonce and Tl-Signature"));
        if (keyText.Length > MaxKeyText || !TryBase64(keyText, out var spki)) return (null, BoardError.BadRequest("Tl-Key is not a base64 public key"));
        // Digits only and at most 12 of them, so the subtraction from the clock below cannot
        // overflow.
        if (time.Length is 0 or > 12 || !time.All(char.IsAsciiDigit) || !long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out long sent))
            return (null, BoardError.BadRequest("Tl-Time is not a count of seconds"));
        if (nonce.Length != 32 || !nonce.All(char.IsAsciiHexDigitLower)) return (null, BoardError.BadRequest("Tl-Nonce is not 32 lowercase hex digits"));
        // 64 bytes are r and s at 32 each, 88 characters in base64; a DER-encoded signature does
        // not fit this form.
        if (signature.Length > 100 || !TryBase64(signature, out var sig) || sig.Length != 64) return (null, BoardError.BadRequest("Tl-Signature is not a 64-byte signature in base64"));

        // This consumes the request stream, so handlers take the body from SignedCaller.Body.
        var (body, tooLarge) = await ReadBodyAsync(request, maxBody, context.RequestAborted);
        if (tooLarge) return (null, new BoardError("too-large", 413, $"the body is over {maxBody} bytes"));

        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (Math.Abs(now - sent) > Window) return (null, new BoardError("stale-time", 401, "the request's time is more than five minutes from the server's"));

        using (var key = ImportKey(spki))
        {
            if (key is null) return (null, BoardError.BadRequest("Tl-Key is not a P-256 public key"));
            // Path.Value is the unescaped path, while QueryString.Value keeps its escapes and
            // leading question mark; the signer has to match both.
            var text = Encoding.UTF8.GetBytes(TextToSign(request.Method.ToUpperInvariant(), request.Path.Value + request.QueryString.Value, time, nonce, body));
            if (!key.VerifyData(text, sig, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation))
                return (null, new BoardError("bad-signature", 401, "the signature does not match the key"));
        }

        string id = PlayerIdOf(spki);
        await using var c = await db.OpenAsync(context.RequestAborted);
        if (await c.ExecuteScalarAsync<int?>("SELECT 1 FROM banned WHERE id = @id", new { id }) is not null)
            return (null, new BoardError("banned", 403, "this key is banned from the board"));
        // The insert is itself the test: the primary key (player_id, nonce) lets one of two
        // simultaneous copies add a row, and the other gets 0. A separate SELECT first would let
        // both pass.
        int fresh = await c.ExecuteAsync("INSERT INTO nonces (player_id, nonce, seen_at) VALUES (@id, @nonce, @now) ON CONFLICT DO NOTHING", new { id, nonce, now });
        if (fresh == 0) return (null, new BoardError("nonce-reused", 409, "this request's nonce was used before"));
        return (new SignedCaller(id, spki, body), null);
    }

    private static ECDsa? ImportKey(byte[] spki)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(spki, out int read);
            var p = key.ExportParameters(false);
            // Bytes after the key are refused because PlayerIdOf hashes the whole array, so they
            // would give the same key another id.
            if (read == spki.Length && key.KeySize == 256 && p.Curve.Oid.Value == ECCurve.NamedCurves.nistP256.Oid.Value) return key;
        }
        catch (CryptographicException) { }
        key.Dispose();
        return null;
    }

    private static string? Single(HttpRequest request, string name) =>
        request.Headers.TryGetValue(name, out var values) && values.Count == 1 ? values[0] : null;

    private static bool TryBase64(string text, out byte[] bytes)
    {
        // An upper bound, trimmed below to the decoded length: 88 characters get 69 bytes and end
        // as 64.
        bytes = new byte[text.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(text, bytes, out int n)) return false;
        Array.Resize(ref bytes, n);
        return true;
    }

    /// <summary>Reads at most <paramref name="max"/> bytes of the body; more is refused without reading it all.</summary>
    public static async Task<(byte[] Body, bool TooLarge)> ReadBodyAsync(HttpRequest request, int max, CancellationToken cancel)
    {
        // Without a Content-Length this comparison is false, and the loop's own count enforces the
        // limit.
        if (request.ContentLength > max) return (Array.Empty<byte>(), true);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            // Tested before writing, so the buffer never exceeds max; a body of exactly max bytes
            // passes.
            if (buffer.Length + read > max) return (Array.Empty<byte>(), true);
            buffer.Write(chunk, 0, read);
        }
        return (buffer.ToArray(), false);
    }
}
