using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Host.Frames;
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline;

public static class Program
{
    /// <summary>
    /// Shared by the check before anything is opened and the later check on the window itself, so a
    /// script sees one code for both.
    /// </summary>
    public const int NoDisplayExitCode = 4;

    public static int Main(string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"tetherline: {error}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        StartupPrefetch.Start();

        if (!options.Headless && DisplayCheck.WhyNoDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"tetherline: {noDisplay}");
            return NoDisplayExitCode;
        }

        var dataDir = DataDirectory.Resolve(options.DataDir, ContentPaths.DataFolder, ContentPaths.TitledDataFolder);
        Action<string> say = line => Console.Error.WriteLine($"tetherline: {line}");
        RunReplay? playback = null, ghost = null;
        if (options.ReplayPath is { } replayPath && (playback = ReplayLibrary.Load(replayPath, out var replayError)) is null)
        {
            say(replayError);
            return 2;
        }
        if (options.GhostPath is { } ghostPath && (ghost = ReplayLibrary.Load(ghostPath, out var ghostError)) is null)
        {
            say(ghostError);
            return 2;
        }
        // A playback plays on a copy of the saves in memory: nothing it does reaches the disk.
        var prefs = playback is null ? PreferenceStore.Open(dataDir, say) : PreferenceStore.CopyOf(dataDir);
        if (playback is not null) PlaySettings.Apply(playback.Settings, prefs);
        // A playback never writes to the disk, not even a crash log.
        using var guard = new CrashGuard(prefs, playback is null ? dataDir : null, say);
        using var replayWriter = new BackgroundFileWriter(say);
        // Replays are kept by the process that keeps the saves; one that cannot save (a second copy of the game, a
        // folder it may not write) reads them for its ghosts and keeps its own games in memory only.
        var replays = new ReplayLibrary(playback is null ? dataDir : null, say, prefs.IsPersistent ? replayWriter : null);
        using var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? EngineOptions.FreshSeed(),
            Preferences = prefs,
            SilentAudio = options.Headless,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
            // A playback's calendar is the recorded game's: the same day's road, rewards and offers.
            WallClock = playback is null ? null : new ManualWallClock(new DateTime(playback.StartedAt, DateTimeKind.Utc)),
            // A headless playback is only checked, never watched: what would only be drawn is left undone (the
            // in-process replay check plays the same way; what is simulated is the same).
            Unseen = playback is not null && options.Headless,
        });
        // With --stats, a window's start is timed step by step from here (tools/first-frame lists them); a player's
        // terminal is spared the lines.
        if (!options.Headless && options.PrintStats)
        {
            engine.Startup.Begin();
            engine.Startup.Mark("runtime, options, saves and the engine");
        }
        var app = new GameApp(options, replays, playback, ghost);
        var host = app.HostOptions(engine);
        try
        {
            if (playback is not null) return PlayBack(engine, host, app, playback, options.Headless);
            if (options.Headless)
            {
                var headless = new HeadlessHost(engine, host) { Figures = options.PrintStats ? new FrameFigures() : null };
                int code = headless.Run(options.Frames ?? CommandLineOptions.DefaultHeadlessFrames);
                if (app.Stats is not null) Console.WriteLine(app.Stats.Summary);
                if (headless.Figures is not null) Console.WriteLine(headless.Figures.Summary());
                return code;
            }
            using var window = DesktopHost.Open(engine, host);
            if (DisplayCheck.WhyWindowUnseen() is { } unseen)
            {
                Console.Error.WriteLine($"tetherline: {unseen}");
                return NoDisplayExitCode;
            }
            int exit = window.RunWindowed();
            if (options.PrintStats) Console.WriteLine(window.Figures.Summary());
            return exit;
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            // SDL could start no window here (a driver it cannot use, a display it cannot reach).
            Console.Error.WriteLine($"tetherline: no display: no window could be made ({e.Message.ReplaceLineEndings(" ")}; SDL_VIDEODRIVER={Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")}, DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, WAYLAND_DISPLAY={Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}); run with --headless to play without a window");
            return NoDisplayExitCode;
        }
        catch (ContentLoadException e)
        {
            Console.Error.WriteLine($"tetherline: cannot start: {e.Message}");
            return 3;
        }
        catch (DataAssetException e)
        {
            Console.Error.WriteLine($"tetherline: cannot start: {e.Message}");
            return DataAssetException.ExitCode;
        }
        catch (Exception e)
        {
            return guard.Crashed(e);
        }
    }

    /// <summary>Plays a recorded game back and says whether it ended as recorded: 0 when it did, 1 when it diverged.</summary>
    private static int PlayBack(Engine engine, HostOptions host, GameApp app, RunReplay replay, bool headless)
    {
        bool? matched = null;
        void Ended(string verdict)
        {
            verdict = WhatTheFileClaims(verdict, replay);
            Console.WriteLine(verdict);
            matched = verdict == "replay ok";
            // Headless there is nothing more to see; the window stays on the game's end.
            if (headless) engine.Quit();
        }
        var withVerdict = host with { Startup = e => { host.Startup?.Invoke(e); app.Replays!.PlaybackEnded = Ended; } };
        if (headless)
        {
            // The loader's few frames before the game scene, then the game itself.
            new HeadlessHost(engine, withVerdict).Run(replay.EndFrame + 600);
            if (matched is null) Console.WriteLine($"replay did not reach its end (frame {replay.EndFrame})");
        }
        else
        {
            using var window = DesktopHost.Open(engine, withVerdict);
            window.RunWindowed();
        }
        return matched == true ? 0 : 1;
    }

    // A file's end state may match while its own words do not (a score typed in, an end cut before the
    // game's): the playback's own result is what counts, as the board checks it.
    private static string WhatTheFileClaims(string verdict, RunReplay replay)
    {
        var recorder = RunRecorder.Instance;
        if (verdict != "replay ok" || !recorder.IsAlive() || recorder.PlayedBack is not { } own) return verdict;
        if (!recorder.EndedOnGameOver) return $"replay diverged: the game was still running at the recorded end (frame {replay.EndFrame})";
        if (own.Score != replay.Score) return $"replay diverged: the game played back scores {own.Score}, the file claims {replay.Score}";
        return verdict;
    }
}
