namespace Tetherline.Board;

/// <summary>
/// One game waiting to go to the board: its replay, the board it is for, the score the game saw (the
/// board's own playback decides the score it shows), the run ticket if one was fetched, and once sent the
/// board's entry id, so it is asked about rather than sent again.
/// </summary>
public sealed class QueuedEntry
{
    public string Id { get; init; } = "";
    public BoardKind Board { get; init; }
    public int Score { get; init; }
    public string? Ticket { get; init; }
    public string? Entry { get; set; }
    public byte[] Replay { get; init; } = [];

    public QueuedEntry WithoutTicket() => new() { Id = Id, Board = Board, Score = Score, Ticket = null, Entry = Entry, Replay = Replay };
}
