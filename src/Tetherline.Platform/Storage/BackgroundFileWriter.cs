namespace Tetherline.Platform.Storage;

/// <summary>
/// Writes whole files off the frame thread, each the durable way the preferences are written: to a
/// temporary file, flushed, renamed over the old one, the folder synced. The latest bytes asked for a path
/// win; <see cref="Flush"/> waits (bounded) for what is queued, as quitting must. A failure is said once,
/// and again only after saving has worked in between: a full disk must not fill the log.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly IPreferenceFiles files;
    private readonly Action<string> log;
    private readonly Dictionary<string, byte[]> pending = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private Task worker = Task.CompletedTask;
    // Only the worker touches it: one drain runs at a time.
    private bool failing;

    public BackgroundFileWriter(Action<string> log, IPreferenceFiles? files = null)
    {
        this.log = log;
        this.files = files ?? DiskPreferenceFiles.Instance;
    }

    /// <summary>Queues <paramref name="data"/> for <paramref name="path"/>; returns at once.</summary>
    public void Write(string path, byte[] data)
    {
        lock (gate)
        {
            pending[path] = data;
            if (worker.IsCompleted) worker = Task.Run(Drain);
        }
    }

    /// <summary>Waits until every queued file is on the disk, at most <paramref name="timeout"/>; false when time ran out.</summary>
    public bool Flush(TimeSpan timeout)
    {
        Task current;
        lock (gate) current = worker;
        return current.Wait(timeout);
    }

    private void Drain()
    {
        while (true)
        {
            string path;
            byte[] data;
            lock (gate)
            {
                if (pending.Count == 0) return;
                using var e = pending.GetEnumerator();
                e.MoveNext();
                (path, data) = (e.Current.Key, e.Current.Value);
                pending.Remove(path);
            }
            WriteNow(path, data);
        }
    }

    private void WriteNow(string path, byte[] data)
    {
        string temp = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) files.CreateDirectory(folder);
            files.WriteDurably(temp, data);
            files.Move(temp, path);
            if (!string.IsNullOrEmpty(folder)) files.SyncDirectory(folder);
            if (failing) log($"saving '{path}' works again");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) log($"cannot save '{path}' ({e.Message}); later files are tried all the same, and this is said again when saving works");
            failing = true;
        }
    }

    public void Dispose() => Flush(TimeSpan.FromSeconds(5));
}
