using System.Threading.Channels;

namespace Tetherline.Leaderboard.Verify;

/// <summary>
/// The playback workers: a fixed number of long-lived processes, each playing one replay at a time. A worker
/// that timed out or died is disposed and a fresh one started in its place; the server goes on.
/// </summary>
public sealed class WorkerPool : IReplayVerifier, IDisposable
{
    private readonly BoardOptions options;
    private readonly ILogger<WorkerPool> log;
    private readonly Channel<WorkerProcess?> idle;
    private readonly WorkerLaunch launch;
    private bool sandboxChecked;
    private readonly SemaphoreSlim starting = new(1, 1);

    public WorkerPool(BoardOptions options, ILogger<WorkerPool> log)
    {
        this.options = options;
        this.log = log;
        Capacity = Math.Max(1, options.Workers);
        idle = Channel.CreateBounded<WorkerProcess?>(Capacity);
        // Slots start empty: a worker is started when its slot is first used.
        for (int i = 0; i < Capacity; i++) idle.Writer.TryWrite(null);
        bool wanted = WorkerLaunch.SandboxPossible(options);
        bool sandbox = wanted && WorkerLaunch.SandboxWorks();
        if (wanted && !sandbox) log.LogWarning("The playback sandbox cannot be set up here (namespaces or mounts refused); workers run as the server's user");
        launch = WorkerLaunch.From(options, sandbox);
    }

    public int Capacity { get; }
    public int Replaced { get; private set; }
    /// <summary>What the first worker found it could touch (its first line), and whether it was started in the sandbox.</summary>
    public string SandboxReport { get; private set; } = "";
    public bool Sandboxed => launch.Sandboxed;
    public TimeSpan Limit => TimeSpan.FromSeconds(options.ReplayTimeLimitSeconds);

    public async Task<Verification> VerifyAsync(byte[] replay, CancellationToken cancel)
    {
        var worker = await idle.Reader.ReadAsync(cancel);
        try
        {
            if (worker is null || !worker.IsAlive)
            {
                worker?.Dispose();
                worker = await StartAsync(cancel);
            }
            var result = await worker.PlayAsync(replay, Limit, cancel);
            if (!worker.IsAlive || result.Error is "timeout" or "worker-crashed")
            {
                log.LogWarning("A playback worker was replaced after a replay refused as {Code}", result.Error);
                Replaced++;
                worker.Dispose();
                worker = null;
            }
            return result;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.LogError("A playback worker could not be started: {Message}", e.Message);
            worker?.Dispose();
            worker = null;
            throw;
        }
        finally
        {
            idle.Writer.TryWrite(worker);
        }
    }

    private async Task<WorkerProcess> StartAsync(CancellationToken cancel)
    {
        await starting.WaitAsync(cancel);
        try
        {
            var worker = await WorkerProcess.StartAsync(launch, TimeSpan.FromSeconds(60), cancel);
            if (!sandboxChecked)
            {
                sandboxChecked = true;
                SandboxReport = worker.Sandbox;
                log.LogInformation("Playback worker ready ({Sandboxed}); it reports {Sandbox}", launch.Sandboxed ? "sandboxed" : "not sandboxed", worker.Sandbox);
            }
            return worker;
        }
        finally { starting.Release(); }
    }

    public void Dispose()
    {
        while (idle.Reader.TryRead(out var w)) w?.Dispose();
        starting.Dispose();
    }
}
