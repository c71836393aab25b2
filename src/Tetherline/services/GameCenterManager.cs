using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Replay;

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

    private ReplaySession? listening;
    private Action<RunReplay, bool>? onGameFinished;

    /// <summary>The online board of this run; null when none is configured or the saves are not kept on the disk.</summary>
    public OnlineBoard? Board { get; private set; }

    /// <summary>The score noted at the last game's end (each end, a continue's included).</summary>
    public int LastScore { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this || Board is not null) return;
        string address = BoardLink.Current;
        var prefs = engine.Preferences;
        if (address.Length == 0 || !prefs.IsPersistent || prefs.Directory is null) return;
        // A playback or a second copy of the game on the same folder keeps no saves, and posts nothing either.
        if (ReplaySession.Current is { Playback: not null }) return;
        UseBoard(new OnlineBoard(engine, address, prefs.Directory));
    }

    protected override void Start() => Listen();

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
        Listen();
    }

    /// <summary>The leaderboard buttons: asks first while the board is off, else opens the board.</summary>
    public void ShowLeaderboard()
    {
        if (Board is not { } board) return;
        if (board.IsOn) BoardScreen.Open(board);
        else BoardOptIn.Ask(board, then: on => { if (on) BoardScreen.Open(board); });
    }

    /// <summary>A game is starting: a daily-road or single-play game asks the board for its run ticket.</summary>
    public void GameStarting(bool isRace, bool isDaily)
    {
        if (Board is { } board && !isRace) board.GameStarting(isDaily ? BoardKind.Daily : BoardKind.Single);
    }

    protected override void Update() => Board?.Update();

    protected override void OnDestroy()
    {
        if (listening.IsAlive() && onGameFinished is not null) listening!.GameFinished -= onGameFinished;
        Board?.Dispose();
        Board = null;
        base.OnDestroy();
    }

    private void Listen()
    {
        var session = ReplaySession.Current;
        if (Board is null || !session || session == listening) return;
        if (listening.IsAlive() && onGameFinished is not null) listening!.GameFinished -= onGameFinished;
        listening = session;
        session!.GameFinished += onGameFinished ??= GameFinished;
    }

    private void GameFinished(RunReplay replay, bool kept)
    {
        if (Board is not { } board || ReplaySession.Current is { Playback: not null }) return;
        var tally = Tetherline.Records.RunTally.Instance;
        int? day = tally ? tally!.DailyDay : null;
        if (board.GameFinished(replay, kept, day)) BoardOptIn.Ask(board, then: null);
    }
}
