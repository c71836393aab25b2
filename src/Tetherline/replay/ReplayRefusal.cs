namespace Tetherline.Replay;

/// <summary>Why a replay file was refused, for callers that answer each kind differently (the online board).</summary>
public enum ReplayRefusal
{
    None,
    /// <summary>Not a replay, damaged, malformed, or in a format this game does not read.</summary>
    Unreadable,
    /// <summary>Recorded on another version of the game.</summary>
    OtherVersion,
    /// <summary>Made with other shipped game data than this game's.</summary>
    OtherData,
}
