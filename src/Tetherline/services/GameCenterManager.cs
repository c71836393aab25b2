using Orvane;
using Tetherline.Platform.Core;

/// <summary>
/// The leaderboard service. On the desktop it is the game's own online board, when one is configured
/// (<see cref="BoardAddress"/>) and only once the player has turned it on: the leaderboard buttons ask
/// first, then open the board; a finished daily-road or single-play game that is the player's best is sent.
/// Without a configured board every call does nothing and the buttons are not shown.
/// </summary>
public class GameCenterManager : MonoSingleton<GameCenterManager>
{
    public bool IsLoginSuccessful;
    public string LeaderboardIdIos = "";
    public string LeaderboardIdAndroid = "";

    public string leaderboardId => LeaderboardIdAndroid;

    /// <summary>Where the board's news is shown.</summary>
    public BoardNotice? notice;

    /// <summary>The online board of this run; null when none is configured or the saves are not kept on the disk.</summary>
    public OnlineBoard? Board { get; private set; }

    /// <summary>The score noted at the last game's end (each end, a continue's included).</summary>
    public int LastScore { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this || Board is not null) return;
        if (OnlineBoard.TryMake(engine, BoardLink.Current) is { } board) UseBoard(board);
    }

    /// <summary>For tests: an online board of their own (an in-process server, short back-offs).</summary>
    public void UseBoard(OnlineBoard board)
    {
        Board?.Dispose();
        Board = board;
        if (notice.IsAlive()) board.News += notice.OnNews;
    }

    public void AuthenticateUser() => IsLoginSuccessful = Board is not null;

    /// <summary>Notes the score of a game that has just ended; its replay is sent when the game is over (after any continue).</summary>
    public void PostScoreOnLeaderBoard(int myScore)
    {
        LastScore = myScore;
        Board?.Listen();
    }

    /// <summary>The leaderboard buttons: asks first while the board is off, else opens the board.</summary>
    public void ShowLeaderboard()
    {
        if (Board is not { } board) return;
        if (board.IsOn) BoardScreen.Open(board);
        else BoardOptIn.Ask(board, then: on => { if (on) BoardScreen.Open(board); });
    }

    /// <summary>A game is starting: a daily-road or single-play game asks the board for its run ticket.</summary>
    public void GameStarting(bool isRace)
    {
        if (!isRace) Board?.GameStarting();
    }

    protected override void Update() => Board?.Update();

    protected override void OnDestroy()
    {
        Board?.Dispose();
        Board = null;
        base.OnDestroy();
    }
}
