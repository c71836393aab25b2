using System.Text.Json;

namespace Tetherline.Leaderboard.Worker;

/// <summary>What one playback found: the game's own score and a replay written from the playback, or why it was refused.</summary>
public sealed record PlaybackVerdict
{
    public const string NotAReplay = "not-a-replay";
    public const string Diverged = "diverged";
    public const string GameFailed = "worker-crashed";

    public bool Ok => Error is null;
    public string? Error { get; init; }
    public string Reason { get; init; } = "";
    public int Score { get; init; }
    public int EndFrame { get; init; }
    /// <summary>The playback's own replay: the uploaded inputs and proven hashes, with the path and score the playback made.</summary>
    public byte[]? Replay { get; init; }

    public static PlaybackVerdict Refused(string error, string reason) => new() { Error = error, Reason = reason };

    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteBoolean("ok", Ok);
        if (Error is not null)
        {
            w.WriteString("error", Error);
            w.WriteString("reason", Reason);
            return;
        }
        w.WriteNumber("score", Score);
        w.WriteNumber("endFrame", EndFrame);
        w.WriteBase64String("replay", Replay);
    }
}
