using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host.Frames;

namespace Tetherline.Platform.Host;

/// <summary>
/// The MonoGame window around an engine: feeds input, ticks the engine in fixed 1/60 s steps as real time
/// passes (the same steps a headless run takes, so a game plays the same in both), draws the world and
/// the interface, mutes in the background and asks for the focus back when clicked, toggles borderless
/// fullscreen (F11, Alt+Enter), and can save one frame as a PNG and exit; keeps frame figures (F3 shows
/// them) and limits the frame rate where vsync does not. The game's start-up and its first frames run
/// beside the window's making (<see cref="StartBesideWindow"/>), so the first frame drawn can show the world.
/// Make it with <see cref="Open"/>, then call <see cref="RunWindowed"/>.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly Engine engine;
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopInputFeed input = new();
    private readonly FixedStepAccumulator steps = new(maxStepsPerFrame: 8);
    private readonly FrameFiguresOverlay overlay = new();
    private FramePacer pacer = FramePacer.Unlimited();
    private bool overlayKeyDown;
    private Point windowedSize;
    private Point windowedPosition;
    private int drawnFrames;
    private bool worldDrawn;
    private int worldFrame;
    private bool started;
    private bool savedScreenshot;
    // Begun before MonoGame's own set-up; holds the fullscreen and focus the game asks for, given on the next frame.
    private readonly StartBesideWindow startBeside;
    private bool focused = true;

    /// <summary>
    /// Begins the game's start beside the window's making, then makes the host (MonoGame's own set-up, which the
    /// start overlaps). A host that cannot be made (SDL refusing the display) lets the start end before it throws,
    /// so the engine is not disposed under it.
    /// </summary>
    public static DesktopHost Open(Engine engine, HostOptions options)
    {
        var start = StartBesideWindow.Begin(engine, options);
        try { return new DesktopHost(engine, options, start); }
        catch
        {
            start.Abandon();
            throw;
        }
    }

    private DesktopHost(Engine engine, HostOptions options, StartBesideWindow start)
    {
        this.engine = engine;
        this.options = options;
        startBeside = start;
        engine.Startup.Mark("the game's set-up before the window");
        windowedSize = new Point(options.Width, options.Height);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = options.FrameRate != 0,
            // MonoGame would ask for its maximum sample count; the explicit count is set through SDL and below.
            PreferMultiSampling = false,
            HardwareModeSwitch = false,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.Reach,
        };
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = MultiSampleCount;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        Window.TextInput += (_, e) => engine.Input.Text.Type(e.Character);
        Window.KeyDown += (_, e) => input.KeyDown(e.Key);
        Window.KeyUp += (_, e) => input.KeyUp(e.Key);
        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
    }

    /// <summary>MSAA samples the device was created with (0 after a fallback).</summary>
    public int MultiSampleCount { get; private set; }

    public bool IsFullscreen => graphics.IsFullScreen;

    /// <summary>What the frames cost so far.</summary>
    public FrameFigures Figures { get; } = new();

    /// <summary>Creates the device (MSAA first, then without), runs until the window closes. Returns the exit code.</summary>
    public int RunWindowed()
    {
        CreateDevice();
        engine.Startup.Mark("window and graphics device");
        Run();
        return ExitCode;
    }

    public int ExitCode { get; private set; }

    private void CreateDevice()
    {
        MultiSampleCount = Math.Max(0, options.MultiSampleCount);
        if (MultiSampleCount > 0 && SdlGlAttributes.SetMultiSample(MultiSampleCount))
        {
            try
            {
                ((IGraphicsDeviceManager)graphics).CreateDevice();
                engine.Log.Info($"graphics: MSAA x{MultiSampleCount}");
                return;
            }
            catch (Exception e) when (e is NoSuitableGraphicsDeviceException or InvalidOperationException)
            {
                engine.Log.Warning($"graphics: MSAA x{MultiSampleCount} refused ({e.Message}); drawing without it");
            }
        }
        MultiSampleCount = 0;
        SdlGlAttributes.SetMultiSample(0);
        ((IGraphicsDeviceManager)graphics).CreateDevice();
    }

    protected override void Initialize()
    {
        startBeside.Finish();
        base.Initialize();
        if (!input.WatchMouseButtons()) engine.Log.Warning("input: SDL's mouse button events cannot be watched; a click shorter than a frame may be missed");
        if (options.Position is { } at && OnDisplay(at)) Window.Position = at;
        if (options.Fullscreen) SetFullscreen(true, notify: false);
        SyncScreenSize();
        pacer = ChoosePacer();
        engine.Startup.Mark("window set up");
    }

    private FramePacer ChoosePacer()
    {
        if (options.FrameRate is 0)
        {
            engine.Log.Info("frames: unlimited");
            return FramePacer.Unlimited();
        }
        if (options.FrameRate is { } fixedRate)
        {
            engine.Log.Info($"frames: at most {fixedRate} a second");
            return FramePacer.Fixed(fixedRate, HostClock.TicksPerSecond);
        }
        int hz = DisplayRefreshRate.Of(Window.Handle);
        if (hz <= 0) hz = DefaultRefreshRate;
        engine.Log.Info($"frames: vsync, else at most {hz} a second");
        return FramePacer.WhenVsyncFails(hz, HostClock.TicksPerSecond);
    }

    /// <summary>Frames after the first world frame that still carry start-up work (warming glyphs, first draws); steady figures count after them.</summary>
    private const int SettleFrames = 60;

    /// <summary>The pace when the display does not say its refresh rate.</summary>
    public const int DefaultRefreshRate = 60;

    protected override void LoadContent()
    {
#pragma warning disable RS0030 // the host reports how long start-up took in real time
        var clock = Stopwatch.StartNew();
        engine.MakeCurrent();
        engine.Render.AttachDevice(GraphicsDevice);
        engine.Startup.Mark("textures onto the device");
        started = true;
        // Start-up's one-off buffers (decoded art, the atlas page) are garbage once on the device: collected
        // now, and their memory handed back, the first frames reuse the space instead of growing the process.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        engine.Startup.Mark("start-up garbage collected");
        engine.Log.Info($"startup: game built and textures loaded in {clock.ElapsedMilliseconds} ms");
#pragma warning restore RS0030
    }

    protected override void Update(GameTime gameTime)
    {
        if (!started) return;
        long start = HostClock.Now;
        engine.MakeCurrent();
        double real = gameTime.ElapsedGameTime.TotalSeconds;
        int due = steps.Advance(real * Math.Clamp(options.StepsPerFrame?.Invoke() ?? 1, 1, steps.MaxStepsPerFrame), HeadlessHost.FrameStep);
        // Input is read only on frames that step the game, so a press between steps waits for the next one.
        if (due == 0) return;
        // Given from the frame thread, as SDL wants.
        if (startBeside.FocusWanted)
        {
            startBeside.FocusWanted = false;
            SdlWindowFocus.Request(Window.Handle);
        }
        // A window in the background is fed too: nothing outside a round is held, so a click there is answered.
        var pad = GamePad.GetState(PlayerIndex.One);
        var keys = Keyboard.GetState();
        bool toggle = input.Feed(engine.Input, engine.Screen.width, engine.Screen.height, Mouse.GetState(), keys, pad, TouchPanel.GetState());
        // Without a window manager nothing gives a clicked window the keyboard, and a window another took
        // the focus from as it appeared hears of no loss: a click asks for the focus itself.
        if (input.MousePressed && !SdlWindowFocus.Has(Window.Handle)) SdlWindowFocus.Request(Window.Handle);
        if (toggle && focused) SetFullscreen(!graphics.IsFullScreen, notify: true);
        bool overlayKey = focused && keys.IsKeyDown(Keys.F3);
        if (overlayKey && !overlayKeyDown) overlay.Toggle();
        overlayKeyDown = overlayKey;
        if (startBeside.RequestedFullscreen is bool wanted)
        {
            startBeside.RequestedFullscreen = null;
            SetFullscreen(wanted, notify: true);
        }
        // Without focus the engine goes on ticking (muted): the interface stays alive, a round is held by its pause menu.
        for (int i = 0; i < due && !engine.IsQuitting; i++) engine.Tick(HeadlessHost.FrameStep);
        engine.Startup.Mark("a frame's update");
        if (IsMouseVisible != engine.Screen.cursorVisible) IsMouseVisible = engine.Screen.cursorVisible;
        if (engine.IsQuitting) Exit();
        long end = HostClock.Now;
        Figures.AddUpdate(end - start, end);
    }

    // A scene built as the last step ended has run none of its starts: no road, car or interface placed.
    // Drawn, it flashed one frame of bare background at every retry; the window keeps showing the frame it
    // has until the new scene has stepped. The short sleep stands in for the rest the skipped show would take.
    protected override bool BeginDraw()
    {
        if (!started || !engine.Scenes.BuiltAtLastFrameEnd) return base.BeginDraw();
        Thread.Sleep(1);
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!started) return;
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth <= 0 || pp.BackBufferHeight <= 0) return; // minimised
        engine.MakeCurrent();
        long start = HostClock.Now;
        engine.Render.Draw(GraphicsDevice);
        long end = HostClock.Now;
        Figures.AddDraw(end - start, end);
        overlay.Draw(GraphicsDevice, Figures, engine.Render.FontSource, end);
        drawnFrames++;
        engine.Startup.Mark(worldDrawn || engine.Render.LastFrame.Renderers == 0 ? "a frame drawn" : "the first frame with the world drawn");
        if (drawnFrames == 1) LogStartupFrame("first frame drawn");
        // The first frame may be a loading screen drawn before the first step; this is the first with a world in it.
        if (!worldDrawn && engine.Render.LastFrame.Renderers > 0)
        {
            worldDrawn = true;
            worldFrame = drawnFrames;
            engine.Startup.End();
            LogStartupFrame($"first world frame drawn (frame {drawnFrames})");
        }
        else if (!worldDrawn) engine.Startup.FrameWithoutWorld();
        if (worldDrawn && drawnFrames == worldFrame + SettleFrames) Figures.Settle();
        if (options.ScreenshotPath is { } path && drawnFrames == Math.Max(1, options.ScreenshotFrame))
        {
            ExitCode = ScreenshotWriter.Save(engine, GraphicsDevice, path, MultiSampleCount) ? 0 : 1;
            savedScreenshot = true;
            Exit();
        }
    }

    private void LogStartupFrame(string what)
    {
        var sinceStart = SystemWallClock.Instance.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var heap = GC.GetGCMemoryInfo();
        engine.Log.Info($"{what} {sinceStart.TotalMilliseconds:0} ms after start, resident {Environment.WorkingSet / (1024 * 1024)} MB ({engine.Render.LastFrame}; managed heap {heap.HeapSizeBytes / (1024 * 1024)} MB, committed {heap.TotalCommittedBytes / (1024 * 1024)} MB)");
    }

    // A paced frame rests after it is drawn and again after it is shown; input is read after the second rest.
    protected override void EndDraw()
    {
        // The frame that read itself back for a screenshot ends the run; its time is the file's, not a frame's.
        if (savedScreenshot)
        {
            base.EndDraw();
            return;
        }
        // The drawing is finished before the rest, so that the rest takes up its time, not the show after it.
        if (pacer.HoldsShow) GlFinish.Run();
        long ready = HostClock.Now;
        Rest(pacer.BeforeShow(ready), ready);
        long shown = HostClock.Now;
        base.EndDraw();
        long now = HostClock.Now;
        Figures.AddPresent(now - shown);
        Figures.EndFrame(now);
        Rest(pacer.AfterPresent(now), now);
    }

    private void Rest(long ticks, long from)
    {
        if (ticks <= 0) return;
        Thread.Sleep(TimeSpan.FromTicks(ticks * TimeSpan.TicksPerSecond / HostClock.TicksPerSecond));
        Figures.AddRest(ticks, HostClock.Now - from);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        engine.MakeCurrent();
        if (!graphics.IsFullScreen) windowedPosition = Window.Position;
        options.WindowClosing?.Invoke(new Rectangle(windowedPosition, windowedSize));
        engine.Quit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        // A window closed before it ran (no display after all) lets the start end before the engine goes.
        if (disposing) startBeside.Abandon();
        if (disposing) overlay.Dispose();
        base.Dispose(disposing);
    }

    private void OnFocus(bool hasFocus)
    {
        if (focused == hasFocus) return;
        focused = hasFocus;
        engine.MakeCurrent();
        if (!hasFocus)
        {
            engine.Input.ReleaseAll();
            input.Forget();
        }
        else input.Reset(Keyboard.GetState(), GamePad.GetState(PlayerIndex.One));
        engine.SetFocused(hasFocus);
    }

    // A remembered place on a display that has since gone would open the window out of sight.
    private bool OnDisplay(Point at)
    {
        var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
        return at.X >= 0 && at.Y >= 0 && at.X + 100 <= mode.Width && at.Y + 100 <= mode.Height;
    }

    private void OnClientSizeChanged()
    {
        var b = Window.ClientBounds;
        if (!graphics.IsFullScreen && b.Width > 0 && b.Height > 0) windowedSize = new Point(b.Width, b.Height);
        // While the window is being made the start still has the engine; Initialize gives it the size then.
        if (startBeside.Finished) SyncScreenSize();
    }

    private void SyncScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        engine.Screen.SetSize(pp.BackBufferWidth, pp.BackBufferHeight);
        engine.Screen.fullScreen = graphics.IsFullScreen;
    }

    private void SetFullscreen(bool on, bool notify)
    {
        if (on == graphics.IsFullScreen) return;
        if (on)
        {
            windowedPosition = Window.Position;
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        graphics.IsFullScreen = on;
        graphics.ApplyChanges();
        SyncScreenSize();
        engine.Log.Info(on ? "window: borderless fullscreen" : "window: windowed");
        if (notify) options.FullscreenChanged?.Invoke(on);
    }
}
