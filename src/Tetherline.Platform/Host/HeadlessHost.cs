using Tetherline.Platform.Core;
using Tetherline.Platform.Host.Frames;

namespace Tetherline.Platform.Host;

/// <summary>
/// Runs an engine with no window and no graphics device, one fixed 1/60 s step per frame: what tests,
/// the bench and the soak run on. Nothing is drawn; trails and particles still simulate.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameStep = 1f / 60f;

    private readonly Engine engine;
    private readonly HostOptions options;
    private bool started;

    public HeadlessHost(Engine engine, HostOptions? options = null)
    {
        this.engine = engine;
        this.options = options ?? new HostOptions();
    }

    public Engine Engine => engine;
    public int FramesRun { get; private set; }
    /// <summary>When set, each frame's update time goes in here (nothing is drawn headless).</summary>
    public FrameFigures? Figures { get; set; }

    /// <summary>Sets the screen size and runs the start-up hook, once.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        engine.MakeCurrent();
        engine.Screen.SetSize(options.Width, options.Height);
        engine.Screen.fullScreen = options.Fullscreen;
        options.Startup?.Invoke(engine);
    }

    public void RunFrames(int frames)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "A frame count cannot be negative.");
        Start();
        for (int i = 0; i < frames && !engine.IsQuitting; i++)
        {
            long start = Figures is null ? 0 : HostClock.Now;
            engine.Tick(FrameStep);
            FramesRun++;
            if (Figures is null) continue;
            long end = HostClock.Now;
            Figures.AddUpdate(end - start, end);
            Figures.EndFrame(end);
        }
    }

    /// <summary>Starts, runs the frames, sends the quit notice. Returns the process exit code.</summary>
    public int Run(int frames)
    {
        RunFrames(frames);
        engine.Quit();
        return engine.Log.ExceptionCount > 0 ? 1 : 0;
    }
}
