/*
 * Checks the frame timing figures: percentiles over a recent window, a histogram for the whole
 * run, and FrameFigures, which turns them into overlay text and a summary line. Times are passed
 * in as plain ticks, so the expected numbers are exact and do not depend on the machine.
 */
using Tetherline.Platform.Host;
using Tetherline.Platform.Host.Frames;

namespace Tetherline.Tests.Platform.Host;

public class FrameFigureTests
{
    [Fact]
    public void Recent_percentiles_look_only_at_the_window()
    {
        var recent = new RecentDurations(capacity: 8, windowTicks: 100);
        for (int i = 1; i <= 100; i++) recent.Add(i, at: 0); // old samples, overwritten or outside the window
        Assert.Equal((0L, 0L), recent.Percentiles(now: 1000));
        long[] fresh = { 5, 1, 9, 3, 7 };
        foreach (var d in fresh) recent.Add(d, at: 950);
        // The five samples are 50 ticks old and inside the window of 100. Sorted they are 1, 3, 5,
        // 7, 9: the median is 5 and the high percentile is 9.
        Assert.Equal((5L, 9L), recent.Percentiles(now: 1000));
    }

    [Fact]
    public void The_run_histogram_gives_percentiles_to_its_bucket_width()
    {
        var h = new DurationHistogram(ticksPerSecond: 1_000_000);
        for (int i = 0; i < 98; i++) h.Add(1_234);
        h.Add(50_000);
        h.Add(5_000_000); // past the last bucket: counted there
        // A tick is one microsecond here. Buckets are 10 wide and report their upper edge, so
        // 1,234 reads as 1,240.
        Assert.Equal(1_240, h.PercentileMicros(0.50));
        Assert.Equal(50_010, h.PercentileMicros(0.99));
        Assert.Equal(100_010, h.PercentileMicros(1.0));
    }

    [Fact]
    public void The_overlay_text_is_written_without_allocating()
    {
        var figures = new FrameFigures();
        var text = new System.Text.StringBuilder(512);
        long t = 0;
        for (int i = 0; i < 100; i++)
        {
            figures.AddUpdate(1000, t);
            figures.AddDraw(2000, t);
            figures.EndFrame(t += 16_000);
        }
        // The first call is a warm-up, which keeps one-time costs out of the measured second call.
        figures.WriteOverlay(text, t);
        long before = GC.GetAllocatedBytesForCurrentThread();
        figures.WriteOverlay(text, t);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Contains("fps", text.ToString());
    }

    [Fact]
    public void The_summary_counts_frames_that_missed_the_display_period_after_start_up()
    {
        var figures = new FrameFigures();
        long ms = HostClock.TicksPerSecond / 1000, t = 0;
        // The first call only sets the starting time, so 5 + 100 later calls give 105 frames.
        figures.EndFrame(t);
        // Start-up's slow frames are left out of the spread once the host says it is over.
        for (int i = 0; i < 5; i++) figures.EndFrame(t += 100 * ms);
        figures.Settle();
        // Then an average of about 60 fps that hides four missed refreshes, one of them a stutter.
        long[] intervals = [.. Enumerable.Repeat(16 * ms, 96), 18 * ms, 18 * ms, 18 * ms, 30 * ms];
        foreach (long i in intervals) figures.EndFrame(t += i);
        string line = figures.Summary();
        Assert.Contains("frames=105 ", line);
        // 96 * 16 + 3 * 18 + 30 = 1,620 ms for 100 frames, which is 61.7 a second.
        Assert.Contains("steady_frames=100 steady_fps=61.7 ", line);
        Assert.Contains("frame_p50_us=16010 ", line);
        Assert.Contains("frame_p99_us=18010 frame_max_us=30000 ", line);
        Assert.Contains("frames_over_17_5ms=4 frames_over_25ms=1 ", line);
    }
}
