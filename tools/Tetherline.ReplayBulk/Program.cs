using System.Diagnostics;
using System.Globalization;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;
using Tetherline.ReplayBulk;
using Tetherline.Replay;

// Plays many games with the autoplay pilot and a seeded script of what a person does around it, in runs of
// the game on fresh and used data folders, in both modes and on the daily road, and plays back every replay
// the games leave: headless as the online board checks one, and the last of each run in its own folder as
// --replay does. Prints `games=N verified=N diverged=0` (and the same per mode); exit status 1 on any
// replay that did not verify, whose file is kept in --keep DIR.
int games = 30, seed = 1;
string? only = null, keep = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--games" when i + 1 < args.Length: games = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--mode" when i + 1 < args.Length && args[i + 1] is "single" or "race" or "daily": only = args[++i]; break;
        case "--keep" when i + 1 < args.Length: keep = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: replay-bulk [--games N] [--seed N] [--mode single|race|daily] [--keep DIR]");
            return 2;
    }
}

var draw = new Random(seed);
var check = new ReplayCheck(new PlaybackGame());
var tally = new Dictionary<string, (int Games, int Verified)>(StringComparer.Ordinal);
var done = new Dictionary<string, int>(StringComparer.Ordinal);
var failures = new List<string>();
int played = 0, runs = 0, freshRuns = 0, folderChecks = 0, unkept = 0;
string? usedFolder = null;
var clock = Stopwatch.StartNew();

while (played < games)
{
    // A run of the game: a fresh folder, or the one the last run left.
    bool fresh = usedFolder is null || draw.Next(3) == 0;
    if (fresh && usedFolder is not null) Directory.Delete(usedFolder, recursive: true);
    string folder = fresh ? Path.Combine(Path.GetTempPath(), "tetherline-bulk-" + Guid.NewGuid().ToString("N")) : usedFolder!;
    usedFolder = folder;
    runs++;
    if (fresh) freshRuns++;
    string mode = only ?? (draw.Next(3) switch { 0 => "single", 1 => "race", _ => "daily" });
    int wanted = Math.Min(games - played, draw.Next(1, 7));
    var finished = PlayRun(folder, mode, draw.Next(), wanted, draw, done);
    foreach (var (replay, kept) in finished)
    {
        if (!kept) { unkept++; continue; }
        played++;
        string kind = replay.IsRace ? "race" : replay.Seed == DailyRoad.SeedOf(DailyRoad.DayOf(new DateTime(replay.StartedAt, DateTimeKind.Utc))) ? "daily" : "single";
        var bytes = ReplayFile.Write(replay);
        var verdict = check.Check(bytes);
        var (g, v) = tally.GetValueOrDefault(kind);
        tally[kind] = (g + 1, v + (verdict.Verified ? 1 : 0));
        if (!verdict.Verified) Failed(kind, replay, bytes, verdict.Outcome + ": " + verdict.Reason);
    }
    // The last game of the run, as the player would watch it from the game-over screen.
    if (finished.Count > 0 && finished[^1] is ({ } last, true))
    {
        folderChecks++;
        var own = new ReplayCheck(new FolderPlaybackGame(folder)).Check(ReplayFile.Write(last));
        if (!own.Verified) Failed("own folder", last, ReplayFile.Write(last), own.Outcome + ": " + own.Reason);
    }
}
if (usedFolder is not null) Directory.Delete(usedFolder, recursive: true);

int verified = tally.Values.Sum(t => t.Verified);
foreach (var (kind, t) in tally.OrderBy(p => p.Key, StringComparer.Ordinal))
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {kind}: games={t.Games} verified={t.Verified} diverged={t.Games - t.Verified}"));
Console.WriteLine("  runs=" + runs + " fresh=" + freshRuns + " checked_in_own_folder=" + folderChecks + " not_kept=" + unkept + " wall_s="
    + clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture));
Console.WriteLine("  done: " + string.Join(", ", done.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value)));
foreach (var line in failures) Console.WriteLine("  " + line);
Console.WriteLine($"games={played} verified={verified} diverged={played - verified + failures.Count(f => f.StartsWith("own folder", StringComparison.Ordinal))}");
return failures.Count == 0 ? 0 : 1;

void Failed(string kind, RunReplay replay, byte[] bytes, string why)
{
    string name = string.Create(CultureInfo.InvariantCulture, $"{kind.Replace(' ', '-')}-{replay.Seed}-{failures.Count}{ReplayFile.Extension}");
    if (keep is not null)
    {
        Directory.CreateDirectory(keep);
        File.WriteAllBytes(Path.Combine(keep, name), bytes);
    }
    failures.Add($"{kind}: seed {replay.Seed} ({replay.Start}, score {replay.Score}, {replay.EndFrame} frames): {why}{(keep is null ? "" : " -> " + name)}");
}

// One run of the game until `wanted` games have ended (or far longer than they could take).
static List<(RunReplay, bool)> PlayRun(string folder, string mode, int engineSeed, int wanted, Random draw, Dictionary<string, int> done)
{
    var args = new List<string> { "--headless", "--autoplay", "--mode", mode == "race" ? "race" : "single" };
    if (draw.Next(4) == 0) args.AddRange(new[] { "--seed", draw.Next(1, 100000).ToString(CultureInfo.InvariantCulture) });
    var options = CommandLineOptions.Parse(args.ToArray(), out var error) ?? throw new InvalidOperationException(error);
    Action<string> say = line => Console.Error.WriteLine("replay-bulk: " + line);
    var prefs = PreferenceStore.Open(folder, say);
    if (mode == "daily") prefs.SetInt(DailyRoad.ModeKey, 1);
    else if (mode == "single") prefs.SetInt(DailyRoad.ModeKey, 0);
    using var writer = new BackgroundFileWriter(say);
    var library = new ReplayLibrary(folder, say, writer);
    using var engine = new Engine(new EngineOptions
    {
        Seed = engineSeed, Preferences = prefs, SilentAudio = true, EchoLog = false,
        Layers = GameLayers.Tables, FontPath = ContentPaths.Font,
    });
    var app = new GameApp(options, library);
    var host = new HeadlessHost(engine, app.HostOptions(engine));
    host.Start();
    var finished = new List<(RunReplay, bool)>();
    app.Replays!.GameFinished += (replay, kept) => finished.Add((replay, kept));
    var script = new PlayerScript(engine, app, draw, new List<int> { engineSeed });
    for (int frame = 0; frame < wanted * 60 * 60 * 6 && finished.Count < wanted; frame++)
    {
        script.BeforeFrame();
        host.RunFrames(1);
    }
    engine.Quit();
    writer.Flush(TimeSpan.FromSeconds(10));
    foreach (var (what, n) in script.Done) done[what] = done.GetValueOrDefault(what) + n;
    if (finished.Count < wanted)
    {
        var g = GameManager.Instance;
        var car = CarFactory.Instance?.PlayerCar;
        Console.Error.WriteLine($"replay-bulk: a run in {mode} (engine seed {engineSeed}, args '{string.Join(' ', args)}') ended only {finished.Count} of {wanted} games (at the end: car at {car?.transform.position} on layer {car?.gameObject.layer}, started={g?.IsStarted} finished={g?.IsFinished} over={g?.IsGameOver} score={g?.Score} wrecked={car?.IsDeath} held by '{engine.Pause.Latest}' time scale {engine.Clock.timeScale} loading {GameManager.IsLoadingNewPage}, window {Tetherline.Framework.WaitingWindows.Top?.GetType().Name ?? "none"})");
    }
    return finished;
}
