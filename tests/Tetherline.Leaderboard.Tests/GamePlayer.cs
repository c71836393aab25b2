using Microsoft.Extensions.Time.Testing;
using Tetherline.Board;
using Tetherline.Platform.Host;
using Tetherline.Platform.Input;
using Tetherline.Platform.Storage;
using Tetherline.Records;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Tests;

/// <summary>
/// One player's game as its program starts it (headless), on a data folder of its own, with the online board
/// turned on under a name and pointed at a board server on the loopback address. The game's calendar is the
/// server's clock, which moves on with every frame played; a scripted hand plays.
/// </summary>
public sealed class GamePlayer : IDisposable
{
    public static readonly TimeSpan[] QuickBackOff = [TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(250), TimeSpan.FromMilliseconds(500)];
    private static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly Engine engine;
    private readonly HeadlessHost host;
    private readonly FakeTimeProvider clock;

    private sealed class ServerWallClock(FakeTimeProvider clock) : IWallClock
    {
        public DateTime UtcNow => clock.GetUtcNow().UtcDateTime;
    }

    public GamePlayer(string folder, string address, FakeTimeProvider clock, string name, bool daily = true)
    {
        Folder = folder;
        this.clock = clock;
        Directory.CreateDirectory(folder);
        var prefs = PreferenceStore.Open(folder, _ => { });
        var now = clock.GetUtcNow().UtcDateTime;
        prefs.SetInt(CarUserDataManager.TutorialShownKey, 1);
        prefs.SetInt("AdsConsent", 1);
        prefs.SetInt("AnalyticsConsent", 1);
        prefs.SetInt("ClaimedDay", 1);
        prefs.SetString("DailyRewardTimestamp", now.ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture));
        prefs.SetInt(DailyRoad.ModeKey, daily ? 1 : 0);
        if (!prefs.HasKey(BoardAccount.OnKey)) new BoardAccount(prefs).TurnOn(name);
        engine = new Engine(new EngineOptions
        {
            Seed = 77,
            EchoLog = false,
            SilentAudio = true,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
            WallClock = new ServerWallClock(clock),
            Preferences = prefs,
        });
        var app = new GameApp(CommandLineOptions.Parse(new[] { "--headless", "--leaderboard", address }, out _)!);
        host = new HeadlessHost(engine, app.HostOptions(engine));
        host.Start();
        Session = app.Replays!;
        Step(() => GameCenterManager.Instance is { Board: not null } && GameManager.Instance, "the game's start screen");
        Board = new OnlineBoard(engine, address, folder, null, QuickBackOff, TimeSpan.FromMilliseconds(100));
        GameCenterManager.Instance!.UseBoard(Board);
        Board.News += News.Add;
        // A game started before the key is on the board gets no run ticket and is marked as played offline.
        Step(() => Board.Poster.PlayerId is not null, "the player's key on the board");
    }

    public string Folder { get; }
    public Engine Engine => engine;
    public ReplaySession Session { get; }
    public OnlineBoard Board { get; }
    public List<BoardNews> News { get; } = new();
    public int Frames { get; private set; }

    /// <summary>One frame of the game, and a sixtieth of a second on the calendar.</summary>
    public void StepFrame()
    {
        clock.Advance(Frame);
        host.RunFrames(1);
        Frames++;
    }

    /// <summary>Plays one game from the start screen: a hand making <paramref name="turns"/> turns, then the wall.</summary>
    public RunReplay Play(int turns)
    {
        RunReplay? kept = null;
        void Finished(RunReplay r, bool _) => kept ??= r;
        Session.GameFinished += Finished;
        try
        {
            var hand = new Tetherline.BoardLoad.ScriptedHand(turns);
            for (int frame = 0; frame < 60 * 300 && kept is null; frame++)
            {
                engine.Input.SetContact(InputSystem.MouseFinger, hand.IsDown(frame), Tetherline.BoardLoad.ScriptedHand.Place);
                StepFrame();
                WaitForTheTicket();
            }
        }
        finally { Session.GameFinished -= Finished; }
        engine.Input.SetContact(InputSystem.MouseFinger, false, Tetherline.BoardLoad.ScriptedHand.Place);
        return kept ?? throw new Xunit.Sdk.XunitException("no game ended");
    }

    /// <summary>
    /// A game lasts many seconds, and its run ticket comes back long before it ends; these frames come as fast
    /// as the machine makes them, so a few turns can end before the ticket on a busy machine. The game waits
    /// for it here (its calendar stands still meanwhile), as the seconds of a real game would.
    /// </summary>
    private void WaitForTheTicket()
    {
        for (int waited = 0; Board.IsFetchingTicket; waited++)
        {
            if (waited > 180 * 200) throw new Xunit.Sdk.XunitException("timed out waiting for the run ticket");
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Plays frames (the board's worker runs beside them, in real time) until <paramref name="condition"/> holds.
    /// The bound is generous: the server's playback workers run at a lower priority, and on a machine busy with
    /// the rest of the suite they may wait a long while for a core (seen: over a minute at a load of 80).
    /// </summary>
    public void Step(Func<bool> condition, string what, int seconds = 180)
    {
        for (int round = 0; !condition(); round++)
        {
            if (round > seconds * 200) throw new Xunit.Sdk.XunitException($"timed out waiting for {what}");
            StepFrame();
            Thread.Sleep(5);
        }
    }

    /// <summary>Waits for a task the game started, playing frames meanwhile, as the game would.</summary>
    public T Await<T>(Task<T> task, string what)
    {
        Step(() => task.IsCompleted, what);
        return task.Result;
    }

    public int Queued => Directory.Exists(QueueFolder) ? Directory.GetFiles(QueueFolder, "*" + BoardQueue.Extension).Length : 0;
    public string QueueFolder => Path.Combine(Folder, OnlineBoard.FolderName, BoardQueue.FolderName);

    public void Dispose() => engine.Dispose();
}
