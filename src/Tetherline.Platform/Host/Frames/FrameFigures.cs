using System.Diagnostics;
using Tetherline.Platform.Host;
using System.Globalization;
using System.Text;

namespace Tetherline.Platform.Host.Frames;

/// <summary>
/// What the window's frames cost: update and draw time, the frame interval, bytes allocated on the frame
/// thread and garbage collections. The summary gives the spread of frame intervals too (percentiles and the
/// frames that came back later than the display's period), since an average rate hides missed frames; once
/// the host calls <see cref="Settle"/>, the spread, a steady rate and CPU share count only the frames after
/// start-up. Recent figures (the last seconds) feed the F3 overlay; the whole run
/// feeds the summary line printed at exit. Nothing here allocates per frame.
/// </summary>
public sealed class FrameFigures
{
    private const int RecentCapacity = 2048;
    private static readonly long Frequency = HostClock.TicksPerSecond;
    private static readonly long RecentWindow = 3 * Frequency;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly RecentDurations recentUpdate = new(RecentCapacity, RecentWindow);
    private readonly RecentDurations recentDraw = new(RecentCapacity, RecentWindow);
    private readonly RecentDurations recentFrame = new(RecentCapacity, RecentWindow);
    private readonly DurationHistogram update = new(Frequency), draw = new(Frequency), interval = new(Frequency);
    private readonly DurationHistogram present = new(Frequency), restLate = new(Frequency);
    /// <summary>A 60 Hz frame back later than this missed its refresh (a period plus jitter).</summary>
    private static readonly long LateInterval = Frequency * 175 / 10_000;
    /// <summary>Later than this, a 60 Hz display showed the previous frame twice or more: a visible stutter.</summary>
    private static readonly long StutterInterval = Frequency * 25 / 1000;
    private long lateFrames, stutterFrames, longestInterval;
    private long settledAt = -1, framesAtSettle;
    private TimeSpan cpuAtSettle;
    private long firstFrameEnd = -1, lastFrameEnd = -1, frames;
    private long allocatedAtFirst, allocatedAtLast, allocatedAtMark, framesAtMark;
    private int gcAtFirst0, gcAtFirst1, gcAtFirst2;
    private TimeSpan cpuAtFirst;

    public long Frames => frames;

    public void AddUpdate(long ticks, long now)
    {
        update.Add(ticks);
        recentUpdate.Add(ticks, now);
    }

    public void AddDraw(long ticks, long now)
    {
        draw.Add(ticks);
        recentDraw.Add(ticks, now);
    }

    /// <summary>How long showing the frame took (the swap; a software renderer draws the frame there).</summary>
    public void AddPresent(long ticks) => present.Add(ticks);

    /// <summary>A rest between frames: asked for, and how long it really took (a sleeping thread wakes late).</summary>
    public void AddRest(long asked, long took) => restLate.Add(Math.Max(0, took - asked));

    /// <summary>Start-up is over: the frame spread and the steady figures count from the next frame on.</summary>
    public void Settle()
    {
        if (lastFrameEnd < 0) return;
        settledAt = lastFrameEnd;
        framesAtSettle = frames;
        cpuAtSettle = Process.GetCurrentProcess().TotalProcessorTime;
        interval.Clear();
        lateFrames = stutterFrames = longestInterval = 0;
    }

    /// <summary>Closes a frame (after it was shown). The first frame only starts the count.</summary>
    public void EndFrame(long now)
    {
        allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
        if (firstFrameEnd < 0)
        {
            firstFrameEnd = now;
            allocatedAtFirst = allocatedAtMark = allocatedAtLast;
            gcAtFirst0 = GC.CollectionCount(0);
            gcAtFirst1 = GC.CollectionCount(1);
            gcAtFirst2 = GC.CollectionCount(2);
            cpuAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else
        {
            frames++;
            long since = now - lastFrameEnd;
            recentFrame.Add(since, now);
            interval.Add(since);
            if (since > LateInterval) lateFrames++;
            if (since > StutterInterval) stutterFrames++;
            longestInterval = Math.Max(longestInterval, since);
        }
        lastFrameEnd = now;
    }

    /// <summary>Writes the overlay's lines into <paramref name="text"/>: figures of the last seconds, and allocation since the previous call.</summary>
    public void WriteOverlay(StringBuilder text, long now)
    {
        var (frame50, _) = recentFrame.Percentiles(now);
        var (u50, u99) = recentUpdate.Percentiles(now);
        var (d50, d99) = recentDraw.Percentiles(now);
        long sinceMark = frames - framesAtMark;
        long bytes = sinceMark > 0 ? (allocatedAtLast - allocatedAtMark + sinceMark - 1) / sinceMark : 0;
        allocatedAtMark = allocatedAtLast;
        framesAtMark = frames;
        text.Clear();
        Put(text, frame50 > 0 ? Frequency / (double)frame50 : 0, "0.0").Append(" fps\n");
        Put(text.Append("update "), Ms(u50), "0.00").Append(" / ");
        Put(text, Ms(u99), "0.00").Append(" ms\n");
        Put(text.Append("draw   "), Ms(d50), "0.00").Append(" / ");
        Put(text, Ms(d99), "0.00").Append(" ms\n");
        text.Append("(p50 / p99, last 3 s)\n");
        text.Append("alloc ").Append(bytes).Append(" B/frame\n");
        text.Append("GC ").Append(GC.CollectionCount(0)).Append(" / ").Append(GC.CollectionCount(1)).Append(" / ").Append(GC.CollectionCount(2));
    }

    // StringBuilder's interpolated appends allocate a little each time; formatting into a span does not.
    private static StringBuilder Put(StringBuilder text, double value, string format)
    {
        Span<char> digits = stackalloc char[32];
        return value.TryFormat(digits, out int written, format, Invariant) ? text.Append(digits[..written]) : text.Append('?');
    }

    /// <summary>One line for the whole run after the first frame, in the bench's style.</summary>
    public string Summary()
    {
        double seconds = frames > 0 ? (lastFrameEnd - firstFrameEnd) / (double)Frequency : 0;
        double cpu = seconds > 0 ? (Process.GetCurrentProcess().TotalProcessorTime - cpuAtFirst).TotalSeconds / seconds * 100 : 0;
        long alloc = frames > 0 ? (allocatedAtLast - allocatedAtFirst + frames - 1) / frames : 0;
        long steadyFrames = settledAt >= 0 ? frames - framesAtSettle : 0;
        double steadySeconds = steadyFrames > 0 ? (lastFrameEnd - settledAt) / (double)Frequency : 0;
        double steadyCpu = steadySeconds > 0 ? (Process.GetCurrentProcess().TotalProcessorTime - cpuAtSettle).TotalSeconds / steadySeconds * 100 : 0;
        return string.Create(Invariant,
            $"stats: frames={frames} seconds={seconds:0.0} fps={(seconds > 0 ? frames / seconds : 0):0.0} " +
            $"steady_frames={steadyFrames} steady_fps={(steadySeconds > 0 ? steadyFrames / steadySeconds : 0):0.0} steady_cpu_pct={steadyCpu:0} " +
            $"frame_p50_us={interval.PercentileMicros(0.50):0} frame_p95_us={interval.PercentileMicros(0.95):0} frame_p99_us={interval.PercentileMicros(0.99):0} frame_max_us={Ms(longestInterval) * 1000:0} " +
            $"frames_over_17_5ms={lateFrames} frames_over_25ms={stutterFrames} " +
            $"update_p50_us={update.PercentileMicros(0.50):0} update_p99_us={update.PercentileMicros(0.99):0} " +
            $"draw_p50_us={draw.PercentileMicros(0.50):0} draw_p99_us={draw.PercentileMicros(0.99):0} " +
            $"present_p50_us={present.PercentileMicros(0.50):0} present_p99_us={present.PercentileMicros(0.99):0} " +
            $"rests={restLate.Count} rest_late_p50_us={restLate.PercentileMicros(0.50):0} rest_late_p99_us={restLate.PercentileMicros(0.99):0} " +
            $"alloc_per_frame={alloc} gc0={GC.CollectionCount(0) - gcAtFirst0} gc1={GC.CollectionCount(1) - gcAtFirst1} gc2={GC.CollectionCount(2) - gcAtFirst2} " +
            $"cpu_pct={cpu:0}");
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Frequency;
}
