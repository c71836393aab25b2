/*
 * Each test starts its own BoardServer, with settings passed as arguments or through a builder
 * callback, and checks it over HTTP, in its log lines or straight in its database. FreePort picks
 * the HTTPS port for the certificate test. ListLogger gathers log lines into a list that the
 * server's threads and the test share under one lock. The restart test runs two servers in turn on
 * one data folder, so what the first leaves in the database is the second's starting point.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Dapper;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard.Tests;

/// <summary>How the server is set up: its listeners, what its logs hold, its queue across a restart, how its pages are read.</summary>
public class ServerSetupTests
{
    [Fact]
    public async Task Https_is_served_from_the_certificate_file_and_plain_http_only_on_loopback()
    {
        // The GUID gives each run its own folder, so runs side by side don't overwrite each
        // other's key files.
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-cert-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        // The validity period is two fixed Unix times, so the certificate doesn't depend on when
        // the test runs.
        using var cert = request.CreateSelfSigned(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000), DateTimeOffset.FromUnixTimeSeconds(2_100_000_000));
        File.WriteAllText(Path.Combine(folder, "cert.pem"), cert.ExportCertificatePem());
        File.WriteAllText(Path.Combine(folder, "key.pem"), key.ExportPkcs8PrivateKeyPem());
        int port = FreePort();
        await using var server = new BoardServer(null, $"--Board:HttpsPort={port}",
            $"--Board:CertificateFile={Path.Combine(folder, "cert.pem")}", $"--Board:CertificateKeyFile={Path.Combine(folder, "key.pem")}");
        try
        {
            Assert.Equal(IPAddress.Loopback.ToString(), server.Http.BaseAddress!.Host);
            // A self-signed certificate fails the usual chain check, so the callback replaces it:
            // only the thumbprint made above is accepted. A request that succeeds therefore also
            // proves that the server read this certificate file.
            using var handler = new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, c, _, _) => c?.Thumbprint == cert.Thumbprint };
            using var https = new HttpClient(handler) { BaseAddress = new Uri($"https://localhost:{port}") };
            var health = await https.GetFromJsonAsync<JsonElement>("/health");
            Assert.Equal("Healthy", health.GetProperty("status").GetString());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose an unused port. The listener closes on return, which
        // frees the port for the server, so call this just before starting one.
        using var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }

    [Fact]
    public async Task Logs_carry_no_key_signature_nonce_or_address()
    {
        // Server threads add to this list while the test runs, so each use after the server starts
        // must hold its lock.
        var lines = new List<string>();
        await using var server = new BoardServer(null, b => b.Logging.AddProvider(new ListLogger(lines)));
        using var player = await server.NamedPlayer("Quiet One");
        var request = player.Signed(HttpMethod.Post, "/v1/entries", RecordedGames.Single);
        // Single throws if a header is missing or repeated, so the test can't go on to search for
        // a value that was never sent. The order matters: secrets[2] is the nonce that is sent
        // again below.
        string[] secrets = { request.Headers.GetValues("Tl-Key").Single(), request.Headers.GetValues("Tl-Signature").Single(), request.Headers.GetValues("Tl-Nonce").Single(), "127.0.0.1" };
        var posted = await player.Send(request);
        // Waiting for the entry to settle brings the lines logged during playback into the check,
        // not just those of the upload.
        await player.Settled((await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!);
        await player.Send(player.Signed(HttpMethod.Post, "/v1/entries", RecordedGames.Single, nonce: secrets[2])); // refused: the nonce again
        await player.Post(new byte[64]); // refused: not a replay
        lock (lines)
        {
            // With no lines captured, the loop below would pass without checking anything.
            Assert.NotEmpty(lines);
            // The server's own listening address is the one address a log names (the players here share it).
            foreach (var line in lines.Where(l => !l.StartsWith("Now listening on", StringComparison.Ordinal)))
                foreach (var secret in secrets)
                    Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// One object serves as the provider and as the logger for every category, so all lines land in
    /// the one list.
    /// </summary>
    private sealed class ListLogger : ILoggerProvider, ILogger
    {
        /// <summary>
        /// This is the test's own list, not a copy, and it doubles as the lock object on both
        /// sides.
        /// </summary>
        private readonly List<string> lines;
        public ListLogger(List<string> lines) => this.lines = lines;
        public ILogger CreateLogger(string categoryName) => this;
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The exception is appended because formatters commonly leave it out, and its text
            // could hold a secret too. A null exception adds nothing.
            lock (lines) lines.Add(formatter(state, exception) + exception);
        }
        public void Dispose() { }
    }

    [Fact]
    public async Task An_entry_left_mid_playback_by_a_stopped_server_is_played_when_one_starts_again()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Both variables outlive the first server: the entry id and the player's key are
            // needed to ask the second one about the same entry.
            string entry;
            SignedPlayer player;
            // A worker that never answers: the entry is claimed and stays claimed when the server stops.
            await using (var first = new BoardServer(null, $"--Board:DataFolder={folder}", "--Board:Workers=1",
                "--Board:WorkerCommand:0=sh", "--Board:WorkerCommand:1=-c", "--Board:WorkerCommand:2=echo '{\"ready\":true}'; sleep 600", "--Board:ReplayTimeLimitSeconds=600"))
            {
                // The second server must find the first one's database, so the folder has to
                // survive the first server's disposal. The finally block below deletes it instead.
                first.KeepFolder = true;
                player = await first.NamedPlayer("Patient Zero");
                var posted = await player.Post(RecordedGames.Single);
                entry = (await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!;
                await using var c = await first.Services.GetRequiredService<BoardDatabase>().OpenAsync();
                // Stopping before the claim would only test an entry still waiting, so this polls
                // for "verifying", up to 200 times 25 ms, or about 5 s. The database is new and
                // holds one entry, so the query needs no WHERE.
                for (int i = 0; i < 200 && await c.ExecuteScalarAsync<string>("SELECT status FROM entries") != "verifying"; i++) await Task.Delay(25);
            }
            await using var second = new BoardServer(null, $"--Board:DataFolder={folder}", "--Board:ClaimExpirySeconds=60");
            // The dead server's claim lasts 60 s, so moving the clock on by 61 s lets it expire
            // without a real wait.
            second.Clock.Advance(TimeSpan.FromSeconds(61));
            // The same key makes this the same player, and requests are now timed by the second
            // server's clock, which has been moved on.
            var status = await new SignedPlayer(second.Http, () => second.Now, player.Key).Settled(entry);
            Assert.Equal("accepted", status.GetProperty("status").GetString());
        }
        finally
        {
            // An IOException while cleaning up is ignored so that it can't hide the test's own
            // result.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task Board_pages_walk_the_ranked_index_and_never_sort_the_board()
    {
        await using var server = new BoardServer();
        await using var c = await server.Services.GetRequiredService<BoardDatabase>().OpenAsync();
        var plans = new List<string>();
        // The first query reads a page and the second counts the entries ahead of one. Both rank
        // by higher score, then lower entry id: with score 5 and entry 9, an entry 8 that also
        // scored 5 is ahead. The SQL is written out here, so a change to the server's queries must
        // be copied by hand.
        foreach (var sql in new[]
        {
            "SELECT b.player_id FROM best b JOIN players p ON p.id = b.player_id WHERE b.board = 'single' ORDER BY b.score DESC, b.entry_id LIMIT 10",
            "SELECT COUNT(*) FROM best a WHERE a.board = 'single' AND (a.score > 5 OR (a.score = 5 AND a.entry_id < 9))",
        })
            plans.AddRange((await c.QueryAsync<(long, long, long, string)>("EXPLAIN QUERY PLAN " + sql)).Select(r => r.Item4));
        Assert.Contains(plans, p => p.Contains("best_ranked", StringComparison.Ordinal));
        // SQLite names a TEMP B-TREE in the plan when it must sort rows itself. Since && binds
        // before ||, a scan of b fails only if its line names no index; walking an index in order
        // is allowed.
        Assert.DoesNotContain(plans, p => p.Contains("TEMP B-TREE", StringComparison.Ordinal) || p.StartsWith("SCAN b", StringComparison.Ordinal) && !p.Contains("INDEX", StringComparison.Ordinal));
    }
}
