/*
 * Starts a child process, waits for a JSON line saying it is ready, then trades replays for JSON
 * answer lines over its pipes. StartAsync is the only way to get an instance, and it returns one
 * only after that ready line. Every PlayAsync call shares the same two streams, and nothing in an
 * answer is matched to its replay, so calls must not overlap. A timeout, a broken pipe or an
 * unreadable answer kills the process.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json;

namespace Tetherline.Leaderboard.Verify;

/// <summary>
/// One long-lived playback process: replays go in on its standard input, one answer line per replay comes
/// out. A replay that runs past its time limit, or that the process dies on, is refused and the process is
/// done; the pool starts another.
/// </summary>
public sealed class WorkerProcess : IDisposable
{
    private readonly Process process;
    private readonly Stream input;
    private readonly StreamReader output;

    private WorkerProcess(Process process)
    {
        this.process = process;
        input = process.StandardInput.BaseStream;
        output = process.StandardOutput;
    }

    public bool IsAlive => !process.HasExited;
    /// <summary>The worker's own account of what it may touch, from its first line.</summary>
    public string Sandbox { get; private set; } = "";

    public static async Task<WorkerProcess> StartAsync(WorkerLaunch launch, TimeSpan readyWithin, CancellationToken cancel)
    {
        var info = new ProcessStartInfo(launch.Command[0])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = launch.WorkingDirectory,
        };
        foreach (var arg in launch.Command.Skip(1)) info.ArgumentList.Add(arg);
        foreach (var (k, v) in launch.Environment) info.Environment[k] = v;
        var process = Process.Start(info) ?? throw new InvalidOperationException("the playback worker did not start");
        // The game's own lines are of no use to the board; they are read only so the pipe never fills.
        _ = process.StandardError.BaseStream.CopyToAsync(Stream.Null, CancellationToken.None);
        var worker = new WorkerProcess(process);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(readyWithin);
        string? line;
        try { line = await worker.output.ReadLineAsync(timeout.Token); }
        catch (OperationCanceledException) { line = null; }
        // Null stands for output that ended, a wait that ran out or was cancelled, and a line that
        // is not JSON; all end as not ready.
        using var ready = line is null ? null : TryParse(line);
        if (ready is null || !ready.RootElement.TryGetProperty("ready", out var r) || !r.GetBoolean())
        {
            worker.Dispose();
            throw new InvalidOperationException("the playback worker did not say it was ready");
        }
        // GetRawText makes a string that outlives the disposed document and keeps the JSON form,
        // so a text value retains its quotes.
        worker.Sandbox = ready.RootElement.TryGetProperty("sandbox", out var s) ? s.GetRawText() : "";
        return worker;
    }

    public async Task<Verification> PlayAsync(byte[] replay, TimeSpan limit, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(limit);
        string? line;
        try
        {
            // The input stays open between replays, so a length prefix marks where each ends: 300
            // bytes are announced as 2C 01 00 00.
            var header = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(header, replay.Length);
            await input.WriteAsync(header, timeout.Token);
            await input.WriteAsync(replay, timeout.Token);
            await input.FlushAsync(timeout.Token);
            line = await output.ReadLineAsync(timeout.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Only the limit leads here; the caller's own cancellation passes the filter as an
            // exception. A late answer would be read as the next replay's, so the process cannot
            // be kept.
            Kill();
            return Verification.Refused("timeout", $"its playback took longer than {limit.TotalSeconds:0} s");
        }
        catch (IOException)
        {
            line = null;
        }
        using var answer = line is null ? null : TryParse(line);
        if (answer is null)
        {
            Kill();
            return Verification.Refused("worker-crashed", "its playback stopped the process playing it");
        }
        var a = answer.RootElement;
        if (a.GetProperty("ok").GetBoolean())
            return new Verification(null, "", a.GetProperty("score").GetInt32(), a.GetProperty("replay").GetBytesFromBase64());
        // The fallbacks cover a JSON null; both properties must be present.
        return Verification.Refused(a.GetProperty("error").GetString() ?? "diverged", a.GetProperty("reason").GetString() ?? "");
    }

    private static JsonDocument? TryParse(string line)
    {
        try { return JsonDocument.Parse(line); }
        catch (JsonException) { return null; }
    }

    private void Kill()
    {
        // HasExited throws InvalidOperationException once the process object is disposed, so the
        // catch lets Dispose run twice.
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        // Process.Dispose only releases the handle and would leave the program running, so the
        // kill comes first.
        Kill();
        process.Dispose();
    }
}
