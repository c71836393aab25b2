using System.Globalization;

namespace Tetherline.Platform.Storage;

/// <summary>
/// Finds the newest complete copy of the save among prefs.json, its temporary and its backup. A save goes
/// temporary, then prefs.json to backup, then temporary to prefs.json, so a temporary that reads whole is
/// newer than both others. Copies that cannot be read or parsed, and folders or devices under their names,
/// are moved aside under a new name and kept, never overwritten.
/// </summary>
internal sealed class PreferenceLoader
{
    private const string DamagedSuffix = ".damaged-";
    private const string UnreadableSuffix = ".unreadable-";

    private readonly IPreferenceFiles files;
    private readonly PreferencePaths paths;
    private readonly Action<string> log;
    private readonly bool mayChangeFiles;

    public PreferenceLoader(IPreferenceFiles files, PreferencePaths paths, Action<string> log, bool mayChangeFiles)
    {
        this.files = files;
        this.paths = paths;
        this.log = log;
        this.mayChangeFiles = mayChangeFiles;
    }

    /// <summary>A save could not be read and stays where it is, so nothing may be written over it.</summary>
    public bool MustNotWrite { get; private set; }

    /// <summary>The values on the disk need writing out again (no sound prefs.json holds them yet).</summary>
    public bool NeedsWrite { get; private set; }

    public void Load(Dictionary<string, PreferenceValue> into)
    {
        var temp = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var main = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var backup = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // An interrupted write leaves a partial temporary: not a save, so it is left for the next write to replace.
        bool tempOk = Read(paths.Temp, temp, isTemporary: true);
        bool mainOk = Read(paths.File, main, isTemporary: false);
        bool backupOk = Read(paths.Backup, backup, isTemporary: false);

        into.Clear();
        if (tempOk)
        {
            Copy(temp, into);
            FinishInterruptedSave(mainOk);
        }
        else if (mainOk) Copy(main, into);
        else
        {
            if (backupOk) Copy(backup, into);
            NeedsWrite = true;
        }
    }

    private void FinishInterruptedSave(bool mainOk)
    {
        if (!mayChangeFiles) return;
        try
        {
            if (mainOk) files.Move(paths.File, paths.Backup);
            files.Move(paths.Temp, paths.File);
            files.SyncDirectory(paths.Directory);
            log($"Preferences: finished a save that was cut short; '{paths.File}' holds its newest state.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NeedsWrite = true;
            log($"Preferences: could not finish a save that was cut short ({e.Message}).");
        }
    }

    private bool Read(string path, Dictionary<string, PreferenceValue> into, bool isTemporary)
    {
        FileKind kind;
        byte[] bytes;
        try
        {
            kind = files.KindOf(path);
            if (kind == FileKind.Missing) return false;
            if (kind == FileKind.Directory) { MoveAside(path, DamagedSuffix, "it is a folder, not a file"); return false; }
            if (kind == FileKind.Special) { MoveAside(path, DamagedSuffix, "it is not a regular file"); return false; }
            bytes = files.ReadAll(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(path, UnreadableSuffix, "cannot be read: " + e.Message);
            return false;
        }
        if (PreferenceFileFormat.TryRead(bytes, into, out string fault)) return true;
        if (!isTemporary) MoveAside(path, DamagedSuffix, "it is damaged: " + fault);
        return false;
    }

    private void MoveAside(string path, string suffix, string why)
    {
        if (!mayChangeFiles)
        {
            log($"Preferences: '{path}' is not used ({why}).");
            return;
        }
        string stamp = path + suffix + Core.SystemWallClock.Instance.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = stamp;
        try
        {
            for (int n = 1; files.KindOf(aside) != FileKind.Missing; n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            files.Move(path, aside);
            log($"Preferences: '{path}' is not used ({why}); kept it as '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MustNotWrite = true;
            log($"Preferences: '{path}' is not used ({why}) and could not be moved aside ({e.Message}); this run will not save, so that it stays as it is.");
        }
    }

    private static void Copy(Dictionary<string, PreferenceValue> from, Dictionary<string, PreferenceValue> to)
    {
        foreach (var (key, value) in from) to[key] = value;
    }
}
