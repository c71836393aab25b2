using Tetherline.BoardLoad;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Tests;

/// <summary>
/// Real games to submit (<see cref="ScriptedGame"/>), recorded once per kind and shared.
/// </summary>
public static class RecordedGames
{
    /// <summary>The day the games were played: in the past for the servers in other processes, which read the machine's clock.</summary>
    public static readonly DateTime Day = new(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private static readonly Lazy<byte[]> single = new(() => ScriptedGame.Record(Day, daily: false, savedScore: null));
    private static readonly Lazy<byte[]> daily = new(() => ScriptedGame.Record(Day, daily: true, savedScore: null));
    private static readonly Lazy<byte[]> shorter = new(() => ScriptedGame.Record(Day, daily: false, savedScore: null, turns: 2));
    private static readonly Lazy<byte[]> continued = new(() => ScriptedGame.RecordWithContinue(Day, slipAfter: 30));
    private static readonly Lazy<byte[]> fromSavedScore = new(() => ScriptedGame.Record(Day, daily: false, savedScore: 5000));
    private static readonly object Gate = new();

    public static byte[] Single => Locked(single);
    public static byte[] Daily => Locked(daily);
    /// <summary>A single-play game with fewer turns scored.</summary>
    public static byte[] Shorter => Locked(shorter);
    /// <summary>A single-play game in which the continue was taken.</summary>
    public static byte[] Continued => Locked(continued);
    /// <summary>A game begun with a stored starting score, as a hand-edited prefs.json gives one.</summary>
    public static byte[] FromSavedScore => Locked(fromSavedScore);

    // One recording at a time (tests run in parallel), and each caller its own copy to spoil.
    private static byte[] Locked(Lazy<byte[]> game) { lock (Gate) return (byte[])game.Value.Clone(); }

    public static RunReplay Read(byte[] file) => ReplayFile.TryRead(file, out var error) ?? throw new InvalidOperationException(error);
}
