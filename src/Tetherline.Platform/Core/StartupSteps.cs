using System.Diagnostics;
using System.Globalization;

namespace Tetherline.Platform.Core;

/// <summary>
/// Where a window's start-up time goes: while on (from the window's making to its first frame with a world
/// in it), each step logs when it ended after the process started and how long it took, which
/// tools/first-frame reads. Off (headless, and after the start), a step costs a branch. A start that draws
/// no world for <see cref="MaxFramesWithoutWorld"/> frames is waiting for the player (the consent window
/// over the loader at first start): the steps end there, or they would log every frame it stays open.
/// Steps done on the thread that starts the game beside the window's making are timed on their own and
/// named "beside the window: …", as they overlap the frame thread's.
/// </summary>
public sealed class StartupSteps
{
    private readonly Log log;
    private readonly object gate = new();
    private DateTime processStart;
    private double last;
    private Thread? beside;
    private double besideLast;
    private int framesWithoutWorld;

    /// <summary>Two seconds of frames: a start that is not waiting for anyone shows its world by its second frame.</summary>
    public const int MaxFramesWithoutWorld = 120;

    internal StartupSteps(Log log) => this.log = log;

    public bool On { get; private set; }

    /// <summary>Starts timing (once: a second call goes on from the first).</summary>
    public void Begin()
    {
        if (On) return;
        processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        // The first step is the runtime's start and everything before the window.
        last = 0;
        framesWithoutWorld = 0;
        On = true;
    }

    public void End() => On = false;

    /// <summary>Counts a frame drawn with no world in it; ends the steps once the start is plainly waiting for the player.</summary>
    public void FrameWithoutWorld()
    {
        if (!On || ++framesWithoutWorld < MaxFramesWithoutWorld) return;
        log.Info($"start-up steps end: no world drawn in {MaxFramesWithoutWorld} frames, the start waits for the player");
        End();
    }

    /// <summary>From now on the calling thread's steps are the start beside the window's, timed from here.</summary>
    public void BeginBeside()
    {
        lock (gate)
        {
            beside = Thread.CurrentThread;
            besideLast = On ? SinceStart() : 0;
        }
    }

    public void EndBeside()
    {
        lock (gate) beside = null;
    }

    /// <summary>Marks the end of <paramref name="step"/>, which began at the previous mark on the same thread.</summary>
    public void Mark(string step)
    {
        if (!On) return;
        lock (gate)
        {
            double now = SinceStart();
            if (beside == Thread.CurrentThread)
            {
                log.Info(string.Create(CultureInfo.InvariantCulture, $"step: beside the window: {step} {now - besideLast:0} ms, done {now:0} ms after start"));
                besideLast = now;
                return;
            }
            log.Info(string.Create(CultureInfo.InvariantCulture, $"step: {step} {now - last:0} ms, done {now:0} ms after start"));
            last = now;
        }
    }

    private double SinceStart() => (SystemWallClock.Instance.UtcNow - processStart).TotalMilliseconds;
}
