namespace Tetherline.Replay;

/// <summary>How a replay check ended.</summary>
public enum ReplayOutcome
{
    /// <summary>The game played back to the recorded end, in the recorded state, with the recorded score.</summary>
    Verified,
    /// <summary>The file is not a replay this game can read (damaged, cut short, out of bounds).</summary>
    NotAReplay,
    /// <summary>The file was made by another version of the game.</summary>
    OtherVersion,
    /// <summary>The playback's state differed from the recording's at <see cref="ReplayVerdict.DivergedAt"/>.</summary>
    Diverged,
    /// <summary>The game played back to the recorded state, but the file claims another score.</summary>
    ScoreMismatch,
    /// <summary>The recorded end came before the game was over.</summary>
    NotOver,
    /// <summary>The playback never reached the recorded end within the frames it is allowed.</summary>
    DidNotEnd,
    /// <summary>The game raised an error while playing the replay back, or could not be put together.</summary>
    Failed,
    /// <summary>The caller stopped the check before it ended.</summary>
    Cancelled,
}

/// <summary>
/// What a replay check found. <see cref="Score"/> and <see cref="Frames"/> are the playback's own, never the
/// file's; <see cref="Recording"/> is the playback's own replay file (the recorded hand with the path,
/// checkpoints and score this copy of the game produced), the one to hand on as a ghost.
/// </summary>
public sealed record ReplayVerdict(
    ReplayOutcome Outcome,
    int DivergedAt,
    int Score,
    int Frames,
    string Reason,
    byte[]? Recording)
{
    public bool Verified => Outcome == ReplayOutcome.Verified;
    /// <summary>The replay as read from the file (its seed, mode, start time, claimed score); null when it could not be read.</summary>
    public RunReplay? Claimed { get; init; }
    /// <summary>Wall time spent putting the game together: up to the frame its game scene was built and began following the replay.</summary>
    public TimeSpan SetUp { get; init; }
    /// <summary>Wall time spent playing the frames after the set-up.</summary>
    public TimeSpan Playing { get; init; }
}
