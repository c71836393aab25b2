namespace Tetherline.Platform.Storage;

/// <summary>
/// Saves on a thread of its own, so the frame never waits for the disk. A change wakes it at once; changes
/// that arrive while a save is under way are gathered into the next one (the latest state wins). Each save
/// goes to a temporary file, flushed to the disk, then renamed over prefs.json, whose previous version
/// becomes prefs.json.bak. A failed save is tried again at the next change or flush.
/// The frame hands over each change as a pending entry under a lock held only for that; the writer moves
/// the pending entries into its own copy of the values and serialises that copy outside the lock, so the
/// frame never waits for a save to be written or even serialised.
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(5);

    private readonly object gate = new();
    // Guarded by the gate: what changed since the writer last looked (a null value is a deletion).
    private readonly Dictionary<string, PreferenceValue?> pending = new(StringComparer.Ordinal);
    private bool clearAll;
    // The writer thread's own copy of the values.
    private readonly Dictionary<string, PreferenceValue> saving;
    private readonly IPreferenceFiles files;
    private readonly PreferencePaths paths;
    private readonly Action<string> log;
    private readonly PreferenceSerializer serializer = new();
    private readonly Thread thread;

    // All guarded by the gate. A version counts changes; a save holds the version it serialised.
    private long version, attempted, saved;
    private bool writing, retry, stopping;
    private volatile SaveHealth health = SaveHealth.Saving;

    /// <param name="values">The values as loaded; later changes arrive through <see cref="Set"/>, <see cref="Delete"/> and <see cref="DeleteAll"/>.</param>
    public PreferenceWriter(Dictionary<string, PreferenceValue> values, IPreferenceFiles files, PreferencePaths paths, Action<string> log)
    {
        saving = new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        this.files = files;
        this.paths = paths;
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = "prefs writer" };
        thread.Start();
    }

    public SaveHealth Health => health;

    /// <summary>Number of changes so far, and how many of them the file on the disk holds.</summary>
    public long Version { get { lock (gate) return version; } }
    public long SavedVersion { get { lock (gate) return saved; } }

    public void Set(string key, PreferenceValue value)
    {
        lock (gate)
        {
            pending[key] = value;
            Changed();
        }
    }

    public void Delete(string key)
    {
        lock (gate)
        {
            pending[key] = null;
            Changed();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            pending.Clear();
            clearAll = true;
            Changed();
        }
    }

    /// <summary>Asks for a save of the values as they are (a first start, a recovery from the backup).</summary>
    public void SaveNow()
    {
        lock (gate) Changed();
    }

    private void Changed()
    {
        version++;
        Monitor.PulseAll(gate);
    }

    /// <summary>
    /// Waits until the disk holds every change made before the call, trying a failed save again.
    /// False when that did not happen within <paramref name="timeout"/> or the save failed.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        lock (gate)
        {
            long target = version;
            if (saved >= target || stopping) return saved >= target;
            // Idle after a failed save: nothing would wake the writer, so ask for another try.
            if (!writing && attempted == version)
            {
                retry = true;
                Monitor.PulseAll(gate);
            }
#pragma warning disable RS0030 // a flush waits a bounded real time for the disk, whatever the game's clock does
            long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
            while (saved < target && (writing || retry || attempted < target))
            {
                long left = deadline - Environment.TickCount64;
#pragma warning restore RS0030
                if (left <= 0 || !Monitor.Wait(gate, TimeSpan.FromMilliseconds(left))) break;
            }
            return saved >= target;
        }
    }

    private void Run()
    {
        while (true)
        {
            long target;
            lock (gate)
            {
                while (!stopping && version == attempted && !retry) Monitor.Wait(gate);
                if (version == attempted && !retry) return;
                retry = false;
                writing = true;
                target = version;
                TakePending();
            }
            serializer.Write(saving);
            string? problem = Save(serializer.Written);
            lock (gate)
            {
                attempted = target;
                if (problem is null) saved = Math.Max(saved, target);
                writing = false;
                Report(problem);
                Monitor.PulseAll(gate);
            }
        }
    }

    private void TakePending()
    {
        if (clearAll) saving.Clear();
        clearAll = false;
        foreach (var (key, value) in pending)
        {
            if (value is { } v) saving[key] = v;
            else saving.Remove(key);
        }
        pending.Clear();
    }

    private string? Save(ReadOnlySpan<byte> data)
    {
        try
        {
            files.WriteDurably(paths.Temp, data);
            if (files.KindOf(paths.File) != FileKind.Missing) files.Move(paths.File, paths.Backup);
            // A kill here leaves no prefs.json but a complete temporary, which the next start takes.
            files.Move(paths.Temp, paths.File);
            files.SyncDirectory(paths.Directory);
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    private void Report(string? problem)
    {
        if (problem is null)
        {
            if (health != SaveHealth.Failing) return;
            health = SaveHealth.Saving;
            log($"Preferences: saving in the folder '{paths.Directory}' works again.");
            return;
        }
        if (health == SaveHealth.Failing) return;
        health = SaveHealth.Failing;
        log($"Preferences: cannot save in the folder '{paths.Directory}' ({problem}). Progress is kept in memory and saving is tried again at the next change.");
    }

    /// <summary>Flushes, then ends the thread.</summary>
    public void Dispose()
    {
        if (!Flush(StopWait)) log($"Preferences: the last changes could not be saved in the folder '{paths.Directory}'.");
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(StopWait);
    }
}
