namespace Tetherline.Leaderboard.Verify;

/// <summary>What a playback found: the game's own score and replay, or a refusal code with its reason.</summary>
public sealed record Verification(string? Error, string Reason, int Score, byte[]? Replay)
{
    public bool Ok => Error is null;
    public static Verification Refused(string error, string reason) => new(error, reason, 0, null);
}

/// <summary>Plays a submitted replay back and says what the game made of it. At most <see cref="Capacity"/> at once.</summary>
public interface IReplayVerifier
{
    int Capacity { get; }
    Task<Verification> VerifyAsync(byte[] replay, CancellationToken cancel);
}
