using System.Diagnostics;
using Tetherline.Platform.Core;

namespace Tetherline.Bench;

/// <summary>Warms a scenario up, then times and counts allocations frame by frame.</summary>
internal static class BenchRunner
{
    public const float Frame = 1f / 60f;

    public static FrameStats RunEngine(IBenchScenario scenario, int warmup, int frames, AllocationSampler? sampler = null, bool probePhases = false)
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font, SilentAudio = true, Preferences = scenario.OpenPreferences() });
        engine.MakeCurrent();
        scenario.Build(engine);
        for (int i = 0; i < warmup; i++) engine.Tick(Frame);
        SettleCompiler(() => engine.Tick(Frame));

        var stats = new FrameStats(frames);
        long allocated = 0;
        int allocatingFrames = 0;
        sampler?.Start();
        var probe = probePhases ? new AllocationProbe() : null;
        engine.Probe = probe;
        // Collections count every thread's garbage, the preference writer's included.
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long savedBefore = engine.Preferences.SavedVersion;
        long allThreadsBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.Tick(Frame);
            long end = Stopwatch.GetTimestamp();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (spent > 0 && probe is not null && ++allocatingFrames <= ListedFrames)
                Console.WriteLine($"  frame {warmup + SettleFrames + i} allocated {spent} bytes");
            allocated += spent;
            stats.Add(end - start);
        }
        sampler?.Stop();
        engine.Probe = null;
        stats.Collections = (GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);
        stats.Saves = engine.Preferences.SavedVersion - savedBefore;
        stats.OtherThreadsBytes = GC.GetTotalAllocatedBytes(precise: true) - allThreadsBefore - allocated;
        if (probe is not null)
        {
            Console.WriteLine($"{scenario.Name}: allocations by where they happened over {frames} frames ({allocated:N0} bytes)");
            probe.Print(Console.Out);
        }
        if (sampler is not null)
        {
            Console.WriteLine($"{scenario.Name}: sampled allocations by type over {frames} frames ({allocated:N0} bytes)");
            sampler.Print(Console.Out);
        }
        stats.AllocatedBytes = allocated;
        scenario.Verify(engine);
        return stats;
    }

    /// <summary>With the probe on, the first frames that allocate are listed by number, up to this many.</summary>
    private const int ListedFrames = 20;

    /// <summary>Frames run by <see cref="SettleCompiler"/> on top of the warm-up.</summary>
    public const int SettleFrames = SettleRounds * FramesPerRound;
    private const int SettleRounds = 5, FramesPerRound = 100;

    /// <summary>
    /// Headless frames run thousands of times faster than real ones, so warm-up alone can end before the
    /// runtime has recompiled the hot code at full optimisation (it waits for a quiet spell, counts calls, then
    /// compiles in the background). Rounds of a pause and a few more frames to be counted, then a pause for
    /// the compiler, make the measured frames run the code a player's machine runs after the first seconds of play.
    /// </summary>
    public static void SettleCompiler(Action frame)
    {
        for (int round = 0; round < SettleRounds; round++)
        {
            Thread.Sleep(150);
            for (int i = 0; i < FramesPerRound; i++) frame();
        }
        Thread.Sleep(500);
    }

    public static FrameStats RunBaseline(IBenchScenario scenario, int warmup, int frames)
    {
        var baseline = scenario.BuildBaseline();
        for (int i = 0; i < warmup; i++) baseline.Step(Frame);
        SettleCompiler(() => baseline.Step(Frame));
        var stats = new FrameStats(frames);
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            baseline.Step(Frame);
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            stats.Add(end - start);
        }
        stats.AllocatedBytes = allocated;
        return stats;
    }
}
