using System.Diagnostics;
using System.Globalization;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;

// A long autoplay run of the whole game, headless, saving to a data folder on the disk: wall time, and
// resident memory after warm-up and at the end. With --max-growth-mb it fails when memory grew past that.
int frames = 1_000_000, warmup = 20_000;
double? maxGrowthMb = null;
var modes = new List<string> { "single", "race" };
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a value after the option; an option left last on the line falls through
        // to the usage message.
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--warmup" when i + 1 < args.Length: warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--max-growth-mb" when i + 1 < args.Length: maxGrowthMb = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--mode" when i + 1 < args.Length: modes = new List<string> { args[++i] }; break;
        default:
            Console.Error.WriteLine("usage: soak [--frames N] [--warmup N] [--mode single|race] [--max-growth-mb M]");
            return 2;
    }
}
// The growth is measured over frames - warmup, 980,000 by default, so some frames must remain
// after warm-up.
if (warmup >= frames)
{
    Console.Error.WriteLine("soak: --warmup must be less than --frames");
    return 2;
}

int failed = 0;
foreach (var mode in modes)
{
    string folder = Path.Combine(Path.GetTempPath(), "tetherline-soak-" + Guid.NewGuid().ToString("N"));
    try
    {
        var options = CommandLineOptions.Parse(new[] { "--headless", "--autoplay", "--mode", mode, "--seed", "1" }, out var error)
                      ?? throw new InvalidOperationException(error);
        var clock = Stopwatch.StartNew();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        using var engine = new Engine(new EngineOptions
        {
            Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = ContentPaths.Font,
            Preferences = PreferenceStore.Open(folder, Console.Error.WriteLine),
        });
        var app = new GameApp(options);
        var host = new HeadlessHost(engine, app.HostOptions(engine));
        host.RunFrames(warmup);
        double warm = ResidentMb();
        int warm0 = GC.CollectionCount(0), warm1 = GC.CollectionCount(1), warm2 = GC.CollectionCount(2);
        host.RunFrames(frames - warmup);
        // Counted before the full collections that measure memory at the end: over the whole run (with the two
        // at the warm-up's measurement) and over the frames after warm-up, which only the game's own allocations trigger.
        string collections = $"{GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}";
        string afterWarmup = $"{GC.CollectionCount(0) - warm0}/{GC.CollectionCount(1) - warm1}/{GC.CollectionCount(2) - warm2}";
        double end = ResidentMb();
        double seconds = clock.Elapsed.TotalSeconds;
        var stats = app.Stats;
        double growth = end - warm;
        bool over = maxGrowthMb is { } bound && growth > bound;
        if (over || engine.Log.ExceptionCount > 0) failed++;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {mode} frames={host.FramesRun} wall_s={seconds:0.0} rss_warm_mb={warm:0.0} rss_end_mb={end:0.0} growth_mb={growth:0.0} heap_end_mb={GC.GetTotalMemory(false) / 1048576.0:0.0} gc={collections} gc_after_warmup={afterWarmup} live_end_mb={GC.GetTotalMemory(forceFullCollection: true) / 1048576.0:0.0} games={stats?.Games} turns={stats?.Turns} crashes={stats?.Crashes} exceptions={engine.Log.ExceptionCount}{(over ? $" FAILED: grew more than {maxGrowthMb} MB" : "")}"));
    }
    finally
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
return failed == 0 ? 0 : 1;

// Measured after a full collection, so what is left is what the run holds on to.
static double ResidentMb()
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    // Objects with finalizers are only released by a collection after those finalizers have run,
    // hence the second pass.
    GC.Collect();
    using var self = Process.GetCurrentProcess();
    return self.WorkingSet64 / 1048576.0;
}
