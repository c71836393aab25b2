using Tetherline.Leaderboard.Entries;

namespace Tetherline.Leaderboard.Verify;

/// <summary>
/// Works the durable queue: one loop per playback slot claims the oldest waiting entry (from any server on the
/// database), plays it back, and settles it. A burst waits in the database and is slower, never lost; a
/// restarted server finds its unfinished claims back in the queue once they expire.
/// </summary>
public sealed class QueueRunner : BackgroundService
{
    private readonly EntryStore entries;
    private readonly IReplayVerifier verifier;
    private readonly BoardOptions options;
    private readonly TimeProvider clock;
    private readonly ILogger<QueueRunner> log;
    private readonly SemaphoreSlim arrived = new(0, int.MaxValue);
    private long longestWaitMs;

    public QueueRunner(EntryStore entries, IReplayVerifier verifier, BoardOptions options, TimeProvider clock, ILogger<QueueRunner> log)
    {
        this.entries = entries;
        this.verifier = verifier;
        this.options = options;
        this.clock = clock;
        this.log = log;
    }

    public long Verified;
    public long Refused;
    /// <summary>The longest any entry this server claimed had waited in the queue, in milliseconds.</summary>
    public long LongestWaitMs => Interlocked.Read(ref longestWaitMs);
    /// <summary>Entries waiting, as last counted (every few seconds).</summary>
    public long Depth { get; private set; }

    /// <summary>Told when this server queued an entry, so a free slot takes it without waiting for the next look.</summary>
    public void Arrived() => arrived.Release();

    protected override async Task ExecuteAsync(CancellationToken stop)
    {
        var loops = Enumerable.Range(0, verifier.Capacity).Select(_ => Task.Run(() => Slot(stop), stop)).ToList();
        loops.Add(Task.Run(() => Housekeeping(stop), stop));
        try { await Task.WhenAll(loops); }
        catch (OperationCanceledException) when (stop.IsCancellationRequested) { }
    }

    private async Task Slot(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var nowMs = clock.GetUtcNow().ToUnixTimeMilliseconds();
                var entry = await entries.ClaimAsync(nowMs / 1000, stop);
                if (entry is null)
                {
                    // Nothing here; another server's entries are looked for every half second.
                    await arrived.WaitAsync(TimeSpan.FromMilliseconds(500), stop);
                    continue;
                }
                NoteWait(nowMs - entry.QueuedAt * 1000);
                await Settle(entry, stop);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested) { return; }
            catch (Exception e)
            {
                log.LogError("The queue could not settle an entry ({Kind}: {Message}); trying again shortly", e.GetType().Name, e.Message);
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
            }
        }
    }

    private async Task Settle(EntryStore.Claimed entry, CancellationToken stop)
    {
        if (entry.Attempts > options.MaxAttempts)
        {
            await Refuse(entry.Id, "worker-crashed", "every playback given it stopped before it ended", stop);
            return;
        }
        var result = await verifier.VerifyAsync(entry.Upload, stop);
        if (!result.Ok) { await Refuse(entry.Id, result.Error!, result.Reason, stop); return; }
        if (result.Score != entry.ClaimedScore)
        {
            await Refuse(entry.Id, "score-mismatch", $"it claims {entry.ClaimedScore} and its playback scored {result.Score}", stop);
            return;
        }
        await entries.AcceptAsync(entry.Id, result.Score, result.Replay!, stop);
        Interlocked.Increment(ref Verified);
    }

    private async Task Refuse(long id, string code, string reason, CancellationToken stop)
    {
        await entries.RefuseAsync(id, code, reason, stop);
        Interlocked.Increment(ref Refused);
        log.LogInformation("Entry {Entry} refused: {Code}", id, code);
    }

    private void NoteWait(long waitedMs)
    {
        long seen;
        while (waitedMs > (seen = Interlocked.Read(ref longestWaitMs)) && Interlocked.CompareExchange(ref longestWaitMs, waitedMs, seen) != seen) { }
    }

    private async Task Housekeeping(CancellationToken stop)
    {
        var housekeeping = new Housekeeping(entries, options, clock);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                int released = await housekeeping.RunAsync(stop);
                if (released > 0) log.LogWarning("{Count} entries whose playback stopped with its server went back in the queue", released);
                Depth = await entries.QueuedCountAsync(stop);
                await Task.Delay(TimeSpan.FromSeconds(5), stop);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested) { return; }
            catch (Exception e)
            {
                log.LogError("Housekeeping failed ({Kind}: {Message})", e.GetType().Name, e.Message);
                await Task.Delay(TimeSpan.FromSeconds(5), stop);
            }
        }
    }

    public override void Dispose()
    {
        arrived.Dispose();
        base.Dispose();
    }
}
