using System.Globalization;
using Tetherline.Platform.Storage;

namespace Tetherline.Replay;

/// <summary>
/// The data folder's replays/: the last game (last.tlreplay), the best single-play game (best.tlreplay), and
/// the best game on each road chosen by seed or road code (road-CODE.tlreplay). Files are written in the
/// background, the durable way; any other replay put in the folder is read at start-up as a possible ghost.
/// A file there that cannot be played (damaged, not a file, another version's) is moved aside under a new
/// name and said once, never written over; one that cannot even be moved keeps its name and is left alone.
/// Without a writer (a run that does not save) the folder is only read.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";
    public const string LastName = "last" + ReplayFile.Extension;
    public const string BestName = "best" + ReplayFile.Extension;

    private readonly BackgroundFileWriter? writer;
    // Only the best on each chosen road and mode is ever asked for, so only that one is held (and the last
    // game, whose code the player may type next): every finished game passes through here, each with room for
    // a long game's path, and drawn roads are new each game.
    private readonly Dictionary<(int Seed, bool IsRace), RunReplay> bestKnown = new();
    private readonly Action<string> log;

    public ReplayLibrary(string? dataDirectory, Action<string> log, BackgroundFileWriter? writer)
    {
        this.log = log;
        this.writer = writer;
        Folder = dataDirectory is null ? null : Path.Combine(dataDirectory, FolderName);
        ReadFolder();
    }

    /// <summary>Where replays are kept; null when nothing is kept on disk.</summary>
    public string? Folder { get; }

    public RunReplay? Last { get; private set; }

    /// <summary>The file of the last game, once it is on the disk; null before (or without a folder).</summary>
    public string? LastFile => Folder is not null && Last is not null && (writer?.Flush(TimeSpan.Zero) ?? false) ? Path.Combine(Folder, LastName) : null;

    /// <summary>Reads one replay file; null (and one line in the log naming the file) when it cannot be played.</summary>
    public static RunReplay? Load(string path, out string error) => Load(path, out error, out _);

    private static RunReplay? Load(string path, out string error, out string? asideAs)
    {
        byte[] bytes;
        asideAs = DamagedSuffix;
        try
        {
            // Not trusted: a FIFO or a device under the name must not hold up the start.
            var kind = InputFile.KindOf(path);
            if (kind == FileKind.Missing) { asideAs = null; error = $"replay {path}: no such file"; return null; }
            if (kind != FileKind.Regular) { error = $"replay {path}: refused: it is not a regular file"; return null; }
            var info = new FileInfo(path);
            if (info.Length > ReplayFile.MaxBytes) { error = $"replay {path}: refused: it is {info.Length} bytes, more than a replay can be"; return null; }
            bytes = InputFile.ReadAll(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            asideAs = UnreadableSuffix;
            error = $"replay {path}: cannot be read ({e.Message})";
            return null;
        }
        var replay = ReplayFile.TryRead(bytes, out var why, out var fault);
        if (fault is ReplayFault.OtherVersion or ReplayFault.OtherData) asideAs = OtherVersionSuffix;
        error = replay is null ? $"replay {path}: refused: {why}" : "";
        return replay;
    }

    private const string DamagedSuffix = ".damaged-";
    private const string OtherVersionSuffix = ".other-version-";
    private const string UnreadableSuffix = ".unreadable-";

    /// <summary>The best kept game on this road and mode, for a ghost; null when there is none.</summary>
    public RunReplay? BestOn(int seed, bool isRace)
    {
        var best = bestKnown.TryGetValue((seed, isRace), out var kept) ? kept : null;
        if (Last is { } last && last.Seed == seed && last.IsRace == isRace && last.Path.Count > 0 && (best is null || last.Score > best.Score)) best = last;
        return best;
    }

    public void Add(RunReplay replay)
    {
        if (replay.Path.Count == 0) return;
        var key = (replay.Seed, replay.IsRace);
        if (!bestKnown.TryGetValue(key, out var best) || replay.Score > best.Score) bestKnown[key] = replay;
    }

    /// <summary>Keeps a finished game: always as the last, and as a best where it beats the one kept.</summary>
    public void Keep(RunReplay replay, bool chosenRoad)
    {
        Last = replay;
        if (Folder is null || writer is null) { if (chosenRoad) Add(replay); return; }
        var bytes = ReplayFile.Write(replay);
        if (!leftAlone.Contains(LastName)) writer.Write(Path.Combine(Folder, LastName), bytes);
        if (!replay.IsRace && IsBetter(replay, BestName)) writer.Write(Path.Combine(Folder, BestName), bytes);
        string road = RoadFileName(replay);
        if (chosenRoad && IsBetter(replay, road)) writer.Write(Path.Combine(Folder, road), bytes);
        if (chosenRoad) Add(replay);
    }

    public static string RoadFileName(RunReplay replay) =>
        "road-" + replay.RoadCode + (replay.IsRace ? "-race" : "") + ReplayFile.Extension;

    private readonly Dictionary<string, int> bestScores = new(StringComparer.Ordinal);

    // Names holding a file that could not be played nor moved aside: the player's, so never written over.
    private readonly HashSet<string> leftAlone = new(StringComparer.Ordinal);

    private bool IsBetter(RunReplay replay, string name)
    {
        if (leftAlone.Contains(name)) return false;
        if (bestScores.TryGetValue(name, out int kept) && kept >= replay.Score) return false;
        bestScores[name] = replay.Score;
        return true;
    }

    private void ReadFolder()
    {
        if (Folder is null || !Directory.Exists(Folder)) return;
        string[] files;
        try { files = Directory.GetFileSystemEntries(Folder, "*" + ReplayFile.Extension); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"replays: cannot list {Folder} ({e.Message})");
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var replay = Load(path, out var error, out var asideAs);
            if (replay is null)
            {
                // Without a writer this run changes nothing in the folder: the file stays for the run that saves.
                if (asideAs is null || writer is null) log(error);
                else MoveAside(path, asideAs, error);
                continue;
            }
            Add(replay);
            bestScores[Path.GetFileName(path)] = replay.Score;
        }
    }

    // As the preferences do: the file keeps its bytes under a name no game reads again, so it is said once.
    private void MoveAside(string path, string suffix, string error)
    {
        string stamp = path + suffix + Tetherline.Platform.Core.SystemWallClock.Instance.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = stamp;
        try
        {
            for (int n = 1; InputFile.KindOf(aside) != FileKind.Missing; n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: false);
            log($"{error}; kept it as '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            leftAlone.Add(Path.GetFileName(path));
            log($"{error}; it could not be moved aside ({e.Message}), so it is left as it is and not written over");
        }
    }
}
