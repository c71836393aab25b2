using Tetherline.Platform.Storage;

namespace Tetherline.Replay;

/// <summary>
/// The data folder's replays/: the last game (last.tlreplay), the best single-play game (best.tlreplay), and
/// the best game on each road chosen by seed or road code (road-CODE.tlreplay). Files are written in the
/// background, the durable way; any other replay put in the folder is read at start-up as a possible ghost.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";
    public const string LastName = "last" + ReplayFile.Extension;
    public const string BestName = "best" + ReplayFile.Extension;

    private readonly BackgroundFileWriter? writer;
    private readonly List<RunReplay> known = new();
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
    public static RunReplay? Load(string path, out string error)
    {
        byte[] bytes;
        try
        {
            // Not trusted: a FIFO or a device under the name must not hold up the start.
            var kind = InputFile.KindOf(path);
            if (kind == FileKind.Missing) { error = $"replay {path}: no such file"; return null; }
            if (kind != FileKind.Regular) { error = $"replay {path}: refused: it is not a regular file"; return null; }
            var info = new FileInfo(path);
            if (info.Length > ReplayFile.MaxBytes) { error = $"replay {path}: refused: it is {info.Length} bytes, more than a replay can be"; return null; }
            bytes = InputFile.ReadAll(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"replay {path}: cannot be read ({e.Message})";
            return null;
        }
        var replay = ReplayFile.TryRead(bytes, out var fault);
        error = replay is null ? $"replay {path}: refused: {fault}" : "";
        return replay;
    }

    /// <summary>The best kept game on this road and mode, for a ghost; null when there is none.</summary>
    public RunReplay? BestOn(int seed, bool isRace)
    {
        RunReplay? best = null;
        foreach (var r in known)
            if (r.Seed == seed && r.IsRace == isRace && r.Path.Count > 0 && (best is null || r.Score > best.Score)) best = r;
        return best;
    }

    public void Add(RunReplay replay) => known.Add(replay);

    /// <summary>Keeps a finished game: always as the last, and as a best where it beats the one kept.</summary>
    public void Keep(RunReplay replay, bool chosenRoad)
    {
        Last = replay;
        if (Folder is null || writer is null) { known.Add(replay); return; }
        var bytes = ReplayFile.Write(replay);
        writer.Write(Path.Combine(Folder, LastName), bytes);
        if (!replay.IsRace && IsBetter(replay, BestName)) writer.Write(Path.Combine(Folder, BestName), bytes);
        string road = RoadFileName(replay);
        if (chosenRoad && IsBetter(replay, road)) writer.Write(Path.Combine(Folder, road), bytes);
        known.Add(replay);
    }

    public static string RoadFileName(RunReplay replay) =>
        "road-" + replay.RoadCode + (replay.IsRace ? "-race" : "") + ReplayFile.Extension;

    private readonly Dictionary<string, int> bestScores = new(StringComparer.Ordinal);

    private bool IsBetter(RunReplay replay, string name)
    {
        if (bestScores.TryGetValue(name, out int kept) && kept >= replay.Score) return false;
        bestScores[name] = replay.Score;
        return true;
    }

    private void ReadFolder()
    {
        if (Folder is null || !Directory.Exists(Folder)) return;
        string[] files;
        try { files = Directory.GetFiles(Folder, "*" + ReplayFile.Extension); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"replays: cannot list {Folder} ({e.Message})");
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var replay = Load(path, out var error);
            if (replay is null) { log(error); continue; }
            known.Add(replay);
            bestScores[Path.GetFileName(path)] = replay.Score;
        }
    }
}
