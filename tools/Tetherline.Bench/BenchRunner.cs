using System.Diagnostics;
using Tetherline.Platform.Core;

namespace Tetherline.Bench;

/// <summary>Warms a scenario up, then times and counts allocations frame by frame.</summary>
internal static class BenchRunner
{
    public const float Frame = 1f / 60f;

    public static FrameStats RunEngine(IBenchScenario scenario, int warmup, int frames, AllocationSampler? sampler = null)
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, SilentAudio = true });
        engine.MakeCurrent();
        scenario.Build(engine);
        for (int i = 0; i < warmup; i++) engine.Tick(Frame);

        var stats = new FrameStats(frames);
        long allocated = 0;
        sampler?.Start();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.Tick(Frame);
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            stats.Add(end - start);
        }
        sampler?.Stop();
        if (sampler is not null)
        {
            Console.WriteLine($"{scenario.Name}: sampled allocations by type over {frames} frames ({allocated:N0} bytes)");
            sampler.Print(Console.Out);
        }
        stats.AllocatedBytes = allocated;
        scenario.Verify(engine);
        return stats;
    }

    public static FrameStats RunBaseline(IBenchScenario scenario, int warmup, int frames)
    {
        var baseline = scenario.BuildBaseline();
        for (int i = 0; i < warmup; i++) baseline.Step(Frame);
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
