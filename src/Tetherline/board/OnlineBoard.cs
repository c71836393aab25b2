using Tetherline.Platform.Core;
using Tetherline.Replay;
using Tetherline.Services;

namespace Tetherline.Board;

/// <summary>
/// The game's side of the online board, on the frame thread: the player's answer, what a finished game
/// sends, the run ticket of a game starting, the board's news turned into notices and log lines. All the
/// network and disk work is handed to <see cref="BoardPoster"/>; nothing here waits for it.
/// Made by the leaderboard manager when a board is configured and the saves are kept on the disk.
/// </summary>
public sealed class OnlineBoard : IOnlineBoard
{
    public const string FolderName = "board";

    private readonly Engine engine;
    private readonly BoardPoster poster;
    private Task<string?>? ticket;
    private BoardKind ticketFor;
    private (RunReplay Replay, int Day)? unansweredDaily;
    private ReplaySession? listening;
    private Action<RunReplay, bool>? onGameFinished;

    public OnlineBoard(Engine engine, string address, string dataDirectory, HttpMessageHandler? handler = null, TimeSpan[]? backOff = null, TimeSpan? checkEvery = null)
    {
        this.engine = engine;
        Address = address;
        Account = new BoardAccount(engine.Preferences);
        var wall = engine.WallClock;
        Func<DateTimeOffset> clock = () => new DateTimeOffset(DateTime.SpecifyKind(wall.UtcNow, DateTimeKind.Utc));
        // The client's lines come through the worker's news, so the log is written on the frame thread.
        var client = new BoardClient(address, clock, _ => { }, handler);
        poster = new BoardPoster(Path.Combine(dataDirectory, FolderName), client, clock, backOff, checkEvery);
        poster.SetAccount(Account.IsOn, Account.Name);
        Listen();
    }

    /// <summary>
    /// The run's online board at <paramref name="address"/>; null when none is configured, or where the saves
    /// are not kept on the disk (a playback, a second copy of the game on the same folder), which post nothing.
    /// </summary>
    public static OnlineBoard? TryMake(Engine engine, string address)
    {
        var prefs = engine.Preferences;
        if (address.Length == 0 || !prefs.IsPersistent || prefs.Directory is null) return null;
        if (ReplaySession.Current is { Playback: not null }) return null;
        return new OnlineBoard(engine, address, prefs.Directory);
    }

    public string Address { get; }
    public BoardAccount Account { get; }
    public BoardPoster Poster => poster;
    public bool IsOn => Account.IsOn;

    /// <summary>Told each piece of news from the board (after it is logged), for the notice line and an open board screen.</summary>
    public event Action<BoardNews>? News;

    /// <summary>Whether the question should be put after this daily road's result: once, and only to a player who never answered.</summary>
    public bool ShouldAskAfterDaily => !Account.HasAnswered && !Account.AskedAfterDaily;

    public void TurnOn(string name)
    {
        Account.TurnOn(name);
        poster.SetAccount(true, Account.Name);
        if (unansweredDaily is { } game)
        {
            unansweredDaily = null;
            Send(game.Replay, BoardKind.Daily, game.Day, null);
        }
    }

    /// <summary>"Not now" and off in the settings: nothing more is sent from this moment.</summary>
    public void TurnOff()
    {
        Account.TurnOff();
        unansweredDaily = null;
        poster.SetAccount(false, Account.Name);
    }

    public void Rename(string name)
    {
        Account.Rename(name);
        poster.SetAccount(Account.IsOn, Account.Name);
    }

    public void Forget()
    {
        Account.Forget();
        unansweredDaily = null;
        poster.SetAccount(false, "");
        poster.Forget();
    }

    /// <summary>A daily-road or single-play game is starting: its run ticket is asked for while it is played.</summary>
    public void GameStarting()
    {
        Listen();
        ticket = null;
        if (!IsOn) return;
        var tally = Tetherline.Records.RunTally.Instance;
        ticketFor = tally.IsAlive() && tally.IsDailyRun ? BoardKind.Daily : BoardKind.Single;
        ticket = poster.TicketAsync(ticketFor);
    }

    /// <summary>True while the run ticket of the game being played is still on its way.</summary>
    public bool IsFetchingTicket => ticket is { IsCompleted: false };

    /// <summary>Listens for the run's finished games (the replay session beside the loader), once.</summary>
    public void Listen()
    {
        var session = ReplaySession.Current;
        if (!session.IsAlive() || session == listening) return;
        if (listening.IsAlive() && onGameFinished is not null) listening!.GameFinished -= onGameFinished;
        listening = session;
        session.GameFinished += onGameFinished ??= Finished;
    }

    private void Finished(RunReplay replay, bool kept)
    {
        if (ReplaySession.Current is { Playback: not null }) return;
        var tally = Tetherline.Records.RunTally.Instance;
        if (GameFinished(replay, kept, tally.IsAlive() ? tally.DailyDay : null)) BoardOptIn.Ask(this, then: null);
    }

    /// <summary>
    /// A game has ended, any continue behind it. A daily-road or single-play game of the player's own (not a
    /// race, not the computer's, not a playback) goes to the board when it is the player's best there.
    /// True when the question should be put now (the first daily road's result of a player who never
    /// answered); that game is sent if the answer is yes.
    /// </summary>
    public bool GameFinished(RunReplay replay, bool kept, int? dailyDay)
    {
        if (!kept || replay.IsRace || replay.StartFrame < 0) return false;
        var content = GameContent.IsLoaded ? GameContent.Current : null;
        if (content is { AutoplayForRun: true }) return false;
        var board = dailyDay is null ? BoardKind.Single : BoardKind.Daily;
        string? runTicket = ticket is { IsCompletedSuccessfully: true } t && ticketFor == board ? t.Result : null;
        ticket = null;
        if (!IsOn)
        {
            if (dailyDay is not { } day || !ShouldAskAfterDaily) return false;
            Account.AskedAfterDaily = true;
            unansweredDaily = (replay, day);
            return true;
        }
        Send(replay, board, dailyDay ?? 0, runTicket);
        return false;
    }

    private void Send(RunReplay replay, BoardKind board, int day, string? runTicket)
    {
        var now = engine.WallClock.UtcNow;
        if (!BoardBests.TakeIfBest(engine.Preferences, board == BoardKind.Daily, day, BoardBests.WeekOf(now), replay.Score)) return;
        poster.Post(board, replay.Score, runTicket, () => ReplayFile.Write(replay));
    }

    /// <summary>Passes the board's news on: log lines to the log, the rest to whoever listens. Called every frame; allocates nothing while there is none.</summary>
    public void Update()
    {
        while (poster.TryTakeNews(out var item))
        {
            if (item.Kind == BoardNewsKind.Log) { engine.Log.Warning(item.Text); continue; }
            News?.Invoke(item);
        }
    }

    // How the leaderboard manager and the settings row, below this folder, reach the board's screens.
    string IOnlineBoard.PlayerName => Account.Name;
    void IOnlineBoard.OpenScreen() => BoardScreen.Open(this);
    void IOnlineBoard.Ask(Action<bool>? then) => BoardOptIn.Ask(this, then);
    void IOnlineBoard.OpenSettings() => BoardOptIn.Settings(this, null);
    void IOnlineBoard.ShowNewsOn(MonoBehaviour notice)
    {
        if (notice is BoardNotice line) News += line.OnNews;
    }

    public Task<BoardReply<BoardView>> ReadAsync(BoardKind board) => poster.BoardAsync(board.PathName());

    public Task<BoardReply<byte[]>> ReplayAsync(string entry) => poster.ReplayAsync(entry);

    /// <summary>The game version whose replays the board serves.</summary>
    public Task<BoardReply<string>> VersionAsync() => poster.VersionAsync();

    public void Dispose()
    {
        if (listening.IsAlive() && onGameFinished is not null) listening!.GameFinished -= onGameFinished;
        poster.Dispose();
    }
}
