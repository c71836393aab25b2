/*
 * Acts as one leaderboard player over HTTP, with an ECDSA key whose public half gives the player
 * id. SetName, Ticket, Post and Forget build their requests with Signed and pass them to Send,
 * while Settled polls with a plain unsigned GET. Paths are relative, so the given HttpClient needs
 * a BaseAddress.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tetherline.Leaderboard.Players;

namespace Tetherline.BoardLoad;

/// <summary>A player as the game is one: a key pair, and requests signed with it the way the protocol says.</summary>
public sealed class SignedPlayer : IDisposable
{
    private readonly HttpClient http;
    private readonly Func<long> now;

    public SignedPlayer(HttpClient http, Func<long> now, ECDsa? key = null)
    {
        this.http = http;
        this.now = now;
        // A key passed in becomes this object's to dispose; the HttpClient stays the caller's.
        Key = key ?? ECDsa.Create(ECCurve.NamedCurves.nistP256);
        PublicKey = Key.ExportSubjectPublicKeyInfo();
        PlayerId = SignedRequest.PlayerIdOf(PublicKey);
    }

    public ECDsa Key { get; }
    public byte[] PublicKey { get; }
    public string PlayerId { get; }

    /// <summary>A signed request, built but not sent (so a test can send it again, or alter it).</summary>
    public HttpRequestMessage Signed(HttpMethod method, string path, byte[] body, string? ticket = null, long? time = null, string? nonce = null, ECDsa? signer = null)
    {
        string t = (time ?? now()).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string n = nonce ?? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // The same time, nonce and body go into this text and into the request, so altering one
        // afterwards leaves a signature made for other values.
        var text = Encoding.UTF8.GetBytes(SignedRequest.TextToSign(method.Method, path, t, n, body));
        // The fixed-field form is r followed by s, 64 bytes for P-256, not DER. A given signer
        // replaces only the signing key: Tl-Key still carries this player's PublicKey.
        var signature = (signer ?? Key).SignData(text, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        var request = new HttpRequestMessage(method, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue(path == "/v1/entries" ? "application/octet-stream" : "application/json");
        request.Headers.Add("Tl-Key", Convert.ToBase64String(PublicKey));
        request.Headers.Add("Tl-Time", t);
        request.Headers.Add("Tl-Nonce", n);
        request.Headers.Add("Tl-Signature", Convert.ToBase64String(signature));
        if (ticket is not null) request.Headers.Add("Tl-Ticket", ticket);
        return request;
    }

    public Task<HttpResponseMessage> Send(HttpRequestMessage request) => http.SendAsync(request);

    public async Task<HttpResponseMessage> SetName(string name) =>
        await Send(Signed(HttpMethod.Put, "/v1/player", JsonSerializer.SerializeToUtf8Bytes(new { name })));

    public async Task<string> Ticket(string board)
    {
        // Throws on a failure status, where the other senders return the response for the caller
        // to judge.
        var r = await Send(Signed(HttpMethod.Post, "/v1/tickets", JsonSerializer.SerializeToUtf8Bytes(new { board })));
        r.EnsureSuccessStatusCode();
        return (await r.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("ticket").GetString()!;
    }

    public Task<HttpResponseMessage> Post(byte[] replay, string? ticket = null) => Send(Signed(HttpMethod.Post, "/v1/entries", replay, ticket));

    public Task<HttpResponseMessage> Forget() => Send(Signed(HttpMethod.Delete, "/v1/player", Array.Empty<byte>()));

    /// <summary>Waits (a bounded while) until the entry is played back; its status object.</summary>
    public async Task<JsonElement> Settled(string entry, int pollMs = 50, int seconds = 60)
    {
        // Only the delays are counted, not the time requests take: the defaults allow 60000 / 50 =
        // 1200 polls, and the real wait can pass 60 seconds. pollMs must be above zero for the
        // count to advance.
        for (int waited = 0; waited < seconds * 1000; waited += pollMs)
        {
            var status = await http.GetFromJsonAsync<JsonElement>($"/v1/entries/{entry}");
            if (status.GetProperty("status").GetString() != "queued") return status;
            await Task.Delay(pollMs);
        }
        throw new TimeoutException($"entry {entry} was not played back");
    }

    public void Dispose() => Key.Dispose();
}
