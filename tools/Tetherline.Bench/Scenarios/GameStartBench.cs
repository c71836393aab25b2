using System.Globalization;
using Tetherline.App;
using Tetherline.Platform.Core;

namespace Tetherline.Bench.Scenarios;

/// <summary>
/// The game start scenario: single play as in "single" (and a race as in "race"), then retry after retry, as a
/// player presses retry (and in single play, home and start after each other): the bytes the game thread allocates from the press to the new game driving (its scene
/// load and first frames) and the collections of each generation over all the starts.
/// </summary>
internal static class GameStartBench
{
    public const string Name = "gamestart";
    public const string Description = "single play and a race, then retry (or home and start) pressed again and again: bytes allocated per game start (from the press to the new game driving) and collections per generation";

    private const int Starts = 20;
    private const int FramesAfterStart = 60;

    public static int Run(AllocationSampler? sampler = null)
    {
        int code = Run(new SingleScenario { InMemory = true }, Name, home: false, sampler);
        if (code == 0) code = Run(new SingleScenario { InMemory = true }, Name + "-home", home: true, sampler: null);
        return code != 0 ? code : Run(new RaceScenario(), Name + "-race", home: false, sampler: null);
    }

    // Each start is a retry, or (home) the start screen reached from the game and its start pressed.
    private static int Run(IBenchScenario scenario, string name, bool home, AllocationSampler? sampler)
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = ContentPaths.Font, SilentAudio = true, Preferences = scenario.OpenPreferences() });
        engine.MakeCurrent();
        scenario.Build(engine);
        for (int i = 0; i < 600; i++) engine.Tick(BenchRunner.Frame);
        // The first retries compile the load's code; the measured ones run it warm.
        for (int i = 0; i < 3; i++) StartOnce(engine, home);
        var bytes = new List<long>();
        GC.Collect();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        sampler?.Start();
        for (int i = 0; i < Starts; i++)
        {
            long b = StartOnce(engine, home);
            if (b < 0) { Console.Error.WriteLine($"bench: {name}: the new game did not start"); return 1; }
            bytes.Add(b);
        }
        sampler?.Stop();
        bytes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: {name} starts={Starts} bytes_per_start_p50={bytes[Starts / 2]} bytes_per_start_max={bytes[^1]} mb_per_start={bytes[Starts / 2] / 1e6:0.00} " +
            $"gc={GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}"));
        if (sampler is not null)
        {
            Console.WriteLine($"bench: {name} sampled allocations over the {Starts} starts, by type:");
            sampler.Print(Console.Out);
        }
        return 0;
    }

    // Retry as the end screen presses it (or home, then start as the start screen's press does), then frames
    // until the new game drives and a second more.
    private static long StartOnce(Engine engine, bool home)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (home) GameManager.GoHome();
        else GameManager.RestartGame();
        int frames = 0;
        bool pressed = !home;
        while (frames < 600 && !(GameManager.Instance is { IsStarted: true } && !GameManager.IsLoadingNewPage))
        {
            if (!pressed && !GameManager.IsLoadingNewPage && GameManager.Instance is { startMenu: { } menu })
            {
                menu.Hide();
                pressed = true;
            }
            engine.Tick(BenchRunner.Frame);
            frames++;
        }
        if (frames >= 600) return -1;
        for (int i = 0; i < FramesAfterStart; i++) engine.Tick(BenchRunner.Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
