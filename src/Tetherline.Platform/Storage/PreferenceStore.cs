using Tetherline.Platform.Core;
using System.Buffers;
using System.Globalization;

namespace Tetherline.Platform.Storage;

/// <summary>
/// Integers, floats and texts by key. Every change is written through at once: to a temporary file,
/// flushed to the disk, then renamed over prefs.json, whose previous version stays as prefs.json.bak.
/// Loading tries the file, then the backup, then starts empty; a damaged file is moved aside, never
/// deleted. Disk trouble is logged once and the values live on in memory; nothing throws into the game.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = FileName + ".bak";
    private const string TempFileName = FileName + ".tmp";
    private const string DamagedSuffix = ".damaged-";

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly IPreferenceFiles? files;
    private readonly Action<string> log;
    private readonly string filePath = "";
    private readonly string backupPath = "";
    private readonly string tempPath = "";
    private bool dirty;

    private PreferenceStore(string? directory, IPreferenceFiles? files, Action<string>? log)
    {
        this.log = log ?? Console.Error.WriteLine;
        Directory = directory;
        if (directory is null || files is null) return;
        this.files = files;
        filePath = Path.Combine(directory, FileName);
        backupPath = Path.Combine(directory, BackupFileName);
        tempPath = Path.Combine(directory, TempFileName);
        IsPersistent = true;
    }

    /// <summary>A store that never touches the disk (tests, the bench).</summary>
    public static PreferenceStore InMemory() => new(null, null, null);

    /// <summary>
    /// An in-memory store holding what is saved in <paramref name="directory"/> (the file, else its backup),
    /// read without creating, moving or writing anything there: for runs that must leave the saves as they are.
    /// </summary>
    public static PreferenceStore CopyOf(string directory, IPreferenceFiles? files = null)
    {
        var store = InMemory();
        var disk = files ?? DiskPreferenceFiles.Instance;
        foreach (var name in new[] { FileName, BackupFileName })
        {
            try
            {
                string path = Path.Combine(directory, name);
                if (!disk.Exists(path)) continue;
                store.values.Clear();
                if (PreferenceFileFormat.TryRead(disk.ReadAll(path), store.values, out _)) break;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            store.values.Clear();
        }
        return store;
    }

    /// <summary>Opens the store in <paramref name="directory"/>, creating the folder when missing.</summary>
    public static PreferenceStore Open(string directory, Action<string>? log = null, IPreferenceFiles? files = null)
    {
        var store = new PreferenceStore(directory, files ?? DiskPreferenceFiles.Instance, log);
        store.Load();
        return store;
    }

    /// <summary>The folder of prefs.json; null for an in-memory store.</summary>
    public string? Directory { get; }
    /// <summary>False when there is no file behind the store or the disk refused a write.</summary>
    public bool IsPersistent { get; private set; }
    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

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
        if (values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Changed();
    }

    /// <summary>Writes anything not yet on the disk. Changes are written at once, so this rarely has work.</summary>
    public void Save() => Flush();

    public void Flush()
    {
        if (dirty && IsPersistent) Write();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        if (IsPersistent) Write();
    }

    private void Load()
    {
        var disk = files!;
        try
        {
            disk.CreateDirectory(Directory!);
        }
        catch (Exception e)
        {
            GiveUpDisk(e);
            return;
        }

        if (TryLoad(filePath)) return;
        TryLoad(backupPath);
        // First start, or recovering from the backup: put a sound prefs.json in place now, which also
        // tells at once whether the folder can be written.
        dirty = true;
        Write();
    }

    private bool TryLoad(string path)
    {
        byte[] bytes;
        try
        {
            if (!files!.Exists(path)) return false;
            bytes = files.ReadAll(path);
        }
        catch (Exception e)
        {
            log($"Preferences: cannot read '{path}' ({e.Message}); trying the next copy.");
            return false;
        }
        if (PreferenceFileFormat.TryRead(bytes, values, out string fault)) return true;
        MoveAside(path, fault);
        return false;
    }

    private void MoveAside(string path, string fault)
    {
        string stamp = path + DamagedSuffix + SystemWallClock.Instance.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = stamp;
        try
        {
            for (int n = 1; files!.Exists(aside); n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            files.Move(path, aside);
            log($"Preferences: '{path}' is damaged ({fault}); kept it as '{aside}'.");
        }
        catch (Exception e)
        {
            log($"Preferences: '{path}' is damaged ({fault}) and could not be moved aside ({e.Message}).");
        }
    }

    private void Write()
    {
        var disk = files!;
        try
        {
            buffer.ResetWrittenCount();
            PreferenceFileFormat.Write(values, buffer);
            disk.WriteDurably(tempPath, buffer.WrittenSpan);
            if (disk.Exists(filePath)) disk.Move(filePath, backupPath);
            disk.Move(tempPath, filePath);
            disk.SyncDirectory(Directory!);
            dirty = false;
        }
        catch (Exception e)
        {
            GiveUpDisk(e);
        }
    }

    private void GiveUpDisk(Exception e)
    {
        IsPersistent = false;
        log($"Preferences: cannot save in the folder '{Directory}' ({e.GetType().Name}: {e.Message}). Progress is kept in memory until the game closes.");
    }
}
