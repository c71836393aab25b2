using Tetherline.Platform.Host;
using Tetherline.Platform.Input;
using Tetherline.Platform.Storage;
using Tetherline.Records;
using Tetherline.Replay;

namespace Tetherline.BoardLoad;

/// <summary>
/// A real game to submit: single play, put together as the game's program does, driven by a scripted hand
/// (the autoplay pilot's choices) until a number of turns are scored, then let go into the next wall.
/// </summary>
public static class ScriptedGame
{
    /// <summary>The replay file of one game begun at <paramref name="at"/> (on the daily road, from a stored score when asked).</summary>
    public static byte[] Record(DateTime at, bool daily, int? savedScore, int turns = 6)
    {
        byte[]? file = null;
        Exception? fault = null;
        // On a thread of its own, as a replay check plays: some of a game's state is kept per thread.
        var thread = new Thread(() =>
        {
            try { file = RecordHere(at, daily, savedScore, turns); }
            catch (Exception e) { fault = e; }
        }, 4 * 1024 * 1024);
        thread.Start();
        thread.Join();
        return file ?? throw new InvalidOperationException("the scripted game could not be recorded", fault);
    }

    // A silent engine with the game's tables, its calendar stopped at the given time.
    private static Engine QuietEngine(int seed, DateTime at, PreferenceStore prefs) => new(new EngineOptions
    {
        Seed = seed,
        EchoLog = false,
        SilentAudio = true,
        Layers = GameLayers.Tables,
        FontPath = ContentPaths.Font,
        WallClock = new ManualWallClock(at),
        Preferences = prefs,
    });

    private static byte[] RecordHere(DateTime at, bool daily, int? savedScore, int turns)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetInt(CarUserDataManager.TutorialShownKey, 1);
        prefs.SetInt("AdsConsent", 1);
        prefs.SetInt("AnalyticsConsent", 1);
        prefs.SetInt("ClaimedDay", 1);
        prefs.SetString("DailyRewardTimestamp", at.ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (daily) prefs.SetInt(DailyRoad.ModeKey, 1);
        if (savedScore is { } s) prefs.SetInt(CarUserDataManager.SavedScoreKey, s);
        using var engine = QuietEngine(77, at, prefs);
        // The game as its program puts it together, so the recording is one the game itself could make.
        var app = new GameApp(CommandLineOptions.Parse(new[] { "--headless", "--seed", "11" }, out _)!);
        var host = new HeadlessHost(engine, app.HostOptions(engine));
        host.Start();
        var session = app.Replays!;
        RunReplay? kept = null;
        session.GameFinished += (r, _) => kept ??= r;
        var hand = new ScriptedHand(turns);
        for (int frame = 0; frame < 60 * 900 && kept is null; frame++)
        {
            engine.Input.SetContact(InputSystem.MouseFinger, hand.IsDown(frame), ScriptedHand.Place);
            host.RunFrames(1);
        }
        return ReplayFile.Write(kept ?? throw new InvalidOperationException("no game ended"));
    }

    /// <summary>
    /// A single-play game in which the continue is taken: the autoplay pilot answers the game's windows and its
    /// sponsor break, drives with a slip after <paramref name="slipAfter"/> releases, and takes the continue.
    /// </summary>
    public static byte[] RecordWithContinue(DateTime at, int slipAfter)
    {
        byte[]? file = null;
        Exception? fault = null;
        var thread = new Thread(() =>
        {
            try { file = RecordContinuedHere(at, slipAfter); }
            catch (Exception e) { fault = e; }
        }, 4 * 1024 * 1024);
        thread.Start();
        thread.Join();
        return file ?? throw new InvalidOperationException("the game with a continue could not be recorded", fault);
    }

    private static byte[] RecordContinuedHere(DateTime at, int slipAfter)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetInt(CarUserDataManager.TutorialShownKey, 1);
        using var engine = QuietEngine(78, at, prefs);
        var app = new GameApp(CommandLineOptions.Parse(new[] { "--headless", "--autoplay", "--mode", "single", "--seed", "12" }, out _)!);
        var host = new HeadlessHost(engine, app.HostOptions(engine));
        host.Start();
        var pilot = app.Pilot!;
        pilot.MakeDriver = () => new Tetherline.ReplayBulk.SlippingDriver(slipAfter);
        pilot.TakeContinue = () => true;
        RunReplay? kept = null;
        app.Replays!.GameFinished += (r, reproducible) => { if (reproducible && r.Decisions.Any(d => d.Kind == RunDecision.ContinueTaken)) kept ??= r; };
        for (int frame = 0; frame < 60 * 60 * 30 && kept is null; frame++) host.RunFrames(1);
        return ReplayFile.Write(kept ?? throw new InvalidOperationException("no game with a continue ended"));
    }
}
