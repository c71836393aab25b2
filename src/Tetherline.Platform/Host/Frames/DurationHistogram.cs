namespace Tetherline.Platform.Host.Frames;

/// <summary>
/// Every duration of a run in 10 µs buckets up to 100 ms (longer ones share the last), so a run of any
/// length gives its percentiles from a fixed amount of memory.
/// </summary>
public sealed class DurationHistogram
{
    public const double BucketMicros = 10;
    private const int Buckets = 10_000;
    private readonly int[] counts = new int[Buckets + 1];
    private readonly double ticksPerBucket;

    public DurationHistogram(long ticksPerSecond) { ticksPerBucket = ticksPerSecond * BucketMicros / 1_000_000.0; }

    public long Count { get; private set; }

    public void Add(long ticks)
    {
        int bucket = (int)Math.Min(Buckets, Math.Max(0, ticks / ticksPerBucket));
        counts[bucket]++;
        Count++;
    }

    public void Clear()
    {
        Array.Clear(counts);
        Count = 0;
    }

    /// <summary>The upper edge, in microseconds, of the bucket holding the p-th share of the samples.</summary>
    public double PercentileMicros(double p)
    {
        if (Count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(p * Count), 1, Count), seen = 0;
        for (int i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen >= rank) return (i + 1) * BucketMicros;
        }
        return counts.Length * BucketMicros;
    }
}
