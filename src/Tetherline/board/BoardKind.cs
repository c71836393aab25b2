namespace Tetherline.Board;

/// <summary>The boards a game can be on: today's daily road, single play of all time, single play of this week.</summary>
public enum BoardKind
{
    Daily,
    Single,
    Week,
}

public static class BoardKinds
{
    /// <summary>How the board names it in a path (/v1/boards/{name}).</summary>
    public static string PathName(this BoardKind kind) => kind switch
    {
        BoardKind.Daily => "daily",
        BoardKind.Single => "single",
        _ => "week",
    };
}
