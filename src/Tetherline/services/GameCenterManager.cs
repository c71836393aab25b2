using Orvane;
using Tetherline.Framework;
using Tetherline.Platform.Core;
using Tetherline.Services;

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

    /// <summary>Where the board's news is shown: the board's own notice line, built with the scene.</summary>
    public MonoBehaviour? notice;

    /// <summary>The online board of this run; null when none is configured or the saves are not kept on the disk.</summary>
    public IOnlineBoard? Board { get; private set; }

    /// <summary>The score noted at the last game's end (each end, a continue's included).</summary>
    public int LastScore { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this || Board is not null) return;
        if (Port<IOnlineBoardMaker>.Instance?.TryMake(engine, BoardLink.Current) is { } board) UseBoard(board);
    }

    /// <summary>For tests: an online board of their own (an in-process server, short back-offs).</summary>
    public void UseBoard(IOnlineBoard board)
    {
        Board?.Dispose();
        Board = board;
        if (notice.IsAlive()) board.ShowNewsOn(notice);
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
        if (board.IsOn) board.OpenScreen();
        else board.Ask(then: on => { if (on) board.OpenScreen(); });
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
