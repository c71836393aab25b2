namespace Tetherline.Replay;

/// <summary>
/// The version a replay was recorded on. A playback on any other version would drive a different game with
/// the same input, so replays say which one they need; raise it with every change that moves play.
/// </summary>
public static class GameVersion
{
    public const string Current = "1.1.1";
}
