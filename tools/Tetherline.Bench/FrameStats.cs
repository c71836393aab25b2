using System.Diagnostics;

namespace Tetherline.Bench;

/// <summary>Per-frame durations and allocations over a measured run.</summary>
internal sealed class FrameStats
{
    private readonly long[] ticks;
    private int count;

    public FrameStats(int frames) { ticks = new long[frames]; }

    public long AllocatedBytes { get; set; }
    /// <summary>Garbage collections of each generation during the window, on any thread.</summary>
    public (int Gen0, int Gen1, int Gen2) Collections { get; set; }
    /// <summary>Preference changes that reached the disk during the window.</summary>
    public long Saves { get; set; }
    /// <summary>Bytes allocated during the window by threads other than the frame's (the preference writer, the runtime's own).</summary>
    public long OtherThreadsBytes { get; set; }
    public int Frames => count;

    public void Add(long elapsedTicks) => ticks[count++] = elapsedTicks;

    /// <summary>Bytes per frame, rounded up so that any allocation at all shows.</summary>
    public long AllocPerFrame => count == 0 ? 0 : (AllocatedBytes + count - 1) / count;

    public double PercentileMicros(double p)
    {
        if (count == 0) return 0;
        var sorted = ticks[..count];
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(p * count) - 1, 0, count - 1);
        return sorted[index] * 1_000_000.0 / Stopwatch.Frequency;
    }
}
