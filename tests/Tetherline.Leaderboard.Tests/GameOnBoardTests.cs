using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Tetherline.Board;
using Tetherline.Records;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Tests;

/// <summary>
/// The game and the real board server together, on the loopback address: players on their own data folders
/// play the daily road and post through the game's own queue and worker, read the board back, race a ghost; a
/// tampered replay is refused and leaves the queue; the server stopped while a game is played loses nothing.
/// </summary>
public sealed class GameOnBoardTests
{
    /// <summary>A board server that can be stopped and started again on the same port and data, as a real one is.</summary>
    private sealed class RestartableBoard : IAsyncDisposable
    {
        public readonly FakeTimeProvider Clock = new(new DateTimeOffset(RecordedGames.Day.AddMinutes(30), TimeSpan.Zero));
        private readonly string folder = Path.Combine(Path.GetTempPath(), "tetherline-board-e2e-" + Guid.NewGuid().ToString("N"));
        private readonly int port = FreePort();
        private WebApplication? app;

        public string Address => $"http://127.0.0.1:{port}/";

        public async Task StartAsync()
        {
            app = BoardApp.Build([$"--Board:HttpPort={port}", $"--Board:DataFolder={folder}", "--Board:Workers=2", "--Logging:LogLevel:Default=Warning"],
                b => b.Services.AddSingleton<TimeProvider>(Clock));
            await app.StartAsync();
        }

        /// <summary>Stopped and started in place, without an await: a game's engine belongs to its thread, and the test stays on it.</summary>
        public void Stop() => StopAsync().GetAwaiter().GetResult();

        public void Start() => StartAsync().GetAwaiter().GetResult();

        public async Task StopAsync()
        {
            if (app is null) return;
            await app.StopAsync();
            await app.DisposeAsync();
            app = null;
        }

        private static int FreePort()
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        public async ValueTask DisposeAsync()
        {
            await StopAsync();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "tetherline-player-" + Guid.NewGuid().ToString("N"));

    // The board's top rows may be a second old: read until they show what was posted.
    private static BoardView ReadUntil(GamePlayer p, Func<BoardView, bool> shows, string what)
    {
        for (int i = 0; ; i++)
        {
            var view = p.Await(p.Board.ReadAsync(BoardKind.Daily), what).Value;
            if (view is not null && shows(view)) return view;
            if (i > 40) throw new Xunit.Sdk.XunitException("the board never showed " + what);
            for (int f = 0; f < 15; f++) { p.StepFrame(); Thread.Sleep(5); }
        }
    }

    private static int PostedScore(GamePlayer p) =>
        p.News.Last(n => n.Kind == BoardNewsKind.Posted).Score;

    [Fact]
    public async Task Two_players_post_their_daily_roads_see_each_other_in_order_and_one_races_the_others_ghost()
    {
        await using var board = new RestartableBoard();
        await board.StartAsync();
        string ada = NewFolder(), bea = NewFolder();
        try
        {
            int adaScore;
            using (var a = new GamePlayer(ada, board.Address, board.Clock, "Ada Rope"))
            {
                a.Play(turns: 6);
                a.Step(() => a.News.Any(n => n.Kind == BoardNewsKind.Posted), "Ada's daily road on the board");
                adaScore = PostedScore(a);
                Assert.Equal(0, a.Queued);
            }

            using (var b = new GamePlayer(bea, board.Address, board.Clock, "Bea Swing"))
            {
                b.Play(turns: 3);
                b.Step(() => b.News.Any(n => n.Kind == BoardNewsKind.Posted), "Bea's daily road on the board");
                int beaScore = PostedScore(b);
                Assert.True(adaScore > beaScore, $"Ada {adaScore}, Bea {beaScore}");

                // Bea's board screen, as the game opens it: both, Ada first; Bea's own place below.
                ReadUntil(b, v => v.Top.Count == 2, "both players");
                var popup = BoardScreen.Open(b.Board)!;
                b.Step(() => popup.Shown is not null, "the daily board on screen");
                Assert.Equal(BoardKind.Daily, popup.Kind);
                Assert.Equal(new[] { ("Ada Rope", adaScore, 1), ("Bea Swing", beaScore, 2) },
                    popup.Shown!.Top.Select(r => (r.Name, r.Score, r.Rank)).ToArray());
                Assert.Equal(2, popup.Shown.Me!.Rank);
                // Each game carried the run ticket fetched as it started, so neither is marked as played offline.
                Assert.All(popup.Shown.Top, r => Assert.False(r.Offline));
                Assert.Contains(popup.aroundRows, r => r.Row?.Name == "Bea Swing" && r.gameObject.activeSelf);

                // "Race ghost" on Ada's line fetches her replay and starts the day's road with it beside Bea.
                var adaLine = popup.topRows.Single(r => r.Row?.Name == "Ada Rope");
                Assert.True(adaLine.raceButton!.gameObject.activeSelf);
                adaLine.raceButton.onClick.Invoke();
                b.Step(() => b.Session.Ghost is not null && GameManager.Instance, "the ghost's road");
                var ghost = b.Session.Ghost!;
                Assert.Equal((DailyRoad.SeedOf(DailyRoad.Today), adaScore), (ghost.Seed, ghost.Score));
                Assert.True(ghost.Path.Count > 0);
                Assert.True(DailyRoad.IsChosen);
            }

            // Ada, back in her game, sees both too, herself first.
            using (var a = new GamePlayer(ada, board.Address, board.Clock, "Ada Rope"))
            {
                var view = ReadUntil(a, v => v.Top.Count == 2, "both players");
                Assert.Equal(new[] { "Ada Rope", "Bea Swing" }, view.Top.Select(r => r.Name).ToArray());
                Assert.Equal(1, view.Me!.Rank);
            }
        }
        finally
        {
            foreach (var f in new[] { ada, bea }) try { Directory.Delete(f, true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task A_tampered_replay_is_refused_by_the_playback_and_leaves_the_queue_with_its_reason()
    {
        await using var board = new RestartableBoard();
        await board.StartAsync();
        string folder = NewFolder();
        try
        {
            using var p = new GamePlayer(folder, board.Address, board.Clock, "Cara Loop");
            var game = p.Play(turns: 5);
            p.Step(() => p.News.Any(n => n.Kind == BoardNewsKind.Posted), "the honest game on the board");

            // The same game with one release a frame later and its score kept: a file the game reads, a game that was not played.
            var tampered = ReplayFile.TryRead(ReplayFile.Write(game), out _)!;
            int k = tampered.RopeChanges.Count - 1 - (tampered.RopeChanges.Count % 2 == 0 ? 0 : 1);
            tampered.RopeChanges[k] += 1;
            tampered.Score += 10;
            var lines = new List<string>();
            p.Engine.Log.LineWritten += (_, line) => lines.Add(line);
            p.Board.Poster.Post(BoardKind.Daily, tampered.Score, null, () => ReplayFile.Write(tampered));
            p.Step(() => p.News.Any(n => n.Kind == BoardNewsKind.Refused), "the refusal");
            p.Step(() => p.Queued == 0, "the queue emptied");
            Assert.Contains(lines, l => l.Contains("was refused (", StringComparison.Ordinal) && l.Contains("it is dropped", StringComparison.Ordinal));

            var view = ReadUntil(p, v => v.Top.Count > 0, "the honest game");
            Assert.Equal(game.Score, Assert.Single(view.Top).Score);
        }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }

    [Fact]
    public async Task With_the_server_stopped_a_game_is_queued_on_the_disk_and_sent_when_it_is_back_and_play_goes_on()
    {
        await using var board = new RestartableBoard();
        await board.StartAsync();
        string folder = NewFolder();
        try
        {
            using var p = new GamePlayer(folder, board.Address, board.Clock, "Dee Drift");
            var errors = new List<string>();
            p.Engine.Log.LineWritten += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
            // Registered while the board is there; then it goes away.
            p.Step(() => p.Board.Poster.PlayerId is not null, "the key made");
            board.Stop();

            var game = p.Play(turns: 4);
            p.Step(() => p.Queued == 1, "the game in the queue on the disk");
            int framesBefore = p.Frames;
            for (int i = 0; i < 120; i++) { p.StepFrame(); Thread.Sleep(5); }
            Assert.Equal(framesBefore + 120, p.Frames);
            Assert.Equal(1, p.Queued);
            Assert.DoesNotContain(p.News, n => n.Kind is BoardNewsKind.Posted or BoardNewsKind.Refused);

            // The game is where it should be: its end screen done, nothing stuck behind the board.
            Assert.True(GameManager.Instance!.IsGameOver);

            board.Start();
            p.Step(() => p.News.Any(n => n.Kind == BoardNewsKind.Posted), "the queued game sent once the board is back");
            Assert.Equal(0, p.Queued);
            var view = ReadUntil(p, v => v.Top.Count > 0, "the queued game");
            Assert.Equal(("Dee Drift", game.Score), (Assert.Single(view.Top).Name, view.Top[0].Score));
            Assert.Empty(errors);
        }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }
}
