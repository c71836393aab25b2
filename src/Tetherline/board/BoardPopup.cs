using Orvane.Popup;
using Tetherline.Interface;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;
using Tetherline.Replay;

namespace Tetherline.Board;

/// <summary>
/// The online board screen: tabs for today's daily road, single play and this week; the top ten; the
/// player's own place and the entries around it; "race this ghost" on any entry. While a board is fetched it
/// says so, and it says plainly when the board cannot be reached, is empty, or refused. Nothing here waits:
/// each request is a task looked at once a frame.
/// </summary>
public class BoardPopup : PopupBase
{
    public const string Loading = "common.loading";
    public const string Offline = "board.offline";
    public const string Empty = "board.empty";
    public const string RefusedState = "board.refusedState";
    public const string NotOnBoard = "board.notOnBoard";
    public const string FetchingGhost = "board.fetchingGhost";
    public const string GhostFailed = "board.ghostFailed";
    public const string Waiting = "board.waiting";

    public OnlineBoard? board;
    public List<Button> tabs = new();
    public List<Text> tabLabels = new();
    public List<BoardRowView> topRows = new();
    public List<BoardRowView> aroundRows = new();
    public Text? status;
    public Text? meTitle;
    public Text? waitingLine;
    public Button? closeButton;

    private Task<BoardReply<BoardView>>? reading;
    private Task<BoardReply<string>>? version;
    private Task<BoardReply<byte[]>>? fetching;
    private BoardRowView? fetchingFor;
    private BoardView? shown;
    private readonly HashSet<string> unplayable = new(StringComparer.Ordinal);
    private bool otherVersion;

    public BoardKind Kind { get; private set; }
    /// <summary>What the screen says now (a text key), or "" while it shows a board.</summary>
    public string State { get; private set; } = "";
    public BoardView? Shown => shown;

    protected override void Start()
    {
        base.Start();
        if (board is null) return;
        version = board.VersionAsync();
        Select(BoardKind.Daily);
    }

    public void OnDailyTab() => Select(BoardKind.Daily);
    public void OnSingleTab() => Select(BoardKind.Single);
    public void OnWeekTab() => Select(BoardKind.Week);
    public void OnClosePressed() => Close(0f);

    public void Select(BoardKind kind)
    {
        Kind = kind;
        // The chosen tab is the green one; every tab keeps its dark ink, which reads on both.
        for (int i = 0; i < tabs.Count; i++)
            if (tabs[i].IsAlive() && tabs[i].GetComponent<Image>() is { } face) face.sprite = Ui.Sprite(i == (int)kind ? BoardLook.TabOn : BoardLook.TabOff);
        if (board is null) return;
        reading = board.ReadAsync(kind);
        shown = null;
        ShowRows(null);
        Say(Loading);
    }

    protected override void Update()
    {
        if (version is { IsCompleted: true } v)
        {
            version = null;
            if (v.Result is { IsOk: true } answer && answer.Value != GameVersion.Current)
            {
                otherVersion = true;
                if (shown is not null) ShowRows(shown);
            }
        }
        if (reading is { IsCompleted: true } r)
        {
            reading = null;
            Read(r.Result);
        }
        if (fetching is { IsCompleted: true } f)
        {
            fetching = null;
            Raced(f.Result);
        }
    }

    private void Read(BoardReply<BoardView> reply)
    {
        if (reply.Outcome is BoardOutcome.Unreachable or BoardOutcome.BadAnswer) { Say(Offline); return; }
        if (!reply.IsOk) { Say(RefusedState, reply.Reason.Length > 0 ? reply.Reason : reply.Code); return; }
        shown = reply.Value!;
        if (shown.Total == 0 || shown.Top.Count == 0) { ShowRows(null); Say(Empty); return; }
        Say("");
        ShowRows(shown);
    }

    private void ShowRows(BoardView? view)
    {
        string? me = view?.Me?.Player;
        for (int i = 0; i < topRows.Count; i++)
        {
            var row = view is not null && i < view.Top.Count ? view.Top[i] : null;
            topRows[i].Show(row, row is not null && row.Player == me, row is not null && Playable(row));
        }
        // The player's own line with one either side, from the rows around them.
        var around = view?.Around;
        int mine = -1;
        if (around is not null && me is not null)
            for (int i = 0; i < around.Count; i++) if (around[i].Player == me) { mine = i; break; }
        for (int i = 0; i < aroundRows.Count; i++)
        {
            int at = mine - 1 + i;
            var row = mine >= 0 && at >= 0 && at < around!.Count ? around[at] : null;
            aroundRows[i].Show(row, row is not null && row.Player == me, row is not null && Playable(row));
        }
        if (meTitle.IsAlive())
        {
            meTitle.gameObject.SetActive(view is not null);
            if (view is not null)
            {
                if (view.Me is null) meTitle.Say(NotOnBoard);
                else meTitle.Say("board.myPlace", view.Me.Rank, view.Total);
            }
        }
        if (waitingLine.IsAlive() && board is not null)
        {
            int waiting = board.Poster.Waiting;
            waitingLine.gameObject.SetActive(waiting > 0);
            if (waiting > 0) waitingLine.Say(Waiting, waiting);
        }
    }

    private bool Playable(BoardRow row) => !otherVersion && !unplayable.Contains(row.Entry);

    private void Race(BoardRowView row)
    {
        if (board is null || row.Row is null || fetching is not null) return;
        fetchingFor = row;
        fetching = board.ReplayAsync(row.Row.Entry);
        Say(FetchingGhost);
    }

    /// <summary>For the rows: what pressing "race" does.</summary>
    public Action<BoardRowView> RaceAction => race ??= Race;
    private Action<BoardRowView>? race;

    private void Raced(BoardReply<byte[]> reply)
    {
        var row = fetchingFor;
        fetchingFor = null;
        if (!reply.IsOk || row is null || row.Row is null) { Say(reply.Outcome == BoardOutcome.Unreachable ? Offline : GhostFailed); return; }
        var ghost = ReplayFile.TryRead(reply.Value, out var why, out var fault);
        if (ghost is null)
        {
            Engine.Current.Log.Warning($"board: the replay of entry {row.Row.Entry} cannot be played: {why}");
            if (fault is ReplayFault.OtherVersion or ReplayFault.OtherData)
            {
                unplayable.Add(row.Row.Entry);
                row.MarkPlayable(false);
                Say("");
            }
            else Say(GhostFailed);
            return;
        }
        Close(0f);
        RaceGhost(ghost, Kind == BoardKind.Daily);
    }

    /// <summary>Starts the ghost's road with it driving beside the player: on the daily road for a daily entry, single play otherwise.</summary>
    public static void RaceGhost(RunReplay ghost, bool daily)
    {
        var session = ReplaySession.Current;
        if (session is null) return;
        PlayerPrefs.SetInt(RacingManager.MultiplayerConfigKey, 0);
        Tetherline.Records.DailyRoad.IsChosen = daily && ghost.Seed == Tetherline.Records.DailyRoad.SeedOf(Tetherline.Records.DailyRoad.Today);
        session.PlayRoadNext(ghost.Seed, withoutContinue: Tetherline.Records.DailyRoad.IsChosen, ghost: ghost);
        GameManager.RestartGame();
    }

    private void Say(string key, params object?[] args)
    {
        State = key;
        if (!status.IsAlive()) return;
        status.gameObject.SetActive(key.Length > 0);
        if (key.Length > 0) status.Say(key, args);
    }
}
