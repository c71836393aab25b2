using System.Globalization;
using Tetherline.Bench;
using Tetherline.Bench.Scenarios;

// New scenarios go in this list; each prints one line.
IBenchScenario[] scenarios = { new EngineScenario(), new SingleScenario(), new SingleScenario(withGhost: true), new RaceScenario() };

string? only = null;
bool allocTypes = false, allocPhases = false;
// Each scenario has its own window; these override it for every scenario run.
int? frames = null, warmup = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--scenario" when i + 1 < args.Length: only = args[++i]; break;
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--warmup" when i + 1 < args.Length: warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--alloc-types": allocTypes = true; break;
        case "--alloc-phases": allocPhases = true; break;
        case "--list":
            foreach (var s in scenarios) Console.WriteLine($"{s.Name}: {s.Description}");
            return 0;
        default:
            Console.Error.WriteLine("usage: bench [--scenario NAME] [--frames N] [--warmup N] [--alloc-types] [--alloc-phases] [--list]");
            return 2;
    }
}

int ran = 0;
foreach (var scenario in scenarios)
{
    if (only is not null && scenario.Name != only) continue;
    ran++;
    using var sampler = allocTypes ? new AllocationSampler() : null;
    int w = warmup ?? scenario.DefaultWarmup, n = frames ?? scenario.DefaultFrames;
    var engine = BenchRunner.RunEngine(scenario, w, n, sampler, allocPhases);
    var baseline = BenchRunner.RunBaseline(scenario, w, n);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"bench: {scenario.Name} alloc_per_frame={engine.AllocPerFrame} update_p50_us={engine.PercentileMicros(0.50):0.0} update_p99_us={engine.PercentileMicros(0.99):0.0} baseline_p99_us={baseline.PercentileMicros(0.99):0.0}"));
}
if (ran == 0)
{
    Console.Error.WriteLine($"no scenario named '{only}'; try --list");
    return 2;
}
return 0;
