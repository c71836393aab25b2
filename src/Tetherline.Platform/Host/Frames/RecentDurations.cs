namespace Tetherline.Platform.Host.Frames;

/// <summary>
/// The durations of the last few seconds of frames, for percentiles read a few times a second. Fixed
/// buffers: adding and reading allocate nothing.
/// </summary>
public sealed class RecentDurations
{
    private readonly long[] durations, stamps, scratch;
    private readonly long window;
    private int next, count;

    /// <param name="capacity">Most samples kept (the window shortens at very high frame rates).</param>
    /// <param name="windowTicks">How far back a percentile looks.</param>
    public RecentDurations(int capacity, long windowTicks)
    {
        durations = new long[capacity];
        stamps = new long[capacity];
        scratch = new long[capacity];
        window = windowTicks;
    }

    public void Add(long duration, long at)
    {
        durations[next] = duration;
        stamps[next] = at;
        next = (next + 1) % durations.Length;
        if (count < durations.Length) count++;
    }

    /// <summary>The p50 and p99 of the samples taken since <paramref name="now"/> minus the window; zeros when there are none.</summary>
    public (long P50, long P99) Percentiles(long now)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
            if (now - stamps[i] <= window) scratch[n++] = durations[i];
        if (n == 0) return (0, 0);
        var span = scratch.AsSpan(0, n);
        span.Sort();
        return (span[Rank(0.50, n)], span[Rank(0.99, n)]);
    }

    internal static int Rank(double p, int n) => Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1);
}
