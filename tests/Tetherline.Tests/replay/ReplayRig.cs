using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.Storage;
using Tetherline.Replay;
using Tetherline.Scenes;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Replay;

/// <summary>
/// The game as the program starts it, with a replay session beside the loader: records a game played by a
/// scripted hand (or the autoplay pilot in a race), or plays one back.
/// </summary>
internal sealed class ReplayRig : IDisposable
{
    public readonly TestEngine Test;
    public readonly ReplaySession Session;

    public ReplayRig(int engineSeed, bool race, bool pilot, PreferenceStore? prefs = null, DateTime? now = null, bool fresh = false)
    {
        Test = new TestEngine(engineSeed, wallClock: now is { } at ? new ManualWallClock(at) : null, prefs: prefs);
        // A returning player's start: no consent window, no reward due (a watcher's own answers, in a playback).
        // A fresh folder has neither: the pilot answers the windows of a first start.
        if (!fresh) GameSceneHarness.SeedAnsweredStart(Test.Engine);
        var content = GameContent.Load(Test.Engine, GameData.DefaultFolder, null);
        var store = Test.Engine.Preferences;
        if (prefs is null)
        {
            store.SetInt(CarUserDataManager.TutorialShownKey, 1);
            if (race) store.SetInt(RacingManager.MultiplayerConfigKey, 1);
        }
        if (race) { content.RaceModeUnlockedForRun = true; content.ModeForRun = GameMode.Race; }
        SceneCatalogue.RegisterAll(Test.Engine.Scenes);
        Test.Engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        var run = new GameObject("Run");
        if (pilot) run.AddComponent<AutoplayPilot>();
        Session = run.AddComponent<ReplaySession>();
    }

    /// <summary>Plays one game on the road of <paramref name="seed"/> and returns its replay.</summary>
    /// <param name="pauseAt">When given, the game is held still for <paramref name="pauseFor"/> frames from that frame on, as the pause menu holds it.</param>
    public static RunReplay Record(int seed, bool race, RunReplay? ghost = null, int? pauseAt = null, int pauseFor = 60)
    {
        using var rig = new ReplayRig(seed * 31 + 5, race, pilot: race);
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), seed, null, ghost);
        RunReplay? kept = null;
        rig.Session.GameFinished += (r, _) => kept ??= r;
        var hand = GameSceneHarness.OpenScreen;
        // The hand follows what the pilot would do, a frame late as a hand is, for eight turns; then it
        // lets go and the next wall ends the game.
        var pilot = new AutoplayDriver();
        for (int frame = 0; frame < 60 * 240 && kept is null; frame++)
        {
            if (!race)
            {
                var game = GameManager.Instance;
                var car = CarFactory.Instance?.PlayerCar;
                bool down;
                if (!game || !game!.IsStarted) down = game && frame % 30 < 2;
                else down = car.IsAlive() && game.Score < 8 && pilot.Drive(car);
                rig.Test.Engine.Input.SetContact(InputSystem.MouseFinger, down, hand);
            }
            if (frame == pauseAt) rig.Test.Engine.Pause.Hold("pause-menu");
            if (frame == pauseAt + pauseFor) rig.Test.Engine.Pause.Release("pause-menu");
            rig.Test.Step();
        }
        return kept ?? throw new Xunit.Sdk.XunitException($"no game ended on seed {seed}");
    }

    /// <summary>
    /// The autoplay pilot plays races one after another, pressing retry after each, until
    /// <paramref name="games"/> have ended; returns their replays in order.
    /// </summary>
    public static List<RunReplay> RecordRaces(int seed, int games, bool fresh)
    {
        using var rig = new ReplayRig(seed * 31 + 5, race: true, pilot: true, fresh: fresh);
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), seed, null, null);
        var kept = new List<RunReplay>();
        rig.Session.GameFinished += (r, _) => kept.Add(r);
        for (int frame = 0; frame < games * 60 * 120 && kept.Count < games; frame++) rig.Test.Step();
        return kept.Count == games ? kept : throw new Xunit.Sdk.XunitException($"{kept.Count} of {games} races ended on seed {seed}");
    }

    /// <summary>Plays <paramref name="replay"/> back; returns the verdict line.</summary>
    public static string PlayBack(RunReplay replay, PreferenceStore? prefs = null)
    {
        var store = prefs ?? PreferenceStore.InMemory();
        PlaySettings.Apply(replay.Settings, store);
        using var rig = new ReplayRig(12345, replay.IsRace, pilot: false, store, new DateTime(replay.StartedAt, DateTimeKind.Utc));
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), null, replay, null);
        rig.Test.StepUntil(() => rig.Session.PlaybackMatched is not null, replay.EndFrame + 600);
        return rig.Session.PlaybackVerdict;
    }

    public void Dispose() => Test.Dispose();
}
