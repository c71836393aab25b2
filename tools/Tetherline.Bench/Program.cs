/*
 * Runs the chosen scenarios through the engine and then through a baseline, and prints one line of
 * timings and allocations for each. The engine run comes first because the single and race
 * scenarios build their baseline from a snapshot taken at its end. The draw and game start benches
 * follow, and playback runs only when named with --scenario. Exit code 2 means bad usage or an
 * unknown name, and 1 that a steady frame allocated; a non-zero code from one of the later benches
 * ends the run at once.
 */
using System.Globalization;
using Tetherline.Bench;
using Tetherline.Bench.Draw;
using Tetherline.Bench.Playback;
using Tetherline.Bench.Scenarios;

// New scenarios go in this list; each prints one line.
bool memoryPrefs = Array.IndexOf(args, "--memory-prefs") >= 0;
// InMemory can be set only during construction, so --memory-prefs is looked up before the option
// loop.
IBenchScenario[] scenarios = { new EngineScenario(), new SingleScenario { InMemory = memoryPrefs }, new SingleScenario(withGhost: true) { InMemory = memoryPrefs }, new RaceScenario() };

string? only = null;
bool allocTypes = false, allocPhases = false;
// Replay files to check in the playback scenario instead of games it records itself.
var replayFiles = new List<string>();
// Each scenario has its own window; these override it for every scenario run.
int? frames = null, warmup = null;
// An option's value is consumed by ++i. When the value is missing, the case's guard fails and the
// option falls to the usage message.
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--scenario" when i + 1 < args.Length: only = args[++i]; break;
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--warmup" when i + 1 < args.Length: warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--player-car" when i + 1 < args.Length: PlayerCarOption.Id = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--alloc-types": allocTypes = true; break;
        case "--alloc-phases": allocPhases = true; break;
        // Already read above; without this case it would count as an unknown option.
        case "--memory-prefs": break;
        case "--replay" when i + 1 < args.Length: replayFiles.Add(args[++i]); break;
        case "--list":
            foreach (var s in scenarios) Console.WriteLine($"{s.Name}: {s.Description}");
            Console.WriteLine($"{DrawBench.Name}: {DrawBench.Description}");
            Console.WriteLine($"{PlaybackBench.Name}: {PlaybackBench.Description}");
            Console.WriteLine($"{GameStartBench.Name}: {GameStartBench.Description}");
            return 0;
        default:
            Console.Error.WriteLine("usage: bench [--scenario NAME] [--frames N] [--warmup N] [--player-car ID] [--alloc-types] [--alloc-phases] [--memory-prefs] [--replay FILE]... [--list]");
            return 2;
    }
}

int ran = 0;
// Steady play allocates nothing: a scenario whose measured frames allocate even a byte fails the run.
var allocating = new List<string>();
foreach (var scenario in scenarios)
{
    if (only is not null && scenario.Name != only) continue;
    ran++;
    using var sampler = allocTypes ? new AllocationSampler() : null;
    int w = warmup ?? scenario.DefaultWarmup, n = frames ?? scenario.DefaultFrames;
    FrameStats engine;
    // CleanUp runs even when the scenario throws, and before the baseline, which therefore cannot
    // rely on the scenario's data folder.
    try { engine = BenchRunner.RunEngine(scenario, w, n, sampler, allocPhases); }
    finally { scenario.CleanUp(); }
    var baseline = BenchRunner.RunBaseline(scenario, w, n);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"bench: {scenario.Name} alloc_per_frame={engine.AllocPerFrame} alloc_bytes={engine.AllocatedBytes} update_p50_us={engine.PercentileMicros(0.50):0.0} update_p99_us={engine.PercentileMicros(0.99):0.0} baseline_p99_us={baseline.PercentileMicros(0.99):0.0} gc={engine.Collections.Gen0}/{engine.Collections.Gen1}/{engine.Collections.Gen2} saved_changes={engine.Saves} other_threads_bytes={engine.OtherThreadsBytes}"));
    // Noted rather than returned, so the remaining scenarios still run and the final message can
    // name all that allocated.
    if (engine.AllocatedBytes > 0) allocating.Add(scenario.Name);
}
if (only is null || only == DrawBench.Name)
{
    ran++;
    int drawn = DrawBench.Run(frames, warmup, allocating);
    if (drawn != 0) return drawn;
}
if (only is null || only == GameStartBench.Name)
{
    ran++;
    using var sampler = allocTypes ? new AllocationSampler() : null;
    int started = GameStartBench.Run(sampler);
    if (started != 0) return started;
}
if (only == PlaybackBench.Name)
{
    ran++;
    int checkedCode = PlaybackBench.Run(replayFiles);
    if (checkedCode != 0) return checkedCode;
}
if (allocating.Count > 0)
{
    Console.Error.WriteLine($"bench: allocated in steady frames: {string.Join(", ", allocating)} (--alloc-phases shows where)");
    return 1;
}
// Still zero only when --scenario gave a name that matched nothing.
if (ran == 0)
{
    Console.Error.WriteLine($"no scenario named '{only}'; try --list");
    return 2;
}
return 0;
