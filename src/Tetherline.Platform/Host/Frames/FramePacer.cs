namespace Tetherline.Platform.Host.Frames;

/// <summary>
/// Decides how long the window rests after showing a frame, frame by frame. Where the display holds vsync,
/// a frame comes back a whole period after the last one and the pacer stays out of the way; where vsync is
/// missing or ignored (a virtual screen, some drivers, a compositor under load), a frame that comes back
/// sooner rests until a period after the last one, so the window keeps the display's rate whichever the
/// display does from one frame to the next. A late frame never rests; a little late, the next frame makes the
/// time up, and later than that the count starts again, so no burst of frames follows it. A fixed rate (--fps N) paces every frame. Times are in the host clock's ticks.
/// </summary>
public sealed class FramePacer
{
    /// <summary>A frame back within this share of the period was held by the display (vsync with its jitter).</summary>
    private const double HeldShare = 0.97;
    /// <summary>A frame later than the period by less than this share of it is made up by the next frame.</summary>
    private const double CatchUpShare = 1.5;
    /// <summary>A rest ends this fraction of a period before its time (a tenth: 1.7 ms at 60 Hz).</summary>
    private const int WakeEarlyParts = 10;

    private readonly long period;
    private readonly bool everyFrame;
    private long lastRelease = -1;

    private FramePacer(long period, bool everyFrame)
    {
        this.period = period;
        this.everyFrame = everyFrame;
        Limiting = everyFrame;
    }

    /// <summary>Paces at <paramref name="hz"/> the frames vsync does not hold there.</summary>
    public static FramePacer WhenVsyncFails(double hz, long ticksPerSecond) => new(Period(hz, ticksPerSecond), false);

    /// <summary>Paces at <paramref name="hz"/> from the first frame.</summary>
    public static FramePacer Fixed(double hz, long ticksPerSecond) => new(Period(hz, ticksPerSecond), true);

    /// <summary>Never waits.</summary>
    public static FramePacer Unlimited() => new(0, false);

    /// <summary>Whether the pacer held the last frame (always, at a fixed rate).</summary>
    public bool Limiting { get; private set; }

    public long PeriodTicks => period;

    /// <summary>Told the time just after a frame was shown; returns how long to rest before the next one.</summary>
    public long AfterPresent(long now)
    {
        if (period <= 0) return 0;
        if (lastRelease < 0)
        {
            lastRelease = now;
            return 0;
        }
        long since = now - lastRelease;
        bool displayHeld = !everyFrame && since < period && since >= period * HeldShare;
        if (since >= period || displayHeld)
        {
            Limiting = everyFrame;
            // A frame a little late keeps the count, so the next one makes the time up (on a loaded machine
            // the rate holds on average); one held up longer starts the count again, with no burst after it.
            if (displayHeld) lastRelease = now;
            else if (since < period * CatchUpShare) lastRelease += period;
            // Counted again from now, as if this frame had been woken early like the rest.
            else lastRelease = now + period / WakeEarlyParts;
            return 0;
        }
        Limiting = true;
        lastRelease += period;
        // The rest ends a little early: a sleeping thread wakes late on a busy machine, and the count, kept to
        // the period, takes any earliness off the next rest.
        return Math.Max(0, lastRelease - now - period / WakeEarlyParts);
    }

    private static long Period(double hz, long ticksPerSecond)
    {
        if (!(hz > 0)) throw new ArgumentOutOfRangeException(nameof(hz), hz, "A frame rate must be above 0.");
        return (long)Math.Round(ticksPerSecond / hz);
    }
}
