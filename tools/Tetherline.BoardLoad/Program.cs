/*
 * Starts the board's server processes, registers signed players and measures how fast submitted
 * games are verified while board pages are being read. Run works in phases: record the games,
 * start the servers, give each player a first entry, time the reads with no submissions, then run
 * submitters and reader together until the time is up. Totals and WorkerCpuSeconds are read around
 * the loaded phase and subtracted, so earlier work is left out of those figures. Servers are
 * disposed before Main deletes the temporary folder that holds their data.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;
using Tetherline.Replay;

namespace Tetherline.BoardLoad;

/// <summary>
/// The board under load on this machine: N server processes (on one PostgreSQL when given one, else one on
/// SQLite) with M playback workers each, K players each submitting a real game, waiting for its verdict and
/// submitting the next, and an open-loop reader asking for board pages at a fixed rate, for a bounded time.
/// Reports replays verified per second per worker (and how many times real time that is), the queue's
/// longest wait, and the board reads' p50/p99 under that load.
/// </summary>
public static class Program
{
    /// <summary>
    /// Numbers are at least 1, as Parse ensures; a null Postgres means a single server without
    /// PostgreSQL.
    /// </summary>
    private sealed record Options(int Servers, int Workers, int Players, int Seconds, int Reads, string? Postgres);

    public static async Task<int> Main(string[] args)
    {
        var o = Parse(args);
        if (o is null)
        {
            Console.Error.WriteLine("usage: board-load [--servers N] [--workers M] [--players K] [--seconds T] [--reads R]\n" +
                "  (more than one server needs PostgreSQL: run under tools/with-postgres, or set TETHERLINE_TEST_POSTGRES)");
            return 2;
        }
        // The process ID keeps runs going at the same time out of each other's folders.
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-board-load-" + Environment.ProcessId);
        try { return await Run(o, folder); }
        finally { try { Directory.Delete(folder, recursive: true); } catch (IOException) { } }
    }

    private static async Task<int> Run(Options o, string folder)
    {
        // Games of several lengths, played yesterday (single play has no day rule; only a start in the future is refused).
        var yesterday = DateTime.UtcNow.Date.AddDays(-1).AddHours(12);
        int[] turns = { 4, 8, 12, 16, 24, 32 };
        // AsOrdered keeps the games in the order of turns despite the parallel recording.
        var games = turns.AsParallel().AsOrdered().Select(t => ScriptedGame.Record(yesterday, daily: false, savedScore: null, turns: t)).ToArray();
        // Play time of each game at 60 frames a second, so 1800 frames give 30 s. It shares its
        // index with games, which the submitters rely on when they add up played time.
        var seconds = games.Select(g => ReplayFile.TryRead(g, out _)!.EndFrame / 60.0).ToArray();
        Console.WriteLine($"board-load: {games.Length} games of {string.Join(", ", seconds.Select(s => s.ToString("0", CultureInfo.InvariantCulture)))} s of play");

        string database = o.Postgres is null ? "" : FreshDatabase(o.Postgres);
        // The limits are raised so that the load itself is not refused. All players register from
        // this machine, so the allowance of new keys follows their number: 40 players give 50.
        var settings = new List<string>
        {
            $"--Board:Workers={o.Workers}", $"--Board:TicketKeyFile={Path.Combine(folder, "ticket-key.pem")}",
            "--Board:RequestsPerMinutePerAddress=10000000", $"--Board:NewKeysPerAddressPerDay={o.Players + 10}",
            "--Board:SubmissionsPerHourPerKey=1000000", "--Board:SubmissionsPerHourForNewKey=1000000", "--Board:WritesPerMinutePerKey=100000",
            "--Logging:LogLevel:Default=Warning",
        };
        if (database.Length > 0) settings.Add($"--Board:Database={database}");
        // Each server has a data folder of its own, while the ticket key file and any database are
        // shared. ToList matters: left lazy, the query would construct new servers each time it
        // was enumerated.
        var servers = Enumerable.Range(0, o.Servers)
            .Select(i => new ServerProcess(settings.Append($"--Board:DataFolder={Path.Combine(folder, "server" + i)}").ToArray())).ToList();
        try
        {
            var http = servers.Select(s => s.Http).ToArray();
            // Set before the first request, since HttpClient refuses a change of timeout after one
            // has been sent.
            foreach (var h in http) h.Timeout = TimeSpan.FromSeconds(30);
            var players = new List<SignedPlayer>();
            for (int i = 0; i < o.Players; i++)
            {
                // Players are dealt to the servers in turn: with two servers, players 0, 2 and 4
                // use the first and 1, 3 and 5 the second.
                var p = new SignedPlayer(http[i % http.Length], () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
                (await p.SetName($"Load {i:D4}")).EnsureSuccessStatusCode();
                players.Add(p);
            }
            // One entry each first, so board reads have rows and "around" has players to find.
            var warm = Stopwatch.StartNew();
            await Task.WhenAll(players.Select((p, i) => SubmitOne(p, games[i % games.Length])));
            Console.WriteLine($"board-load: {o.Players} players on the board in {warm.Elapsed.TotalSeconds:0.0} s");

            // The same reads with nothing being verified (after two seconds of them to warm up): what the machine gives them on its own.
            using (var warmUp = new CancellationTokenSource(TimeSpan.FromSeconds(2))) await ReadBoards(http, players, o.Reads, warmUp.Token);
            // The rate printed below divides by 5.0, so this duration and that divisor must change
            // together.
            using (var quiet = new CancellationTokenSource(TimeSpan.FromSeconds(5)))
            {
                var idle = await ReadBoards(http, players, o.Reads, quiet.Token);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"board-load: reads with no verifying, 5 s: {idle.Latencies.Count} at {idle.Latencies.Count / 5.0:0}/s p50 {Percentile(idle.Latencies, 0.50):0.00} ms p99 {Percentile(idle.Latencies, 0.99):0.00} ms"));
            }
            // The servers' counters already include the first entries, so this reading is
            // subtracted from the one taken at the end.
            var before = await Totals(http);
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(o.Seconds));
            var clock = Stopwatch.StartNew();
            var cpuBefore = WorkerCpuSeconds();
            double playedSeconds = 0;
            int refusedHere = 0;
            // Each player has one game in flight and sends the next only after the verdict. The
            // stop token is checked between games, so a submission under way is still followed to
            // its end.
            var submitters = players.Select((p, i) => Task.Run(async () =>
            {
                // Seeding with the player's index gives each player the same sequence of games in
                // every run.
                var random = new Random(i);
                while (!stop.IsCancellationRequested)
                {
                    int g = random.Next(games.Length);
                    var status = await SubmitOne(p, games[g]);
                    // Adding to a double is not atomic, so the submitters take turns; the seconds
                    // array merely serves as the lock object.
                    if (status == "accepted") { lock (seconds) playedSeconds += seconds[g]; }
                    else Interlocked.Increment(ref refusedHere);
                }
            })).ToArray();
            // The reader runs here rather than in a task of its own, so this await lasts for the
            // measured time plus any reads still in flight.
            var reads = await ReadBoards(http, players, o.Reads, stop.Token);
            double elapsed = clock.Elapsed.TotalSeconds;
            double cpu = WorkerCpuSeconds() - cpuBefore;
            await Task.WhenAll(submitters);
            var after = await Totals(http);

            long verified = after.Verified - before.Verified;
            int workers = o.Servers * o.Workers;
            var latencies = reads.Latencies;
            int readErrors = reads.Errors;
            double P(double q) => Percentile(latencies, q);
            // As an example, 80 replays in 20 s on 2 workers print as 4.0/s and 2.00/s per worker.
            // The floor of 0.001 avoids dividing by zero when no worker CPU time was found.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"board-load: servers={o.Servers} workers={workers} players={o.Players} {elapsed:0} s: verified {verified} replays ({verified / elapsed:0.0}/s, {verified / elapsed / workers:0.00}/s per worker; " +
                $"{playedSeconds / elapsed / workers:0}x real time per worker, {playedSeconds / Math.Max(cpu, 0.001):0}x per worker CPU second), refused {after.Refused - before.Refused}, " +
                $"queue longest wait {after.LongestWaitMs / 1000.0:0.00} s; reads {latencies.Count} at {latencies.Count / elapsed:0}/s p50 {P(0.50):0.00} ms p99 {P(0.99):0.00} ms max {P(1):0.0} ms, {readErrors} failed"));
            return 0;
        }
        finally
        {
            foreach (var s in servers) s.Dispose();
        }
    }

    private sealed record Reads(List<double> Latencies, int Errors);

    /// <summary>Board pages at a fixed rate, each around one of the players, until stopped; their latencies, sorted.</summary>
    private static async Task<Reads> ReadBoards(HttpClient[] http, List<SignedPlayer> players, int perSecond, CancellationToken stop)
    {
        var latencies = new List<double>();
        int errors = 0;
        var pending = new List<Task>();
        // Gap between reads in Stopwatch ticks: at 500 reads a second it is 2 ms.
        long interval = Stopwatch.Frequency / Math.Max(1, perSecond);
        long next = Stopwatch.GetTimestamp();
        int n = 0;
        while (!stop.IsCancellationRequested)
        {
            long now = Stopwatch.GetTimestamp();
            // Converts the remaining Stopwatch ticks to TimeSpan ticks before sleeping. The delay
            // ignores the stop token because cancelling it would throw; the loop condition notices
            // the stop instead.
            if (now < next) { await Task.Delay(TimeSpan.FromTicks(Math.Max(1, (next - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency)), CancellationToken.None); continue; }
            // Advances from the planned time, not from now, so a late loop catches up and slow
            // answers do not lower the request rate.
            next += interval;
            var h = http[n % http.Length];
            string around = players[n % players.Count].PlayerId;
            n++;
            pending.Add(Task.Run(async () =>
            {
                long t0 = Stopwatch.GetTimestamp();
                try
                {
                    using var r = await h.GetAsync($"/v1/boards/single?top=10&around={around}");
                    if (!r.IsSuccessStatusCode) Interlocked.Increment(ref errors);
                    else await r.Content.ReadAsByteArrayAsync();
                }
                catch (HttpRequestException) { Interlocked.Increment(ref errors); }
                // Reads counted as errors reach this line too, so the latencies include them.
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                lock (latencies) latencies.Add(ms);
            }));
            // Finished tasks are cleared out only past 4096 entries, which limits growth in long
            // runs; unfinished ones stay to be awaited below.
            if (pending.Count > 4096) pending.RemoveAll(t => t.IsCompleted);
        }
        // The tasks add to latencies until they end, so sorting has to wait for them.
        await Task.WhenAll(pending);
        latencies.Sort();
        return new Reads(latencies, errors);
    }

    /// <summary>
    /// Needs an ascending list. With 200 values, 0.99 picks index 198, and 1 gives 200, which is
    /// held to 199, the maximum. An empty list gives 0.
    /// </summary>
    private static double Percentile(List<double> sorted, double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];

    /// <summary>
    /// Gives "refused" when the post itself is turned down, otherwise the status the board settles
    /// on for the entry.
    /// </summary>
    private static async Task<string> SubmitOne(SignedPlayer player, byte[] game)
    {
        using var posted = await player.Post(game);
        if (!posted.IsSuccessStatusCode) return "refused";
        string entry = (await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!;
        // The game polls every few seconds; twice a second keeps the throughput figure honest without flooding the server.
        var status = await player.Settled(entry, pollMs: 500, seconds: 600);
        return status.GetProperty("status").GetString()!;
    }

    private sealed record QueueTotals(long Verified, long Refused, long LongestWaitMs);

    /// <summary>
    /// Adds up the counts of all servers but keeps the largest wait, since waits on different
    /// servers do not add up.
    /// </summary>
    private static async Task<QueueTotals> Totals(HttpClient[] servers)
    {
        long verified = 0, refused = 0, wait = 0;
        foreach (var h in servers)
        {
            var q = await h.GetFromJsonAsync<JsonElement>("/v1/queue");
            verified += q.GetProperty("verified").GetInt64();
            refused += q.GetProperty("refused").GetInt64();
            wait = Math.Max(wait, q.GetProperty("longestWaitMs").GetInt64());
        }
        return new QueueTotals(verified, refused, wait);
    }

    // CPU seconds of every playback worker on the machine (this tool's servers' workers are the only ones it starts).
    private static double WorkerCpuSeconds()
    {
        double total = 0;
        foreach (var p in Process.GetProcesses())
        {
            try
            {
                // Relies on Linux's /proc. Where it does not exist the read throws an IOException,
                // which is swallowed, and the total stays 0.
                string cmdline = File.ReadAllText($"/proc/{p.Id}/cmdline");
                if (cmdline.Contains("Tetherline.Leaderboard.Worker.dll", StringComparison.Ordinal)) total += p.TotalProcessorTime.TotalSeconds;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException) { }
            finally { p.Dispose(); }
        }
        return total;
    }

    /// <summary>
    /// Creates an empty database named after this process, dropping any left under the same name,
    /// so the given login must be allowed to create databases.
    /// </summary>
    private static string FreshDatabase(string server)
    {
        string name = "board_load_" + Environment.ProcessId;
        using var c = new Npgsql.NpgsqlConnection(server);
        c.Open();
        using var cmd = c.CreateCommand();
        // The name is made here from digits: nothing from outside.
        cmd.CommandText = $"DROP DATABASE IF EXISTS {name}; CREATE DATABASE {name}";
        cmd.ExecuteNonQuery();
        // Keeps the other settings of the given connection string; the pool limit holds separately
        // in each process that uses it.
        return new Npgsql.NpgsqlConnectionStringBuilder(server) { Database = name, MaxPoolSize = 50 }.ToString();
    }

    private static Options? Parse(string[] args)
    {
        int servers = 1, workers = 2, players = 40, seconds = 20, reads = 500;
        string? postgres = Environment.GetEnvironmentVariable("TETHERLINE_TEST_POSTGRES") is { Length: > 0 } pg ? pg : null;
        for (int i = 0; i < args.Length; i++)
        {
            // Options come in pairs of name and whole number. NumberStyles.None rejects signs and
            // spaces, so "-5", "0" and a missing value all lead to the usage message.
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v < 1) return null;
            // This increment steps over the value and the loop's own over the name: "--servers 2
            // --reads 100" is read at positions 0 and 2.
            switch (args[i++])
            {
                case "--servers": servers = v; break;
                case "--workers": workers = v; break;
                case "--players": players = v; break;
                case "--seconds": seconds = v; break;
                case "--reads": reads = v; break;
                default: return null;
            }
        }
        if (servers > 1 && postgres is null) return null;
        return new Options(servers, workers, players, seconds, reads, postgres);
    }
}
