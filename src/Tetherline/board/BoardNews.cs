namespace Tetherline.Board;

/// <summary>What the board's worker has to tell the game: a game posted or refused, a name the board will not take, a log line.</summary>
public enum BoardNewsKind
{
    /// <summary>A line for the log only.</summary>
    Log,
    Posted,
    Refused,
    /// <summary>Made on a version of the game the board no longer takes: dropped.</summary>
    OtherVersion,
    NameTaken,
    NameInvalid,
    Forgotten,
}

/// <summary>One piece of news from the worker, with the board's score or the reason where there is one.</summary>
public readonly record struct BoardNews(BoardNewsKind Kind, string Text, int Score = 0);
