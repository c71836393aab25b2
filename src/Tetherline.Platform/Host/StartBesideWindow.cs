using System.Runtime.ExceptionServices;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Host;

/// <summary>
/// The game's start-up, run on a thread of its own while the frame thread makes the window and the graphics
/// device (which keeps it busy for a good part of the start and needs none of the game): the start-up hook
/// (fonts, data, art, the first scene), the first <see cref="HostOptions.FramesBesideWindow"/> frames,
/// which build the world, and the CPU's part of making the textures. They are the same frames in the same order as on the frame thread, one fixed step
/// each, with no input yet, so the game plays the same; nothing here touches the device. The frame thread
/// touches the engine again only after <see cref="Finish"/>, which hands the engine back and rethrows what
/// the start threw.
/// </summary>
internal sealed class StartBesideWindow
{
    // Scene building recurses as deep as on the frame thread, whose stack is the system's 8 MB.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Engine engine;
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private bool finished;

    private StartBesideWindow(Engine engine, HostOptions options)
    {
        this.engine = engine;
        // Subscribed before the first frame, so a request the start makes is kept for the window.
        engine.Screen.FullscreenRequested += on => RequestedFullscreen = on;
        engine.FocusRequested += () => FocusWanted = true;
        thread = new Thread(() => Run(options), StackBytes) { Name = "start beside the window", IsBackground = true };
    }

    /// <summary>Starts the game's start-up on its own thread.</summary>
    public static StartBesideWindow Begin(Engine engine, HostOptions options)
    {
        var start = new StartBesideWindow(engine, options);
        start.thread.Start();
        return start;
    }

    /// <summary>Fullscreen as the game last asked for it and the host has not yet given; the frame thread's once the start is finished.</summary>
    public bool? RequestedFullscreen { get; set; }

    /// <summary>Whether the game asked for the window's focus; the frame thread's once the start is finished.</summary>
    public bool FocusWanted { get; set; }

    /// <summary>Whether the start has been waited for: until then the frame thread must leave the engine alone.</summary>
    public bool Finished => finished;

    private void Run(HostOptions options)
    {
        try
        {
            engine.MakeCurrent();
            engine.Startup.BeginBeside();
            // The size asked for; the window's own is set once it exists, as after any resize.
            engine.Screen.SetSize(options.Width, options.Height);
            engine.Screen.fullScreen = options.Fullscreen;
            options.Startup?.Invoke(engine);
            for (int i = 0; i < options.FramesBesideWindow && !engine.IsQuitting; i++) engine.Tick(HeadlessHost.FrameStep);
            // What the textures need of the CPU, so the frame thread only uploads them.
            engine.Render.Textures.PrepareForDevice();
            engine.Startup.Mark("textures made ready for the device");
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            engine.Startup.EndBeside();
            Engine.RestoreCurrent(null);
        }
    }

    /// <summary>Waits for the start, makes the engine the calling thread's, and rethrows what the start threw.</summary>
    public void Finish()
    {
        if (finished) return;
        thread.Join();
        finished = true;
        engine.MakeCurrent();
        engine.Startup.Mark("waiting for the start beside the window");
        failure?.Throw();
    }

    /// <summary>Waits for the start without rethrowing (the window closes before it ran).</summary>
    public void Abandon()
    {
        if (finished) return;
        thread.Join();
        finished = true;
    }
}
