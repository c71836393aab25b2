using System.Globalization;
using Tetherline.Bench.Scenarios;

namespace Tetherline.Bench.Draw;

/// <summary>
/// The draw scenario: real single-play and race frames drawn in a window (a virtual screen under Xvfb),
/// each followed in the same run by a plain MonoGame loop drawing as many sprites as the game's frames drew,
/// and by the same loop drawing as many triangles.
/// </summary>
internal static class DrawBench
{
    public const string Name = "draw";
    public const string Description = "single-play and race frames drawn in a window with vsync off, beside a plain SpriteBatch loop drawing as many sprites (needs a display; tools/bench starts Xvfb when there is none)";

    public static int Run(int? frames, int? warmup, List<string> allocating)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("bench: draw needs a display; run it through tools/bench, which starts Xvfb");
            return 2;
        }
        var modes = new DrawMode[]
        {
            new("single", new SingleScenario(), SingleScenario.RoadSeed),
            new("race", new RaceScenario { WithArt = true }, 1),
        };
        using var game = new DrawBenchGame(modes, warmup ?? 300, frames ?? 1500);
        game.Run();
        if (game.Failure is { } failure)
        {
            Console.Error.WriteLine($"bench: draw failed: {failure}");
            return 1;
        }
        foreach (var m in modes)
        {
            var r = m.Result!;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: draw-{m.Name} draw_p50_us={r.Game.PercentileMicros(0.50):0.0} draw_p99_us={r.Game.PercentileMicros(0.99):0.0} " +
                $"draw_calls={r.DrawCalls} sprites={r.Sprites} alloc_per_frame={r.Game.AllocPerFrame} alloc_bytes={r.Game.AllocatedBytes} " +
                $"baseline_p50_us={r.Baseline.PercentileMicros(0.50):0.0} baseline_p99_us={r.Baseline.PercentileMicros(0.99):0.0} " +
                $"ratio_p50={r.Game.PercentileMicros(0.50) / r.Baseline.PercentileMicros(0.50):0.00} ratio_p99={r.Game.PercentileMicros(0.99) / r.Baseline.PercentileMicros(0.99):0.00} " +
                $"triangles={r.Triangles} same_triangles_p50_us={r.SameTriangles.PercentileMicros(0.50):0.0} same_triangles_p99_us={r.SameTriangles.PercentileMicros(0.99):0.0}"));
            if (r.Game.AllocatedBytes > 0) allocating.Add("draw-" + m.Name);
        }
        return 0;
    }
}

/// <summary>One game mode to draw: the scenario that builds it and the seed its road is laid with.</summary>
internal sealed record DrawMode(string Name, IBenchScenario Scenario, int Seed)
{
    public DrawResult? Result { get; set; }
}

internal sealed record DrawResult(FrameStats Game, FrameStats Baseline, FrameStats SameTriangles, int DrawCalls, int Sprites, int Triangles);
