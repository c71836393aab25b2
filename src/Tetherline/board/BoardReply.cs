namespace Tetherline.Board;

/// <summary>How a request to the board went.</summary>
public enum BoardOutcome
{
    /// <summary>Answered as asked.</summary>
    Ok,
    /// <summary>The board answered with a refusal (a 4xx or 5xx with its error code).</summary>
    Refused,
    /// <summary>No answer: no network, the board down, too slow.</summary>
    Unreachable,
    /// <summary>An answer that is not what the board's protocol says (said in one line naming the request).</summary>
    BadAnswer,
}

/// <summary>One answer of the board: the outcome, the value when it went, the error code and reason when it did not.</summary>
public readonly record struct BoardReply<T>(BoardOutcome Outcome, T? Value, int HttpStatus, string Code, string Reason)
{
    public bool IsOk => Outcome == BoardOutcome.Ok;

    /// <summary>How long the board asked to be left alone (its Retry-After), or zero.</summary>
    public TimeSpan RetryAfter { get; init; }

    /// <summary>Worth sending again later: no answer, the board busy or failing on its side.</summary>
    public bool IsWorthRetrying =>
        Outcome is BoardOutcome.Unreachable or BoardOutcome.BadAnswer
        || Outcome == BoardOutcome.Refused && (HttpStatus >= 500 || HttpStatus == 429 || Code is "rate-limited" or "timeout" or "worker-crashed" or "nonce-reused" or "stale-time"
            // Arrived sooner after its ticket than the game lasted (the ticket came late): later it is not.
            or "too-fast");

    public static BoardReply<T> Ok(T value, int status) => new(BoardOutcome.Ok, value, status, "", "");

    public BoardReply<TOther> As<TOther>() => new(Outcome, default, HttpStatus, Code, Reason) { RetryAfter = RetryAfter };
}

/// <summary>One row of a board.</summary>
public sealed record BoardRow(int Rank, string Player, string Name, int Score, int Car, string Entry, bool Offline, bool Continued);

/// <summary>A board as the board sends it: its name, how many are on it, the top rows, the rows around this player and this player's own.</summary>
public sealed record BoardView(string Board, int Total, IReadOnlyList<BoardRow> Top, IReadOnlyList<BoardRow> Around, BoardRow? Me);

/// <summary>Where a posted entry stands: queued for checking, accepted (with the board's own score) or refused.</summary>
public sealed record EntryState(string Entry, string Status, string Code, string Reason, int? Score);
