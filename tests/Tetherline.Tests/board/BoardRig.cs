using Tetherline.App;
using Tetherline.Board;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.Storage;
using Tetherline.Replay;
using Tetherline.Scenes;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Board;

/// <summary>
/// One player's game as the program starts it, on a data folder of its own, with an online board configured:
/// the loader, the permanent managers, a replay session beside them, and the board's worker talking to
/// <paramref name="server"/> (in this process) with short back-offs. A scripted hand plays.
/// </summary>
internal sealed class BoardRig : IDisposable
{
    public const string Address = "http://127.0.0.1:5099/";
    public static readonly DateTime Noon = new(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);
    public static readonly TimeSpan[] QuickBackOff = [TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(200)];

    public readonly TestEngine Test;
    public readonly ReplaySession Session;
    public readonly string Folder;
    public readonly OnlineBoard Board;
    public readonly ManualWallClock Clock;
    private readonly bool ownsFolder;

    public BoardRig(HttpMessageHandler server, string? folder = null, bool daily = true, ManualWallClock? clock = null, Action<PreferenceStore>? before = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "tetherline-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Clock = clock ?? new ManualWallClock(Noon);
        var prefs = PreferenceStore.Open(Folder, _ => { });
        Test = new TestEngine(7, wallClock: Clock, prefs: prefs);
        GameSceneHarness.SeedAnsweredStart(Test.Engine);
        prefs.SetInt(CarUserDataManager.TutorialShownKey, 1);
        prefs.SetInt(Tetherline.Records.DailyRoad.ModeKey, daily ? 1 : 0);
        before?.Invoke(prefs);
        var content = GameContent.Load(Test.Engine, GameData.DefaultFolder, null);
        content.LeaderboardForRun = Address;
        SceneCatalogue.RegisterAll(Test.Engine.Scenes);
        Test.Engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        var run = new GameObject("Run");
        Session = run.AddComponent<ReplaySession>();
        Session.Configure(new ReplayLibrary(null, _ => { }, null), null, null, null);
        Test.StepUntil(() => GameCenterManager.Instance is { Board: not null } && GameManager.Instance, 600);
        Board = new OnlineBoard(Test.Engine, Address, Folder, server, QuickBackOff, TimeSpan.FromMilliseconds(20));
        Manager.UseBoard(Board);
        Test.Step(3);
    }

    public Engine Engine => Test.Engine;
    public GameCenterManager Manager => GameCenterManager.Instance ?? throw new InvalidOperationException("no leaderboard manager");

    /// <summary>Plays one game from the start screen with a hand that makes <paramref name="turns"/> turns, then lets the wall end it; returns its replay.</summary>
    public RunReplay Play(int turns)
    {
        RunReplay? kept = null;
        void Finished(RunReplay r, bool _) => kept ??= r;
        Session.GameFinished += Finished;
        try
        {
            var hand = GameSceneHarness.OpenScreen;
            var pilot = new AutoplayDriver();
            for (int frame = 0; frame < 60 * 240 && kept is null; frame++)
            {
                var game = GameManager.Instance;
                var car = CarFactory.Instance?.PlayerCar;
                bool down;
                if (!game || !game!.IsStarted) down = game && frame % 30 < 2 && !Orvane.Popup.PopupManager.Instance!.HasActivePopup();
                else down = car.IsAlive() && game.Score < turns && pilot.Drive(car);
                Engine.Input.SetContact(InputSystem.MouseFinger, down, hand);
                Test.Step();
            }
        }
        finally { Session.GameFinished -= Finished; }
        Engine.Input.SetContact(InputSystem.MouseFinger, false, GameSceneHarness.OpenScreen);
        return kept ?? throw new Xunit.Sdk.XunitException("no game ended");
    }

    /// <summary>Steps frames (the worker runs on its own, in real time) until <paramref name="condition"/> holds.</summary>
    public void WaitFor(Func<bool> condition, string what, int seconds = 20)
    {
        // About 2 ms a round: the frame thread sleeps while the worker talks to the board.
        for (int round = 0; !condition(); round++)
        {
            if (round > seconds * 500) throw new Xunit.Sdk.XunitException($"timed out waiting for {what}");
            Test.Step();
            Thread.Sleep(2);
        }
    }

    public string QueueFolder => Path.Combine(Folder, OnlineBoard.FolderName, BoardQueue.FolderName);
    public int QueuedFiles => Directory.Exists(QueueFolder) ? Directory.GetFiles(QueueFolder, "*" + BoardQueue.Extension).Length : 0;

    public void Dispose()
    {
        Test.Dispose();
        if (ownsFolder) try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
