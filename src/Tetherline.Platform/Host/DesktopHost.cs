using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Host;

/// <summary>
/// The MonoGame window around an engine: feeds input, ticks the engine on real time, draws the world and
/// the interface, pauses on focus loss, toggles borderless fullscreen (F11, Alt+Enter), and can save one
/// frame as a PNG and exit. Call <see cref="RunWindowed"/>.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly Engine engine;
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopInputFeed input = new();
    private Point windowedSize;
    private int drawnFrames;
    private bool started;
    // Asked for by the game during a frame, switched before the next one.
    private bool? requestedFullscreen;
    private bool focused = true;

    public DesktopHost(Engine engine, HostOptions options)
    {
        this.engine = engine;
        this.options = options;
        engine.MakeCurrent();
        windowedSize = new Point(options.Width, options.Height);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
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
        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
    }

    /// <summary>MSAA samples the device was created with (0 after a fallback).</summary>
    public int MultiSampleCount { get; private set; }

    public bool IsFullscreen => graphics.IsFullScreen;

    /// <summary>Creates the device (MSAA first, then without), runs until the window closes. Returns the exit code.</summary>
    public int RunWindowed()
    {
        CreateDevice();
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
        base.Initialize();
        if (options.Fullscreen) SetFullscreen(true, notify: false);
        SyncScreenSize();
    }

    protected override void LoadContent()
    {
#pragma warning disable RS0030 // the host reports how long start-up took in real time
        var clock = Stopwatch.StartNew();
        engine.MakeCurrent();
        engine.Screen.FullscreenRequested += on => requestedFullscreen = on;
        options.Startup?.Invoke(engine);
        engine.Render.AttachDevice(GraphicsDevice);
        started = true;
        engine.Log.Info($"startup: game built and textures loaded in {clock.ElapsedMilliseconds} ms");
#pragma warning restore RS0030
    }

    protected override void Update(GameTime gameTime)
    {
        if (!started) return;
        engine.MakeCurrent();
        float dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        if (focused)
        {
            var pad = GamePad.GetState(PlayerIndex.One);
            var keys = Keyboard.GetState();
            bool toggle = input.Feed(engine.Input, engine.Screen.width, engine.Screen.height, Mouse.GetState(), keys, pad, TouchPanel.GetState());
            if (toggle) SetFullscreen(!graphics.IsFullScreen, notify: true);
        }
        if (requestedFullscreen is bool wanted)
        {
            requestedFullscreen = null;
            SetFullscreen(wanted, notify: true);
        }
        // A paused (unfocused) game stands still, as a phone app does in the background.
        if (!engine.IsPaused) engine.Tick(dt);
        if (engine.IsQuitting) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!started) return;
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth <= 0 || pp.BackBufferHeight <= 0) return; // minimised
        engine.MakeCurrent();
        engine.Render.Draw(GraphicsDevice);
        drawnFrames++;
        if (drawnFrames == 1)
        {
            var sinceStart = SystemWallClock.Instance.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
            engine.Log.Info($"first frame drawn {sinceStart.TotalMilliseconds:0} ms after start ({engine.Render.LastFrame})");
        }
        if (options.ScreenshotPath is { } path && drawnFrames == Math.Max(1, options.ScreenshotFrame))
        {
            ExitCode = ScreenshotWriter.Save(engine, GraphicsDevice, path, MultiSampleCount) ? 0 : 1;
            Exit();
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        engine.MakeCurrent();
        engine.Quit();
        base.OnExiting(sender, args);
    }

    private void OnFocus(bool hasFocus)
    {
        if (focused == hasFocus) return;
        focused = hasFocus;
        engine.MakeCurrent();
        if (!hasFocus) engine.Input.ReleaseAll();
        else input.Reset(Keyboard.GetState(), GamePad.GetState(PlayerIndex.One));
        engine.NotifyFocus(hasFocus);
        engine.SetPaused(!hasFocus);
    }

    private void OnClientSizeChanged()
    {
        var b = Window.ClientBounds;
        if (!graphics.IsFullScreen && b.Width > 0 && b.Height > 0) windowedSize = new Point(b.Width, b.Height);
        SyncScreenSize();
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
