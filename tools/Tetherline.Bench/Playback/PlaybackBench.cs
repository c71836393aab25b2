using System.Diagnostics;
using System.Globalization;
using Tetherline.App;
using Tetherline.Replay;

namespace Tetherline.Bench.Playback;

/// <summary>
/// The playback scenario: replays checked back to back in one process, as a board server checks them, each
/// on a fresh game. Games are recorded first (the autoplay pilot on a few roads, a returning player's saves),
/// then every one is checked several times; the line gives replays and frames checked per second of one
/// core, the multiple of real time, the set-up per replay and the bytes allocated per check.
/// </summary>
internal static class PlaybackBench
{
    public const string Name = "playback";
    public const string Description = "replays recorded by the autoplay pilot, checked back to back in one process on a fresh game each (ReplayCheck), as a board server checks them";

    private const int Rounds = 3;

    public static int Run(IReadOnlyList<string> files)
    {
        var check = new ReplayCheck(new PlaybackGame());
        var replays = files.Count > 0 ? Read(files) : Record();
        if (replays is null) return 2;

        // The first check of each warms the code up; the rounds after are measured.
        foreach (var (name, bytes) in replays)
        {
            var v = check.Check(bytes);
            bool same = v.Recording is { } own && own.AsSpan().SequenceEqual(bytes);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {name}: {v.Outcome} score={v.Score} frames={v.Frames} own_recording_equals_file={(same ? "yes" : "no")} {v.Reason}"));
            if (!v.Verified || !same)
            {
                Console.Error.WriteLine($"bench: playback: {name} did not verify with its own recording equal to the file: {v.Reason}");
                return 1;
            }
        }

        var setUps = new List<double>();
        long frames = 0;
        int checks = 0;
        var process = Process.GetCurrentProcess();
        GC.Collect();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        var cpuBefore = process.TotalProcessorTime;
        long wallBefore = Stopwatch.GetTimestamp();
        for (int round = 0; round < Rounds; round++)
        {
            foreach (var (name, bytes) in replays)
            {
                var v = check.Check(bytes);
                if (!v.Verified) { Console.Error.WriteLine($"bench: playback: {name} did not verify on round {round + 1}: {v.Reason}"); return 1; }
                frames += v.Frames;
                checks++;
                setUps.Add(v.SetUp.TotalMilliseconds);
            }
        }
        double wall = Stopwatch.GetElapsedTime(wallBefore).TotalSeconds;
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        setUps.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: playback replays={checks} frames={frames} replays_per_core_s={checks / cpu:0.00} frames_per_core_s={frames / cpu:0} " +
            $"realtime_per_core={frames / 60.0 / cpu:0}x realtime_wall={frames / 60.0 / wall:0}x cpu_s={cpu:0.00} wall_s={wall:0.00} " +
            $"setup_p50_ms={setUps[setUps.Count / 2]:0.0} setup_max_ms={setUps[^1]:0.0} alloc_per_check_mb={allocated / (double)checks / 1e6:0.0} " +
            $"gc={GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}"));
        return 0;
    }

    private static List<(string, byte[])>? Read(IReadOnlyList<string> files)
    {
        var list = new List<(string, byte[])>();
        foreach (var f in files)
        {
            try { list.Add((Path.GetFileName(f), File.ReadAllBytes(f))); }
            catch (IOException e) { Console.Error.WriteLine($"bench: playback: {f}: {e.Message}"); return null; }
        }
        return list;
    }

    private static List<(string, byte[])> Record()
    {
        var list = new List<(string, byte[])>();
        foreach (int seed in RecordedSeeds)
        {
            var replay = AutoplayRecording.FirstGame(seed);
            list.Add(($"seed {seed}", ReplayFile.Write(replay)));
        }
        return list;
    }

    private static readonly int[] RecordedSeeds = { 1, 2, 5, 6 };
}
