using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Worker;

/// <summary>
/// Plays one replay back headless, as the game's own --replay does, on a copy of its stored values in memory
/// and its recorded calendar, and keeps what the playback itself did: the player's path and the score. The
/// hashes it writes are the uploaded ones only once the playback has matched every one of them.
/// </summary>
public static class ReplayPlayback
{
    /// <summary>Frames past the recorded end a playback may run before it is taken as never ending (as the game's --replay).</summary>
    public const int Overrun = 600;

    public static PlaybackVerdict Play(byte[] file)
    {
        var replay = ReplayFile.TryRead(file, out string error);
        if (replay is null) return PlaybackVerdict.Refused(PlaybackVerdict.NotAReplay, error);
        try
        {
            return Play(replay);
        }
        catch (Exception e)
        {
            return PlaybackVerdict.Refused(PlaybackVerdict.GameFailed, $"the game failed playing it back ({e.GetType().Name})");
        }
    }

    public static PlaybackVerdict Play(RunReplay replay)
    {
        var prefs = PreferenceStore.InMemory();
        PlaySettings.Apply(replay.Settings, prefs);
        using var engine = new Engine(new EngineOptions
        {
            Seed = 12345,
            Preferences = prefs,
            SilentAudio = true,
            EchoLog = false,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
            WallClock = new ManualWallClock(new DateTime(replay.StartedAt, DateTimeKind.Utc)),
        });
        var options = CommandLineOptions.Parse(new[] { "--headless" }, out _)
            ?? throw new InvalidOperationException("the headless options do not parse");
        var app = new GameApp(options, null, replay, null);
        var host = app.HostOptions(engine);
        string? verdict = null;
        var headless = new HeadlessHost(engine, host with
        {
            Startup = e =>
            {
                host.Startup?.Invoke(e);
                app.Replays!.PlaybackEnded = v => verdict = v;
            },
        });
        headless.Start();
        var own = new OwnRecording(replay.EndFrame);
        int score = 0;
        for (int frame = 0; frame <= replay.EndFrame + Overrun && verdict is null; frame++)
        {
            headless.RunFrames(1);
            own.After(engine);
            if (verdict is not null) score = GameManager.Instance?.Score ?? 0;
        }
        if (engine.Log.ExceptionCount > 0)
            return PlaybackVerdict.Refused(PlaybackVerdict.GameFailed, "the game failed playing it back");
        if (verdict is null)
            return PlaybackVerdict.Refused(PlaybackVerdict.Diverged, $"the playback did not reach the recorded end (frame {replay.EndFrame})");
        if (verdict != "replay ok") return PlaybackVerdict.Refused(PlaybackVerdict.Diverged, verdict);
        return new PlaybackVerdict { Score = score, EndFrame = replay.EndFrame, Replay = ReplayFile.Write(own.Rewrite(replay, score)) };
    }

    /// <summary>The player's path sampled as the recorder samples it: every few frames of play from the start press on.</summary>
    private sealed class OwnRecording
    {
        private readonly List<PathSample> path;
        private int lastPlayFrame;

        public OwnRecording(int endFrame) => path = new List<PathSample>(endFrame / RunReplay.PathEvery + 1);

        public void After(Engine engine)
        {
            var recorder = RunRecorder.Instance;
            if (!recorder) return;
            int played = recorder!.PlayFrame;
            if (played == lastPlayFrame || engine.FramePaused) return;
            lastPlayFrame = played;
            int start = recorder.GameStartPlayFrame;
            if (start < 0 || (played - start) % RunReplay.PathEvery != 0) return;
            var car = CarFactory.Instance?.PlayerCar;
            if (!car.IsAlive()) return;
            var t = car.transform;
            path.Add(new PathSample(t.position.X, t.position.Y, t.rotation));
        }

        public RunReplay Rewrite(RunReplay uploaded, int score)
        {
            var own = new RunReplay
            {
                Version = uploaded.Version,
                IsRace = uploaded.IsRace,
                Seed = uploaded.Seed,
                StartFrame = uploaded.StartFrame,
                EndFrame = uploaded.EndFrame,
                Score = score,
                FinalHash = uploaded.FinalHash,
                // Kept to its day: the board keeps no player's hour.
                StartedAt = uploaded.StartedAt - uploaded.StartedAt % TimeSpan.TicksPerDay,
            };
            own.Settings.AddRange(uploaded.Settings);
            own.RopeChanges.AddRange(uploaded.RopeChanges);
            own.Decisions.AddRange(uploaded.Decisions);
            own.Checkpoints.AddRange(uploaded.Checkpoints);
            own.Path.AddRange(path);
            return own;
        }
    }
}
