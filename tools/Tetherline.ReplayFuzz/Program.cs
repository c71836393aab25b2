/*
 * Tests how the game takes damaged replay files, by running it as a child process and judging each
 * run from outside. It first has the game record sound replays, then builds one stretched to the
 * frame limit and times its playback. Then it writes all the mutated files, plays each with
 * --replay and --ghost on several threads, and times the limit replay again. Only after that are
 * the runs judged, since the bound needs both timings. The exit status is 0 for no failures, 1 for
 * failures or a recording that went wrong, and 2 for bad options or a missing game.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tetherline.Replay;
using Tetherline.ReplayFuzz;

// Mutated replays through the real game's --replay and --ghost, as a stranger's files reach it: no run may
// crash, print a stack trace, write to the data folder it plays on, or take longer than the check of a
// sound replay as long as a recording can be (108,000 frames), measured in the same run.
int cases = 2000, jobs = Math.Max(1, Math.Min(4, Environment.ProcessorCount / 2)), seed = 1, longFrames = 1_500_000;
// When false, the long recording and the processor time verdict are skipped. The limit replay is
// still played before and after, and the timeout of the runs still comes from it.
bool timeBound = true;
string? game = null, longReplay = null, keep = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard on each option with a value sends one that stands last, without its value, to
        // the default arm and so to the usage text.
        case "--cases" when i + 1 < args.Length: cases = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--jobs" when i + 1 < args.Length: jobs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--game" when i + 1 < args.Length: game = args[++i]; break;
        case "--long" when i + 1 < args.Length: longReplay = args[++i]; break;
        case "--keep" when i + 1 < args.Length: keep = args[++i]; break;
        case "--long-frames" when i + 1 < args.Length: longFrames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-time-bound": timeBound = false; break;
        default:
            Console.Error.WriteLine("usage: replay-fuzz [--cases N] [--jobs N] [--seed N] [--game Tetherline.dll] [--long REPLAY | --long-frames N | --no-time-bound] [--keep DIR]");
            Console.Error.WriteLine("  --long: a long sound replay to stretch to the recording limit for the time bound; else the pilot plays");
            Console.Error.WriteLine("          --long-frames frames (default 1500000) and its best kept game is the one");
            Console.Error.WriteLine("  --no-time-bound: no bound is made and no run is timed against it (a quick sample)");
            Console.Error.WriteLine("  --keep: copy every failing file there");
            return 2;
    }
}
game ??= Path.Combine(AppContext.BaseDirectory, "Tetherline.dll");
if (!File.Exists(game)) { Console.Error.WriteLine($"replay-fuzz: no game at {game}"); return 2; }
// A fresh name for each run keeps two runs at the same time out of each other's files.
string work = Path.Combine(Path.GetTempPath(), "tetherline-replay-fuzz-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(work);
try
{
    // Sound replays to spoil: short games of each mode, recorded by the game itself.
    var sound = new List<byte[]>();
    // The seed also names the data folder, so the seeds in this list must differ or two recordings
    // would share one.
    foreach (var (mode, s) in new[] { ("single", 1), ("single", 2), ("race", 3), ("single", 4) })
    {
        string dir = Path.Combine(work, $"record-{s}");
        var rec = GameRun.Start(game, new[] { "--headless", "--autoplay", "--mode", mode, "--seed", s.ToString(CultureInfo.InvariantCulture), "--frames", "9000", "--data-dir", dir }, 600);
        if (rec.ExitCode != 0) { Console.Error.WriteLine($"replay-fuzz: recording failed: {rec.Output}"); return 1; }
        string replays = Path.Combine(dir, ReplayLibrary.FolderName);
        // A game that saved nothing is passed over; only when all the recordings together give no
        // replay does the run stop.
        if (!Directory.Exists(replays)) continue;
        foreach (var f in Directory.GetFiles(replays, "*" + ReplayFile.Extension))
        {
            var bytes = File.ReadAllBytes(f);
            // Only replays that read go in, because the mutator throws on an input it can't read.
            if (ReplayFile.TryRead(bytes, out _) is not null) sound.Add(bytes);
        }
    }
    if (sound.Count == 0) { Console.Error.WriteLine("replay-fuzz: the game recorded no replay"); return 1; }

    // The time bound: a sound replay at the recording limit, checked alone, before and after the fuzz. Its
    // game is a long one the pilot played (the longest it keeps in that many frames), held paused for the
    // frames it lacks: a played frame costs more than any other, so that is the costliest check there is.
    RunReplay longest;
    // A given file wins; without a bound the longest of the short recordings will do; otherwise
    // the pilot plays a long game, which may take up to an hour.
    if (longReplay is not null)
        longest = ReplayFile.TryRead(File.ReadAllBytes(longReplay), out var longError) ?? throw new InvalidOperationException($"{longReplay}: {longError}");
    else if (!timeBound)
        longest = sound.Select(b => ReplayFile.TryRead(b, out _)!).MaxBy(r => r.EndFrame)!;
    else
    {
        string dir = Path.Combine(work, "record-long");
        var rec = GameRun.Start(game, new[] { "--headless", "--autoplay", "--seed", "12", "--frames", longFrames.ToString(CultureInfo.InvariantCulture), "--data-dir", dir }, 3600);
        string best = Path.Combine(dir, ReplayLibrary.FolderName, ReplayLibrary.BestName);
        if (rec.ExitCode != 0 || !File.Exists(best)) { Console.Error.WriteLine($"replay-fuzz: the long recording failed: {rec.Output}"); return 1; }
        longest = ReplayFile.TryRead(File.ReadAllBytes(best), out var bestError) ?? throw new InvalidOperationException($"{best}: {bestError}");
    }
    // A replay already at the limit or past it comes back unchanged, with no pause added.
    var limit = Mutator.Stretched(longest, RunRecorder.MaxFrames, PauseFrame(longest));
    string limitFile = Path.Combine(work, "limit" + ReplayFile.Extension);
    File.WriteAllBytes(limitFile, ReplayFile.Write(limit));
    string playData = Path.Combine(work, "play-data");
    Directory.CreateDirectory(playData);
    File.WriteAllText(Path.Combine(playData, "prefs.json"), "{}");
    // Taken after prefs.json is written and before the first playback, so any later difference
    // comes from a playback.
    var untouched = Snapshot(playData);
    // Anything but a full "replay ok" stops the tool: a refused replay would end early and give a
    // bound far too low.
    GameRun Bound()
    {
        var run = GameRun.Start(game, new[] { "--headless", "--replay", limitFile, "--data-dir", playData }, 3600);
        if (!run.Output.Contains("replay ok", StringComparison.Ordinal)) throw new InvalidOperationException($"the replay at the limit does not play back: {run.Output}");
        return run;
    }
    // Run while no other game is going, so that the timing isn't stretched by the runs side by
    // side.
    var before = Bound();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"replay-fuzz: bound: a sound replay of {limit.EndFrame} frames ({longest.EndFrame} of them played, the rest a held pause) checks in {before.WallSeconds:0.00} s wall, {before.CpuSeconds:0.00} s processor"));

    // Cases are made one after another here, before the parallel part, which keeps them repeatable
    // for a seed and the mutator on one thread.
    var mutator = new Mutator(seed);
    var files = new List<(int Index, string Kind, string Path)>();
    for (int i = 0; i < cases; i++)
    {
        // Takes the sound replays in turn: with 4 of them, case 5 spoils the one at index 1.
        var (kind, bytes) = mutator.Spoil(sound[i % sound.Count]);
        string path = Path.Combine(work, $"case-{i:D5}{ReplayFile.Extension}");
        File.WriteAllBytes(path, bytes);
        // The position in this list equals the case index, and the copying of failed files relies
        // on that.
        files.Add((i, kind, path));
    }

    // Filled from several threads in no fixed order, so the judging sorts by index first.
    var results = new ConcurrentBag<(int Index, string Kind, string Option, GameRun Run)>();
    // Four times the first bound but at least a minute: 20 s gives 80 s, 5 s gives 60 s. This only
    // ends runs that hang; the finer limit is the processor time below.
    double timeout = Math.Max(60, before.WallSeconds * 4);
    Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = jobs }, f =>
    {
        // All --replay runs share one data folder, which the snapshot later shows to be unchanged
        // or not.
        results.Add((f.Index, f.Kind, "--replay", GameRun.Start(game, new[] { "--headless", "--replay", f.Path, "--data-dir", playData }, timeout)));
        // A ghost run plays a game of its own, which may save, so it is kept out of the watched
        // folder. A thread runs one case at a time, so no two running games share a ghost folder,
        // though later cases reuse it.
        string ghostData = Path.Combine(work, $"ghost-data-{Environment.CurrentManagedThreadId}");
        results.Add((f.Index, f.Kind, "--ghost", GameRun.Start(game, new[] { "--headless", "--autoplay", "--frames", "900", "--ghost", f.Path, "--data-dir", ghostData }, timeout)));
    });
    var after = Bound();
    // The lower of the two timings is the stricter bound: 12.4 s before and 11.8 s after give 11.8
    // s.
    double boundWall = Math.Min(before.WallSeconds, after.WallSeconds);
    double boundCpu = Math.Min(before.CpuSeconds, after.CpuSeconds);

    var failures = new List<string>();
    foreach (var r in results.OrderBy(r => r.Index))
    {
        string? why = null;
        // Playback may end with 0, 1 or 2, a ghost game only with 0 or 2. Any other status counts
        // as a failure.
        bool allowed = r.Option == "--replay" ? r.Run.ExitCode is 0 or 1 or 2 : r.Run.ExitCode is 0 or 2;
        // The first reason found is the one reported. The timeout comes first because such a run
        // carries exit status -1 and would otherwise be listed as a bad status. The bound compares
        // processor time, as wall time grows when several games share the machine, and leaves out
        // ghost runs, which play their own 900 frames.
        if (r.Run.TimedOut) why = $"ran past {timeout:0} s";
        else if (!allowed) why = $"exit status {r.Run.ExitCode}";
        else if (r.Run.ShowsStackTrace) why = "printed a stack trace";
        else if (timeBound && r.Option == "--replay" && r.Run.CpuSeconds > boundCpu) why = $"took {r.Run.CpuSeconds:0.00} s of processor, more than the bound's {boundCpu:0.00} s";
        if (why is null) continue;
        failures.Add($"case {r.Index} ({r.Kind}, {r.Option}): {why}: {FirstLines(r.Run.Output)}");
        if (keep is not null)
        {
            Directory.CreateDirectory(keep);
            // Overwriting is needed because a file can fail under both options and is then copied
            // twice.
            File.Copy(files[r.Index].Path, Path.Combine(keep, Path.GetFileName(files[r.Index].Path)), overwrite: true);
        }
    }
    // Must come after the last playback, the second bound run included.
    if (Snapshot(playData) != untouched) failures.Add("a playback wrote to the data folder it played on");

    var replayRuns = results.Where(r => r.Option == "--replay").Select(r => r.Run).ToList();
    var ghostRuns = results.Where(r => r.Option == "--ghost").Select(r => r.Run).ToList();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"replay-fuzz: {cases} mutated replays, {results.Count} runs ({jobs} at a time); bound {boundWall:0.00} s wall / {boundCpu:0.00} s processor (before {before.WallSeconds:0.00}/{before.CpuSeconds:0.00}, after {after.WallSeconds:0.00}/{after.CpuSeconds:0.00})"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"replay-fuzz: --replay: longest {replayRuns.Max(r => r.WallSeconds):0.00} s wall, {replayRuns.Max(r => r.CpuSeconds):0.00} s processor, median {Median(replayRuns.Select(r => r.WallSeconds)):0.00} s; exits {Histogram(replayRuns.Select(r => r.ExitCode.ToString(CultureInfo.InvariantCulture)))}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"replay-fuzz: --ghost: longest {ghostRuns.Max(r => r.WallSeconds):0.00} s wall, {ghostRuns.Max(r => r.CpuSeconds):0.00} s processor; exits {Histogram(ghostRuns.Select(r => r.ExitCode.ToString(CultureInfo.InvariantCulture)))}"));
    Console.WriteLine("replay-fuzz: mutations: " + Histogram(files.Select(f => f.Kind)));
    Console.WriteLine("replay-fuzz: --replay verdicts:");
    foreach (var (verdict, count) in replayRuns.GroupBy(r => r.Verdict).Select(g => (g.Key, g.Count())).OrderByDescending(x => x.Item2).Take(25))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,5}  {verdict}"));
    // At most 40 failures are listed; the closing line gives the full count.
    foreach (var f in failures.Take(40)) Console.WriteLine("FAILED " + f);
    Console.WriteLine(failures.Count > 0 ? $"replay-fuzz: {failures.Count} failures"
        : timeBound ? "replay-fuzz: no crash, no stack trace, nothing written, no run past the bound"
        : "replay-fuzz: no crash, no stack trace, nothing written (no time bound asked for)");
    return failures.Count == 0 ? 0 : 1;
}
finally
{
    // Runs on early returns and exceptions too. A folder that can't be deleted is left behind, so
    // that cleaning up doesn't change the result.
    try { Directory.Delete(work, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
}

// Where the bound's pause goes: late in the game, away from the rope and outside any pause the game had.
static int PauseFrame(RunReplay r)
{
    // Starts 600 frames before the end, but at least 60 after the start: a game from 0 to 9000 is
    // searched from 8400 to 8989. A start of -1 counts as 0.
    int from = Math.Max(Math.Max(r.StartFrame, 0) + 60, r.EndFrame - 600);
    for (int f = from; f < r.EndFrame - 10; f++)
    {
        bool nearRope = r.RopeChanges.Any(c => Math.Abs(c - f) <= 3) || r.RopeHeldAt(f);
        bool nearDecision = r.Decisions.Any(d => Math.Abs(d.Frame - f) <= 3);
        // Pauses begun less pauses ended before this frame; zero means none is open, so the added
        // pause doesn't fall inside another.
        int pausesBefore = r.Decisions.Count(d => d.Frame < f && d.Kind == RunDecision.Paused) - r.Decisions.Count(d => d.Frame < f && d.Kind == RunDecision.Resumed);
        if (!nearRope && !nearDecision && pausesBefore == 0) return f;
    }
    // Reached when no frame fits, or when the game is too short to search: with an end frame of 50
    // the search would begin at 60.
    return Math.Max(r.StartFrame, 0);
}

// One line for each entry with path, size and write time; file contents are not read. Sorting
// matters because the order of a directory listing isn't guaranteed, and the two texts are
// compared as a whole.
static string Snapshot(string dir) => string.Join("\n",
    Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(p => $"{p} {(File.Exists(p) ? new FileInfo(p).Length + " " + File.GetLastWriteTimeUtc(p).Ticks : "folder")}"));

// Most frequent first, as in "0: 1200, 2: 300".
static string Histogram(IEnumerable<string> items) =>
    string.Join(", ", items.GroupBy(x => x).OrderByDescending(g => g.Count()).Select(g => $"{g.Key}: {g.Count()}"));

static double Median(IEnumerable<double> values)
{
    var v = values.Order().ToList();
    // For an even count this takes the upper of the two middle values: 1, 2, 3, 4 gives 3.
    return v.Count == 0 ? 0 : v[v.Count / 2];
}

static string FirstLines(string output)
{
    // Three lines, joined into one, keep each failure on a single line of the report.
    var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(3);
    return string.Join(" | ", lines).Replace('\r', ' ');
}
