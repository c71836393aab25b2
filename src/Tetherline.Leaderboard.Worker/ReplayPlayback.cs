using Tetherline.Replay;

namespace Tetherline.Leaderboard.Worker;

/// <summary>
/// Plays one replay back with the game's own back-to-back check (a fresh game each time, nothing written) and
/// puts its outcome in the board's words. A verified game's replay is the playback's own, its start time kept
/// to its day: the board keeps no player's hour.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly ReplayCheck check = new(new Tetherline.App.PlaybackGame());

    public PlaybackVerdict Play(byte[] file)
    {
        var v = check.Check(file);
        string? error = v.Outcome switch
        {
            ReplayOutcome.Verified => null,
            ReplayOutcome.NotAReplay => PlaybackVerdict.NotAReplay,
            ReplayOutcome.OtherVersion => "other-version",
            ReplayOutcome.ScoreMismatch => "score-mismatch",
            ReplayOutcome.Failed => PlaybackVerdict.GameFailed,
            ReplayOutcome.Cancelled => "timeout",
            _ => PlaybackVerdict.Diverged,
        };
        if (error is not null) return PlaybackVerdict.Refused(error, v.Reason);
        var own = ReplayFile.TryRead(v.Recording!, out string unreadable)
            ?? throw new InvalidOperationException($"the playback's own replay does not read back: {unreadable}");
        own.StartedAt -= own.StartedAt % TimeSpan.TicksPerDay;
        return new PlaybackVerdict { Score = v.Score, EndFrame = own.EndFrame, Replay = ReplayFile.Write(own) };
    }
}
