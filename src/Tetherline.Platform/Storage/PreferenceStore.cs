using System.Globalization;

namespace Tetherline.Platform.Storage;

/// <summary>
/// Integers, floats and texts by key. A change is in memory at once and on the disk soon after: a
/// background <see cref="PreferenceWriter"/> saves it, so no durable write happens on the frame thread.
/// Loading takes the newest complete copy among prefs.json, its temporary and its backup, then starts
/// empty; a copy that cannot be read is moved aside, never deleted or overwritten. Only one process at a
/// time saves in a folder. Disk trouble is logged and raised as <see cref="HealthChanged"/>; nothing
/// throws into the game. Changes and reads belong to the frame thread; flushing works from any thread.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = PreferencePaths.FileName;
    public const string BackupFileName = FileName + ".bak";
    public const string TempFileName = FileName + ".tmp";

    private static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> mistypedKeys = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private PreferenceWriter? writer;
    private IDisposable? folderLock;
    private SaveHealth off = SaveHealth.Saving;
    private SaveHealth announced = SaveHealth.Saving;
    private bool disposed;

    private PreferenceStore(string? directory, Action<string>? log)
    {
        this.log = log ?? Console.Error.WriteLine;
        Directory = directory;
    }

    /// <summary>A store that never touches the disk (tests, the bench).</summary>
    public static PreferenceStore InMemory() => new(null, null);

    /// <summary>
    /// An in-memory store holding the newest complete copy saved in <paramref name="directory"/>, read
    /// without creating, moving or writing anything there: for runs that must leave the saves as they are.
    /// </summary>
    public static PreferenceStore CopyOf(string directory, IPreferenceFiles? files = null)
    {
        var store = InMemory();
        new PreferenceLoader(files ?? DiskPreferenceFiles.Instance, new PreferencePaths(directory), _ => { }, mayChangeFiles: false).Load(store.values);
        return store;
    }

    /// <summary>Opens the store in <paramref name="directory"/>, creating the folder when missing.</summary>
    public static PreferenceStore Open(string directory, Action<string>? log = null, IPreferenceFiles? files = null)
    {
        var store = new PreferenceStore(directory, log);
        store.Load(files ?? DiskPreferenceFiles.Instance, new PreferencePaths(directory));
        return store;
    }

    /// <summary>The folder of prefs.json; null for an in-memory store.</summary>
    public string? Directory { get; }
    /// <summary>True when changes are being saved to a file (though the disk may be refusing them for now).</summary>
    public bool IsPersistent => writer is not null;
    public int Count => values.Count;

    /// <summary>How saving goes; <see cref="HealthChanged"/> says when this changes.</summary>
    public SaveHealth Health => writer?.Health ?? off;

    /// <summary>Raised on the frame thread, from <see cref="DispatchHealth"/>, when saving starts or stops working.</summary>
    public event Action<SaveHealth>? HealthChanged;

    /// <summary>Changes made so far and how many of them the disk holds; they differ while a save is due.</summary>
    public long Version => writer?.Version ?? 0;
    public long SavedVersion => writer?.SavedVersion ?? 0;

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == PreferenceKind.Int) return v.Int;
        int parsed = 0;
        bool converts = v.Kind == PreferenceKind.String
            ? int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out parsed)
            : IsWhole(v.Float, out parsed);
        return Mistyped(key, v, "an integer", converts) ? parsed : defaultValue;
    }

    private static bool IsWhole(float value, out int whole)
    {
        bool fits = float.IsFinite(value) && value == MathF.Round(value) && value >= int.MinValue && value < 2147483648f;
        whole = fits ? (int)value : 0;
        return fits;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == PreferenceKind.Float) return v.Float;
        float parsed = v.Int;
        bool converts = v.Kind == PreferenceKind.Int
            || float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out parsed);
        return Mistyped(key, v, "a number", converts) ? parsed : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == PreferenceKind.String) return v.Text!;
        return v.Kind == PreferenceKind.Int ? v.Int.ToString(CultureInfo.InvariantCulture) : v.Float.ToString("R", CultureInfo.InvariantCulture);
    }

    public bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(PreferenceFileFormat.Storable(value)));
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) writer?.Delete(key);
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        writer?.DeleteAll();
    }

    /// <summary>Waits until the disk holds every change made so far. Changes are saved at once anyway; this is for pause and quit.</summary>
    public void Save() => Flush();

    /// <summary>Waits (a few seconds at most) until the disk holds every change made so far; true when it does.</summary>
    public bool Flush() => writer?.Flush(FlushWait) ?? true;

    /// <summary>Raises <see cref="HealthChanged"/> if saving started or stopped working since the last call. The engine calls it every frame.</summary>
    public void DispatchHealth()
    {
        var now = Health;
        if (now == announced) return;
        announced = now;
        HealthChanged?.Invoke(now);
    }

    /// <summary>Saves what is left, ends the writer and lets another process have the folder.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        writer?.Dispose();
        folderLock?.Dispose();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        writer?.Set(key, value);
    }

    /// <summary>
    /// A key read as another type than it was stored with: the value is used when it converts exactly
    /// (older versions stored some keys so); when it does not, the default is used and that is said once.
    /// </summary>
    private bool Mistyped(string key, PreferenceValue stored, string asked, bool converts)
    {
        if (!converts && mistypedKeys.Add(key))
        {
            string what = stored.Kind switch { PreferenceKind.Int => "an integer", PreferenceKind.Float => "a number", _ => "text" };
            log($"Preferences: {FileName}: '{key}' is stored as {what} that is not {asked}; using the default.");
        }
        return converts;
    }

    private void Load(IPreferenceFiles files, PreferencePaths paths)
    {
        try
        {
            files.CreateDirectory(paths.Directory);
            folderLock = files.TryLock(paths.Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TurnOff($"cannot save in the folder '{paths.Directory}' ({e.GetType().Name}: {e.Message}). Progress is kept in memory until the game closes.");
            // What is there is still the player's: read it, as a second copy of the game does, and change nothing.
            try { new PreferenceLoader(files, paths, log, mayChangeFiles: false).Load(values); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                log($"Preferences: the save in '{paths.Directory}' cannot be read either ({again.Message}); this run starts afresh.");
            }
            return;
        }

        bool alone = folderLock is not null;
        var loader = new PreferenceLoader(files, paths, log, mayChangeFiles: alone);
        loader.Load(values);
        if (!alone)
        {
            TurnOff($"another copy of the game is using the folder '{paths.Directory}'; this copy plays on without saving.");
            return;
        }
        if (loader.MustNotWrite)
        {
            off = SaveHealth.Off;
            return;
        }

        writer = new PreferenceWriter(values, files, paths, log);
        if (loader.NeedsWrite)
        {
            // First start, or recovering from the backup: put a sound prefs.json in place now, which also
            // tells at once whether the folder can be written.
            writer.SaveNow();
            writer.Flush(FlushWait);
        }
    }

    private void TurnOff(string why)
    {
        off = SaveHealth.Off;
        log("Preferences: " + why);
    }
}
