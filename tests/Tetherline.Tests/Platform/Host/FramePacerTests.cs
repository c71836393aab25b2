using Tetherline.Platform.Host.Frames;

namespace Tetherline.Tests.Platform.Host;

public class FramePacerTests
{
    private const long Second = 1_000_000; // ticks of the simulated clock: microseconds
    /// <summary>
    /// Whole-number division gives 16,666, slightly under the true 16,666.67, so the checks allow
    /// some tolerance.
    /// </summary>
    private const long Period = Second / 60;

    /// <summary>
    /// The two simulated displays: one holds a finished frame until the next refresh, the other
    /// shows it at once.
    /// </summary>
    public enum Display { HoldsVsync, IgnoresVsync }

    /// <summary>Runs frames of <paramref name="workMicros"/> each; returns the time each frame was shown.</summary>
    private static long[] Run(FramePacer pacer, Display display, int frames, long workMicros, int hitchAt = -1)
    {
        long t = 0;
        return Run(pacer, display, frames, workMicros, ref t, hitchAt);
    }

    /// <summary>Runs frames from <paramref name="t"/> on and leaves it at the start of the next frame.</summary>
    private static long[] Run(FramePacer pacer, Display display, int frames, long workMicros, ref long t, int hitchAt = -1) =>
        Run(pacer, display, frames, i => i == hitchAt ? 100_000 : workMicros, _ => 0, ref t);

    /// <summary>
    /// The host's loop: the frame's work, the rest before it is shown, the show (at the next refresh where the
    /// display holds vsync), the rest before the next frame (which wakes <paramref name="wakesLate"/> late).
    /// Returns the time each frame was shown.
    /// </summary>
    private static long[] Run(FramePacer pacer, Display display, int frames, Func<int, long> work, Func<int, long> wakesLate, ref long t)
    {
        var shown = new long[frames];
        for (int i = 0; i < frames; i++)
        {
            t += work(i);
            long hold = pacer.BeforeShow(t);
            Assert.True(hold >= 0);
            t += hold;
            // A display that holds vsync shows the frame at its next refresh.
            if (display == Display.HoldsVsync) t = (t + Period - 1) / Period * Period;
            shown[i] = t;
            long rest = pacer.AfterPresent(t);
            Assert.True(rest >= 0);
            if (rest > 0) t += rest + wakesLate(i);
        }
        return shown;
    }

    [Theory]
    [InlineData("vsync held: the pacer stays out of the way", Display.HoldsVsync, "auto", false)]
    [InlineData("vsync ignored: the pacer takes over at the display's rate", Display.IgnoresVsync, "auto", true)]
    [InlineData("a fixed rate paces even where vsync holds", Display.HoldsVsync, "fixed", true)]
    [InlineData("unlimited never waits", Display.IgnoresVsync, "none", false)]
    public void The_pacer_limits_only_where_the_display_does_not(string _, Display display, string kind, bool limits)
    {
        var pacer = kind switch
        {
            "auto" => FramePacer.WhenVsyncFails(60, Second),
            "fixed" => FramePacer.Fixed(60, Second),
            _ => FramePacer.Unlimited(),
        };
        var starts = Run(pacer, display, 300, workMicros: 1000);
        Assert.Equal(limits, pacer.Limiting);
        // The last 200 frames: one period each when something holds the pace, one frame's work when nothing does.
        double perFrame = (starts[^1] - starts[^201]) / 200.0;
        double expected = display == Display.HoldsVsync || limits ? Period : 1000;
        Assert.InRange(perFrame, expected * 0.99, expected * 1.01);
    }

    [Theory]
    [InlineData("fast frames from the first", 1000)]
    [InlineData("frames of most of a period, as on a loaded machine", 13_000)]
    [InlineData("frames just short of a period", 15_000)]
    public void Every_frame_vsync_does_not_hold_is_paced_to_the_display(string _, long workMicros)
    {
        var pacer = FramePacer.WhenVsyncFails(60, Second);
        // Held by vsync at first, then the display stops holding it (a virtual screen, a busy compositor).
        long t = 0;
        var held = Run(pacer, Display.HoldsVsync, 60, workMicros, ref t);
        Assert.False(pacer.Limiting);
        // Nor does a frame vsync holds wait for its drawing to finish before it is shown.
        Assert.False(pacer.HoldsShow);
        var starts = Run(pacer, Display.IgnoresVsync, 120, workMicros, ref t);
        Assert.True(pacer.Limiting);
        double perFrame = (starts[^1] - starts[^101]) / 100.0;
        Assert.InRange(perFrame, Period * 0.99, Period * 1.01);
        Assert.InRange(held[^1] - held[^2], Period, Period);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(9000)]
    [InlineData(15_500)]
    public void Vsync_that_holds_again_after_paced_frames_keeps_the_display_rate(long workMicros)
    {
        // The pacer's rest and the display's wait never add up to a frame missed: one frame a period.
        var pacer = FramePacer.WhenVsyncFails(60, Second);
        long t = 7_777;
        Run(pacer, Display.IgnoresVsync, 60, workMicros, ref t);
        Assert.True(pacer.Limiting);
        var starts = Run(pacer, Display.HoldsVsync, 60, workMicros, ref t);
        for (int i = 2; i < starts.Length; i++) Assert.InRange(starts[i] - starts[i - 1], Period - 1, Period + 1);
    }

    [Fact]
    public void Frames_that_jitter_about_a_period_keep_the_display_rate_on_average()
    {
        // A loaded machine without vsync: frames of 12 ms and 19 ms by turns, 15.5 ms on average.
        var pacer = FramePacer.WhenVsyncFails(60, Second);
        long t = 0;
        var shown = Run(pacer, Display.IgnoresVsync, 600, i => i % 2 == 0 ? 12_000 : 19_000, _ => 0, ref t);
        Assert.InRange((shown[^1] - shown[100]) / 499.0, Period * 0.99, Period * 1.01);
    }

    [Theory]
    [InlineData("drawing that takes 2 to 14 ms, frame by frame", 2_000, 12_000, 0)]
    [InlineData("short drawing, but the thread wakes up to 4 ms late", 1_000, 0, 4_000)]
    [InlineData("both, up to 15 ms together", 3_000, 9_000, 3_000)]
    public void Frames_whose_work_varies_are_still_shown_a_period_apart(string _, long least, long spread, long lateness)
    {
        // Without the rest before the show, each frame would be shown as late as its own work ran long.
        // The work and the late wakes go through eleven mixed steps, over and over.
        var pacer = FramePacer.WhenVsyncFails(60, Second);
        long t = 0;
        var shown = Run(pacer, Display.IgnoresVsync, 400,
            i => least + spread * (i * 5 % 11) / 10,
            i => lateness * (i * 4 % 11) / 10, ref t);
        for (int i = 100; i < shown.Length; i++) Assert.InRange(shown[i] - shown[i - 1], Period - 1, Period + 1);
    }

    [Fact]
    public void The_rest_before_the_show_is_only_the_recent_work_room()
    {
        // Short frames: most of the rest comes before the frame, so input is read close to the show.
        var pacer = FramePacer.WhenVsyncFails(60, Second);
        long t = 0;
        Run(pacer, Display.IgnoresVsync, 100, 1000, ref t);
        long start = t;
        t += 1000;
        long hold = pacer.BeforeShow(t);
        Assert.InRange(t + hold - start, 1000, 1000 + Period / 20 + 1);
        Assert.True(pacer.AfterPresent(t + hold) > Period / 2);
    }

    [Fact]
    public void A_late_frame_is_not_followed_by_a_burst_to_catch_up()
    {
        var shown = Run(FramePacer.Fixed(60, Second), Display.IgnoresVsync, 100, 1000, hitchAt: 50);
        // The frame after the late one is shown as soon as it is drawn (the world moves again at once); the
        // count starts from it, so the frames after it come a period apart, with no catching up.
        Assert.Equal(1000, shown[51] - shown[50]);
        for (int i = 52; i < 100; i++) Assert.InRange(shown[i] - shown[i - 1], Period - 1, Period + 1);
    }

    [Fact]
    public void Slow_frames_never_wait()
    {
        var pacer = FramePacer.Fixed(60, Second);
        long t = 0;
        for (int i = 0; i < 50; i++)
        {
            t += 25_000;
            Assert.Equal(0, pacer.BeforeShow(t));
            Assert.Equal(0, pacer.AfterPresent(t));
        }
    }
}
