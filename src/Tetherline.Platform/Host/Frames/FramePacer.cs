namespace Tetherline.Platform.Host.Frames;

/// <summary>
/// Decides how long the window rests after showing a frame. With vsync honoured the display already sets
/// the pace and the pacer stays out of the way; where vsync is missing or ignored (a virtual screen, some
/// drivers) frames come back far sooner than the display's period, and from then on the pacer sleeps out
/// the rest of each period. A fixed rate (--fps N) paces from the first frame. Times are in the host clock's ticks.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Frames in one look at whether vsync holds the pace.</summary>
    public const int WatchFrames = 32;
    /// <summary>A frame this much shorter than the period was not held back by the display.</summary>
    private const double FastShare = 0.75;

    private readonly long period;
    private long lastPresent = -1, earliestNext;
    private int watched, fast;

    private FramePacer(long period, bool limiting) { this.period = period; Limiting = limiting; }

    /// <summary>Paces at <paramref name="hz"/> only once vsync is seen not to.</summary>
    public static FramePacer WhenVsyncFails(double hz, long ticksPerSecond) => new(Period(hz, ticksPerSecond), false);

    /// <summary>Paces at <paramref name="hz"/> from the first frame.</summary>
    public static FramePacer Fixed(double hz, long ticksPerSecond) => new(Period(hz, ticksPerSecond), true);

    /// <summary>Never waits.</summary>
    public static FramePacer Unlimited() => new(0, false);

    /// <summary>True once the pacer is the one holding the frame rate.</summary>
    public bool Limiting { get; private set; }

    public long PeriodTicks => period;

    /// <summary>Told the time just after a frame was shown; returns how long to sleep before the next one.</summary>
    public long AfterPresent(long now)
    {
        if (period <= 0) return 0;
        if (!Limiting)
        {
            Watch(now);
            if (!Limiting) return 0;
            earliestNext = now;
        }
        // A frame that comes late starts the count again from now: no burst of frames to catch up.
        long release = now < earliestNext ? earliestNext : now;
        earliestNext = release + period;
        return release - now;
    }

    private void Watch(long now)
    {
        if (lastPresent >= 0)
        {
            watched++;
            if (now - lastPresent < period * FastShare) fast++;
            if (watched == WatchFrames)
            {
                Limiting = fast > WatchFrames * FastShare;
                watched = fast = 0;
            }
        }
        lastPresent = now;
    }

    private static long Period(double hz, long ticksPerSecond)
    {
        if (!(hz > 0)) throw new ArgumentOutOfRangeException(nameof(hz), hz, "A frame rate must be above 0.");
        return (long)Math.Round(ticksPerSecond / hz);
    }
}
