using System.Globalization;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;

namespace Tetherline.Replay;

/// <summary>
/// Checks replays by playing them back headless, one after another in one process: each on a fresh engine
/// and game, nothing of one check left for the next, nothing written to the disk. The verdict carries the
/// playback's own score, frames and replay file, so whatever the file claims is never taken on its word.
/// Safe to call from several threads at once: each call plays on the calling thread, on its own engine.
/// <code>
/// var check = new ReplayCheck(new Tetherline.App.PlaybackGame());   // once, then for every upload:
/// ReplayVerdict v = check.Check(uploadedBytes, cancel);
/// if (v.Verified) keep(v.Score, v.Recording);                        // the playback's own score and file
/// else refuse(v.Outcome, v.DivergedAt, v.Reason);
/// </code>
/// </summary>
public sealed class ReplayCheck
{
    /// <summary>Frames a playback may run past its recorded end (the loader's first frames) before it is called unfinished.</summary>
    public const int FramesPastEnd = 600;
    private const int FramesBetweenCancelChecks = 256;

    private readonly IPlaybackGame game;

    public ReplayCheck(IPlaybackGame game) => this.game = game;

    /// <summary>Reads a replay file (outside input: checked as the game checks any replay) and plays it back.</summary>
    public ReplayVerdict Check(ReadOnlySpan<byte> file, CancellationToken cancel = default)
    {
        var replay = ReplayFile.TryRead(file, out var error, out var fault);
        if (replay is null)
            return new ReplayVerdict(fault == ReplayFault.OtherVersion ? ReplayOutcome.OtherVersion : ReplayOutcome.NotAReplay, -1, 0, 0, error, null);
        return Check(replay, cancel);
    }

    /// <summary>Plays <paramref name="replay"/> back on a fresh game and says how it ended.</summary>
    public ReplayVerdict Check(RunReplay replay, CancellationToken cancel = default)
    {
        // Every game's state belongs to its engine: a fresh engine is a fresh game on any thread. The
        // caller's own engine, if it has one, is current again afterwards.
        var callers = Engine.CurrentOrNull;
        try { return Play(replay, cancel); }
        catch (Exception e)
        {
            return new ReplayVerdict(ReplayOutcome.Failed, -1, 0, 0, $"the game could not play it back ({e.GetType().Name}: {e.Message})", null) { Claimed = replay };
        }
        finally { Engine.RestoreCurrent(callers); }
    }

    private ReplayVerdict Play(RunReplay replay, CancellationToken cancel)
    {
        long began = HostClock.Now;
        using var engine = game.MakeEngine(replay);
        string? firstError = null;
        engine.Log.LineWritten += (level, line) => { if (level == LogLevel.Error) firstError ??= line; };
        var host = new HeadlessHost(engine, game.Host(engine, replay));
        host.Start();
        var session = ReplaySession.Current ?? throw new InvalidOperationException("the game was put together without a replay session");

        int limit = replay.EndFrame + FramesPastEnd;
        bool cancelled = false;
        long built = 0;
        while (session.PlaybackMatched is null && host.FramesRun < limit && !engine.IsQuitting)
        {
            if (host.FramesRun % FramesBetweenCancelChecks == 0 && cancel.IsCancellationRequested) { cancelled = true; break; }
            host.RunFrames(1);
            // The set-up ends with the loader's frames and the game scene's first, where its objects start.
            if (built == 0 && RunRecorder.Instance is { IsPlayingBack: true, Frame: > 1 }) built = HostClock.Now;
        }
        if (built == 0) built = HostClock.Now;
        long played = HostClock.Now;

        var recorder = RunRecorder.Instance;
        var own = recorder.IsAlive() ? recorder!.PlayedBack : null;
        int frames = recorder.IsAlive() ? recorder!.Frame : host.FramesRun;
        int score = own?.Score ?? 0;
        int divergedAt = recorder.IsAlive() ? recorder!.DivergedAt : -1;
        var (outcome, reason) = Judge(replay, session, recorder, own, engine.Log.ExceptionCount + engine.Log.ErrorCount, firstError, cancelled, limit);
        return new ReplayVerdict(outcome, outcome == ReplayOutcome.Diverged ? divergedAt : -1, score, frames, reason,
            outcome == ReplayOutcome.Verified ? ReplayFile.Write(own!) : null)
        {
            Claimed = replay,
            SetUp = Elapsed(began, built),
            Playing = Elapsed(built, played),
        };
    }

    private static (ReplayOutcome, string) Judge(RunReplay replay, ReplaySession session, RunRecorder? recorder, RunReplay? own, int errors, string? firstError, bool cancelled, int limit)
    {
        if (cancelled) return (ReplayOutcome.Cancelled, "the check was stopped before the playback ended");
        if (errors > 0) return (ReplayOutcome.Failed, $"the game raised {errors} error(s) while playing it back: {firstError}");
        if (session.PlaybackMatched is null || own is null)
            return (ReplayOutcome.DidNotEnd, Say($"the playback did not reach the recorded end (frame {replay.EndFrame}) within {limit} frames"));
        if (session.PlaybackMatched == false) return (ReplayOutcome.Diverged, session.PlaybackVerdict);
        if (!recorder!.EndedOnGameOver) return (ReplayOutcome.NotOver, Say($"the game was still running at the recorded end (frame {replay.EndFrame})"));
        if (own.Score != replay.Score) return (ReplayOutcome.ScoreMismatch, Say($"the game played back scores {own.Score}, the file claims {replay.Score}"));
        return (ReplayOutcome.Verified, session.PlaybackVerdict);
    }

    private static TimeSpan Elapsed(long from, long to) => TimeSpan.FromSeconds((to - from) / (double)HostClock.TicksPerSecond);

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
