/*
 * Produces a replay by letting the autopilot play a seeded game headlessly until one finishes that
 * can be reproduced. FirstGame runs Record on a separate thread, waits for it, and hands back
 * either the replay or an exception that wraps the cause.
 */
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline.Bench.Playback;

/// <summary>Records one game as the program does with --headless --autoplay, for a returning player whose first-start windows are answered.</summary>
internal static class AutoplayRecording
{
    /// <summary>
    /// Bounds the loop in Record, so a pilot that never finishes a game ends in an exception and
    /// not a hang.
    /// </summary>
    private const int MostFrames = 200_000;

    public static RunReplay FirstGame(int seed)
    {
        RunReplay? kept = null;
        Exception? fault = null;
        // On a thread of its own, as a check plays: nothing of this game stays behind for the next.
        var thread = new Thread(() =>
        {
            // An exception that escaped the thread would end the process, so it is carried over to
            // the caller.
            try { kept = Record(seed); }
            catch (Exception e) { fault = e; }
        }, 4 * 1024 * 1024);
        thread.Start();
        // Both captured variables are read only after the thread has ended.
        thread.Join();
        return kept ?? throw new InvalidOperationException($"no game was kept on seed {seed}", fault);
    }

    private static RunReplay Record(int seed)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetInt(ConsentRecord.AdsKey, 0);
        prefs.SetInt(ConsentRecord.AnalyticsKey, 0);
        prefs.SetInt(CarUserDataManager.TutorialShownKey, 1);
        using var engine = new Engine(new EngineOptions
        {
            Seed = seed,
            Preferences = prefs,
            SilentAudio = true,
            EchoLog = false,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
        });
        var options = CommandLineOptions.Parse(new[] { "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) }, out _)!;
        var app = new GameApp(options, new ReplayLibrary(null, _ => { }, null));
        var host = new HeadlessHost(engine, app.HostOptions(engine));
        host.Start();
        RunReplay? kept = null;
        // A finished game that is not reproducible is passed over and play goes on; ??= keeps the
        // first that qualifies, even if another finishes within the same step.
        app.Replays!.GameFinished += (replay, reproducible) => { if (reproducible) kept ??= replay; };
        while (kept is null && host.FramesRun < MostFrames) host.RunFrames(1);
        return kept ?? throw new InvalidOperationException($"the pilot finished no game in {MostFrames} frames");
    }
}
