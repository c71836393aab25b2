namespace Tetherline.Platform.Host.Frames;

/// <summary>
/// Decides how long the window rests around each frame, frame by frame. Where the display holds vsync, a
/// frame comes back a whole period after the last one and the pacer stays out of the way; where vsync is
/// missing or ignored (a virtual screen, some drivers, a compositor under load), each frame is shown a period
/// after the last one, on a count kept to the period, so the window keeps the display's rate whichever the
/// display does from one frame to the next. A late frame never rests: a little late, the next frames make the
/// time up; later than that, the next frame is shown as soon as it is drawn and the count starts again from
/// it, so no burst of frames follows. A fixed rate
/// (--fps N) paces every frame. Times are in the host clock's ticks.
/// <para>
/// A paced frame rests twice: before it starts (<see cref="AfterPresent"/>) and once it is drawn, before it
/// is shown (<see cref="BeforeShow"/>). The first rest leaves room for the longest work of the recent frames
/// (waking late included); the second takes up whatever of that room the frame did not use. So a frame that
/// took longer to draw than the last one is still shown on time, where otherwise it would come back late and
/// the next one early: on a loaded machine, or with a software renderer, drawing times vary by several
/// milliseconds from one frame to the next. Input is still read close to the show: only the room lies between.
/// </para>
/// </summary>
public sealed class FramePacer
{
    /// <summary>A frame back within this share of the period was held by the display (vsync with its jitter).</summary>
    private const double HeldShare = 0.97;
    /// <summary>A frame shown later than its time by less than this share of a period is made up by the next frames.</summary>
    private const double CatchUpShare = 1.5;
    /// <summary>A frame is shown this fraction of a period before its time on the count (a tenth: 1.7 ms at 60 Hz).</summary>
    private const int EarlyParts = 10;
    /// <summary>Recent frames whose work (from the end of the first rest to the frame drawn) sizes the room.</summary>
    private const int WorkWindow = 32;
    /// <summary>Room beyond the recent longest work, a twentieth of a period (0.8 ms at 60 Hz).</summary>
    private const int RoomMarginParts = 20;

    private readonly long period;
    private readonly bool everyFrame;
    /// <summary>The time on the count of the frame last shown (it is shown a little before it).</summary>
    private long counted = -1;
    private bool countFromNextShow;
    private readonly long[] recentWork = new long[WorkWindow];
    private int workCount, workNext;
    private long frameStart = -1, showAt = -1;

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

    /// <summary>Whether the frame being drawn is to be held before it is shown: the host first finishes its drawing, so that the rest takes up how long the drawing took.</summary>
    public bool HoldsShow => showAt >= 0;

    /// <summary>Told the time a frame is drawn and about to be shown; returns how long to rest before showing it.</summary>
    public long BeforeShow(long now)
    {
        if (frameStart >= 0) AddWork(now - frameStart);
        frameStart = -1;
        long rest = showAt >= 0 ? Math.Max(0, showAt - now) : 0;
        showAt = -1;
        return rest;
    }

    /// <summary>Told the time just after a frame was shown; returns how long to rest before the next one starts.</summary>
    public long AfterPresent(long now)
    {
        long due = NextShow(now);
        if (due <= now)
        {
            frameStart = period > 0 ? now : -1;
            return 0;
        }
        showAt = due;
        long before = Math.Max(0, due - now - Room());
        frameStart = now + before;
        return before;
    }

    /// <summary>When the next frame is to be shown; at or before <paramref name="now"/>: as soon as it is drawn.</summary>
    private long NextShow(long now)
    {
        if (period <= 0) return now;
        if (counted < 0)
        {
            counted = now;
            return now;
        }
        if (countFromNextShow)
        {
            // The frame after a long-late one: the count starts from its show, as if it had been shown early like the rest.
            countFromNextShow = false;
            counted = now + period / EarlyParts;
        }
        long since = now - counted;
        bool displayHeld = !everyFrame && since < period && since >= period * HeldShare;
        if (displayHeld)
        {
            Limiting = false;
            counted = now;
            return now;
        }
        if (since >= period)
        {
            Limiting = everyFrame;
            // A frame a little late keeps the count, so the next ones make the time up (on a loaded machine
            // the rate holds on average). After one held up longer, the next is shown as soon as it is drawn
            // (the world is seen moving again at once) and the count starts again from that one, so no
            // burst follows.
            if (since < period * CatchUpShare) return (counted += period) - period / EarlyParts;
            countFromNextShow = true;
            return now;
        }
        Limiting = true;
        counted += period;
        // Shown a little early: a sleeping thread wakes late on a busy machine, and the count, kept to the
        // period, takes any earliness off the next rest.
        return counted - period / EarlyParts;
    }

    /// <summary>The longest work of the recent frames and a margin; never more than a period.</summary>
    private long Room()
    {
        if (workCount == 0) return 0;
        long longest = 0;
        for (int i = 0; i < workCount; i++) longest = Math.Max(longest, recentWork[i]);
        return Math.Min(period, longest + period / RoomMarginParts);
    }

    private void AddWork(long ticks)
    {
        recentWork[workNext] = Math.Max(0, ticks);
        workNext = (workNext + 1) % WorkWindow;
        workCount = Math.Min(workCount + 1, WorkWindow);
    }

    private static long Period(double hz, long ticksPerSecond)
    {
        if (!(hz > 0)) throw new ArgumentOutOfRangeException(nameof(hz), hz, "A frame rate must be above 0.");
        return (long)Math.Round(ticksPerSecond / hz);
    }
}
