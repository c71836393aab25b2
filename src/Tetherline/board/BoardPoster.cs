using System.Collections.Concurrent;

namespace Tetherline.Board;

/// <summary>
/// The online board's worker, off the frame thread: keeps the player's key, registers the chosen name, sends
/// the queued games oldest first and asks how each one fared, and forgets the player when asked. Without an
/// answer it backs off and tries again; the game only hands it work and reads its news, never waits for it.
/// Turning the board off stops sending at once, the request under way included.
/// </summary>
public sealed class BoardPoster : IDisposable
{
    /// <summary>Waits after failures in a row: a few seconds at first, then every five minutes.</summary>
    public static readonly TimeSpan[] DefaultBackOff =
        [TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(120), TimeSpan.FromSeconds(300)];
    /// <summary>How often a sent game is asked about while the board is still checking it.</summary>
    public static readonly TimeSpan DefaultCheckEvery = TimeSpan.FromSeconds(2);
    public const string ForgetMarker = "forget";

    private readonly BoardClient client;
    private readonly BoardKeyStore keys;
    private readonly BoardQueue queue;
    private readonly Func<DateTimeOffset> clock;
    private readonly TimeSpan[] backOff;
    private readonly TimeSpan checkEvery;
    private readonly ConcurrentQueue<Action> commands = new();
    private readonly ConcurrentQueue<BoardNews> news = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource closing = new();
    private readonly object sendGate = new();
    private readonly object keyGate = new();
    private readonly Task loop;
    private CancellationTokenSource sending = new();
    private volatile bool on;
    private volatile string name = "";
    private volatile BoardIdentity? identity;
    private string? registered;
    private string? refusedName;
    private int failures;
    private bool forgetRefused;
    private volatile int waiting = -1;

    public BoardPoster(string boardFolder, BoardClient client, Func<DateTimeOffset> clock, TimeSpan[]? backOff = null, TimeSpan? checkEvery = null)
    {
        Folder = boardFolder;
        this.client = client;
        this.clock = clock;
        this.backOff = backOff ?? DefaultBackOff;
        this.checkEvery = checkEvery ?? DefaultCheckEvery;
        client.Log = Say;
        keys = new BoardKeyStore(boardFolder, Say, clock);
        queue = new BoardQueue(Path.Combine(boardFolder, BoardQueue.FolderName), Say);
        loop = Task.Run(RunAsync);
    }

    /// <summary>board/ in the data folder: the key and the queue.</summary>
    public string Folder { get; }
    /// <summary>The player's id on the board, once the key is loaded; null before and while off.</summary>
    public string? PlayerId => identity?.PlayerId;
    /// <summary>Games in the queue when last looked (-1 before the first look).</summary>
    public int Waiting => waiting;
    /// <summary>True once the worker has nothing to do until told (for tests and quitting).</summary>
    public bool IsIdle { get; private set; }

    /// <summary>The player's answer: on with this name, or off (which stops what is being sent at once).</summary>
    public void SetAccount(bool isOn, string playerName)
    {
        name = playerName;
        on = isOn;
        if (!isOn)
            lock (sendGate)
            {
                sending.Cancel();
                sending = new CancellationTokenSource();
            }
        Wake();
    }

    /// <summary>Queues a finished game's replay for the board (written to the disk by the worker).</summary>
    public void Post(BoardKind board, int score, string? ticket, Func<byte[]> replay) =>
        Command(() =>
        {
            queue.Add(board, score, ticket, replay(), clock());
            waiting = queue.Count;
        });

    /// <summary>
    /// "Forget me": the games waiting are dropped, and the board is asked to delete the player, their name and
    /// entries; the key pair is deleted once the board has done so (until then the ask waits on the disk).
    /// </summary>
    public void Forget() =>
        Command(() =>
        {
            queue.Clear();
            waiting = 0;
            PrivateFile.Write(Path.Combine(Folder, ForgetMarker), []);
        });

    /// <summary>A run ticket for a game about to start; null when there is no answer (the game is then posted without).</summary>
    public Task<string?> TicketAsync(BoardKind board)
    {
        if (!on) return Task.FromResult<string?>(null);
        var stop = Token();
        return Task.Run(async () =>
        {
            try
            {
                // At a run's first game the worker may not have read the key yet: it is read here then.
                BoardIdentity? me;
                lock (keyGate) me = identity ??= keys.Load();
                if (me is null) return null;
                var reply = await client.TicketAsync(me, board, stop).ConfigureAwait(false);
                return reply.IsOk ? reply.Value : null;
            }
            catch (OperationCanceledException) { return null; }
        });
    }

    /// <summary>A board with the rows around this player (once the player has a key).</summary>
    public Task<BoardReply<BoardView>> BoardAsync(string board) => Guard(() =>
    {
        string? me = null;
        if (on) lock (keyGate) me = (identity ??= keys.Load())?.PlayerId;
        return client.BoardAsync(board, me, closing.Token);
    });

    public Task<BoardReply<string>> VersionAsync() => Guard(() => client.HealthAsync(closing.Token));

    public Task<BoardReply<byte[]>> ReplayAsync(string entry) => Guard(() => client.ReplayAsync(entry, closing.Token));

    public bool TryTakeNews(out BoardNews item) => news.TryDequeue(out item);

    // Started on the thread pool, so not even the request's set-up runs on the frame thread.
    private static async Task<BoardReply<T>> Guard<T>(Func<Task<BoardReply<T>>> request)
    {
        try { return await Task.Run(request).ConfigureAwait(false); }
        catch (OperationCanceledException) { return new BoardReply<T>(BoardOutcome.Unreachable, default, 0, "unreachable", "closed"); }
    }

    private void Command(Action command)
    {
        IsIdle = false;
        commands.Enqueue(command);
        Wake();
    }

    private void Wake()
    {
        IsIdle = false;
        wake.Release();
    }

    private void Say(string line) => news.Enqueue(new BoardNews(BoardNewsKind.Log, line));

    private CancellationToken Token()
    {
        lock (sendGate) return CancellationTokenSource.CreateLinkedTokenSource(sending.Token, closing.Token).Token;
    }

    private async Task RunAsync()
    {
        while (!closing.IsCancellationRequested)
        {
            TimeSpan? next;
            try
            {
                while (commands.TryDequeue(out var command)) command();
                next = await WorkAsync().ConfigureAwait(false);
            }
            catch (OperationCanceledException) { next = null; }
            catch (Exception e)
            {
                // Whatever went wrong stays here: the game plays on and this is tried again later.
                Say($"board: {e.GetType().Name}: {e.Message}");
                next = BackOff();
            }
            if (next is null && commands.IsEmpty) IsIdle = true;
            try { await wake.WaitAsync(next ?? Timeout.InfiniteTimeSpan, closing.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { return; }
        }
    }

    // One round of work; the wait before the next (null: until told).
    private async Task<TimeSpan?> WorkAsync()
    {
        string marker = Path.Combine(Folder, ForgetMarker);
        if (!forgetRefused && File.Exists(marker)) return await ForgetNowAsync(marker).ConfigureAwait(false);
        if (waiting < 0) waiting = queue.Count;
        if (!on) return null;
        BoardIdentity me;
        lock (keyGate) me = identity ??= keys.LoadOrCreate();
        var stop = Token();
        string wanted = name;
        if (registered != wanted)
        {
            if (refusedName == wanted) return null;
            var reply = await client.RegisterAsync(me, wanted, stop).ConfigureAwait(false);
            if (!reply.IsOk)
            {
                if (reply.IsWorthRetrying) return BackOff(reply.RetryAfter);
                refusedName = wanted;
                news.Enqueue(new BoardNews(reply.Code == "name-taken" ? BoardNewsKind.NameTaken : BoardNewsKind.NameInvalid, reply.Reason));
                Say($"board: the name '{wanted}' was refused ({reply.Code}: {reply.Reason})");
                return null;
            }
            registered = wanted;
        }

        bool stillChecking = false;
        foreach (var entry in queue.ReadAll())
        {
            if (!on) return null;
            if (entry.Entry is null)
            {
                var sent = await client.PostEntryAsync(me, entry.Replay, entry.Ticket, stop).ConfigureAwait(false);
                if (!sent.IsOk)
                {
                    if (sent.IsWorthRetrying) return BackOff(sent.RetryAfter);
                    if (sent.Code == "unknown-player") { registered = null; return TimeSpan.Zero; }
                    // A ticket the board no longer takes: the game is still the player's, sent as one played offline.
                    if (sent.Code == "ticket-invalid" && entry.Ticket is not null)
                    {
                        queue.Save(entry.WithoutTicket());
                        return TimeSpan.Zero;
                    }
                    Drop(entry, sent.Code, sent.Reason);
                    continue;
                }
                entry.Entry = sent.Value;
                queue.Save(entry);
            }
            var state = await client.EntryAsync(entry.Entry!, stop).ConfigureAwait(false);
            if (!state.IsOk)
            {
                if (state.IsWorthRetrying) return BackOff(state.RetryAfter);
                // The board lost it: sent again next round.
                entry.Entry = null;
                queue.Save(entry);
                stillChecking = true;
                continue;
            }
            var s = state.Value!;
            if (s.Status == "accepted")
            {
                queue.Remove(entry);
                news.Enqueue(new BoardNews(BoardNewsKind.Posted, "", s.Score ?? entry.Score));
            }
            else if (s.Status == "refused") Drop(entry, s.Code, s.Reason);
            else stillChecking = true;
        }
        waiting = queue.Count;
        failures = 0;
        return stillChecking ? checkEvery : null;
    }

    private void Drop(QueuedEntry entry, string code, string reason)
    {
        queue.Remove(entry);
        waiting = queue.Count;
        bool otherVersion = code is "other-version" or "other-data";
        Say($"board: the game of score {entry.Score} for the {entry.Board.PathName()} board was refused ({code}: {reason}); it is dropped");
        news.Enqueue(new BoardNews(otherVersion ? BoardNewsKind.OtherVersion : BoardNewsKind.Refused, reason, entry.Score));
    }

    private async Task<TimeSpan?> ForgetNowAsync(string marker)
    {
        BoardIdentity? me;
        lock (keyGate) me = identity ?? keys.Load();
        if (me is not null)
        {
            var reply = await client.ForgetAsync(me, closing.Token).ConfigureAwait(false);
            if (!reply.IsOk)
            {
                if (reply.IsWorthRetrying) return BackOff(reply.RetryAfter);
                Say($"board: the board would not forget this player ({reply.Code}: {reply.Reason}); the key is kept, and it is asked again next start");
                forgetRefused = true;
                return null;
            }
        }
        lock (keyGate)
        {
            identity = null;
            keys.Delete();
        }
        registered = null;
        File.Delete(marker);
        failures = 0;
        news.Enqueue(new BoardNews(BoardNewsKind.Forgotten, ""));
        return TimeSpan.Zero;
    }

    private TimeSpan BackOff(TimeSpan atLeast = default)
    {
        var wait = backOff[Math.Min(failures++, backOff.Length - 1)];
        return wait > atLeast ? wait : atLeast;
    }

    public void Dispose()
    {
        closing.Cancel();
        wake.Release();
        // Never waits on the network: a request under way is cut off, the queue on the disk stays whole.
        loop.Wait(TimeSpan.FromMilliseconds(250));
        client.Dispose();
    }
}
