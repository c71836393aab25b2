using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Input;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;

namespace Tetherline.Platform.Core;

/// <summary>
/// One running game world: clock, scenes, behaviours, physics, tweens, audio, input, drawing and
/// preferences. The current engine is per thread, so tests can run engines side by side.
/// </summary>
public sealed class Engine : IDisposable
{
    // Stays per thread: it says which engine this thread runs, the root every engine-local value is found from.
    [ThreadStatic] private static Engine? current;

    private readonly FixedStepAccumulator accumulator = new();

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        var previous = current;
        current = this;
        try
        {
            Log = new Log { EchoToConsole = options.EchoLog };
            Startup = new StartupSteps(Log);
            Screen = new ScreenInfo();
            Clock = new Clock { fixedDeltaTime = options.FixedDeltaTime };
            WallClock = options.WallClock ?? SystemWallClock.Instance;
            StartedAtUtc = WallClock.UtcNow;
            Streams = new RandomStreams(options.Seed);
            Layers = options.Layers;
            Unseen = options.Unseen;
            FontPath = options.FontPath;
            Activation = new Activation(this);
            Behaviours = new BehaviourRegistry(this);
            Destroyer = new Destroyer(this);
            Coroutines = new CoroutineScheduler(this);
            Invokes = new InvokeScheduler(this);
            Scenes = new SceneManager(this);
            Preferences = options.Preferences ?? PreferenceStore.InMemory();
            Physics = new PhysicsWorld(this);
            Tweens = new TweenRunner(this);
            Audio = new AudioSystem(this, options.SilentAudio);
            Pause = new PauseOwner(Clock, Audio);
            Input = new InputSystem(this);
            Render = new RenderSystem(this);
            UI = new UISystem(this);
        }
        finally
        {
            current = previous ?? this;
        }
    }

    /// <summary>The engine of this thread. Game code reaches it through the static façades.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");
    public static bool HasCurrent => current is not null;

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The engine current on this thread, or null.</summary>
    public static Engine? CurrentOrNull => current;

    /// <summary>Puts back the engine (or none) that was current before an engine of its own ran on this thread.</summary>
    public static void RestoreCurrent(Engine? previous) => current = previous;

    public Log Log { get; }
    /// <summary>Start-up's steps, logged while a window is starting.</summary>
    public StartupSteps Startup { get; }
    public ScreenInfo Screen { get; }
    public Clock Clock { get; }
    /// <summary>The calendar time: the machine's, or a test's manual one.</summary>
    public IWallClock WallClock { get; }
    /// <summary>When this engine (one run of the app) began, on the wall clock.</summary>
    public DateTime StartedAtUtc { get; }
    /// <summary>Real seconds the app has been running, counted before the first frame as well.</summary>
    public double SecondsSinceStart => (WallClock.UtcNow - StartedAtUtc).TotalSeconds;
    /// <summary>The shared random source: stream 0 of <see cref="Streams"/>.</summary>
    public RandomSource Random => Streams.Shared;
    public RandomStreams Streams { get; }
    public LayerTables Layers { get; }
    /// <summary>Nobody will see this engine's frames: what only the eye would get (particles, trails, layout) is not worked out.</summary>
    public bool Unseen { get; }
    public string? FontPath { get; }
    public Activation Activation { get; }
    public BehaviourRegistry Behaviours { get; }
    public Destroyer Destroyer { get; }
    public CoroutineScheduler Coroutines { get; }
    public InvokeScheduler Invokes { get; }
    public SceneManager Scenes { get; }
    public PreferenceStore Preferences { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    /// <summary>Who holds the game still, and the time scale that comes back when nobody does.</summary>
    public PauseOwner Pause { get; }
    public InputSystem Input { get; }
    public RenderSystem Render { get; }
    public UISystem UI { get; }

    // The values of every EngineLocal, by slot: they live and die with this engine.
    private object?[] locals = new object?[16];

    internal object?[] LocalValues(int slot)
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        return locals;
    }

    internal object? LocalValueAt(int slot) => slot < locals.Length ? locals[slot] : null;

    /// <summary>When set, every frame charges its allocations to phases, callbacks and routines.</summary>
    public AllocationProbe? Probe { get; set; }

    public bool IsPaused { get; private set; }
    /// <summary>Whether the window has the focus (always, without a window).</summary>
    public bool HasFocus { get; private set; } = true;
    /// <summary>Whether the pause owner held the game still as this frame began (so the frame moved nothing of play).</summary>
    public bool FramePaused { get; private set; }
    public bool IsQuitting { get; private set; }
    public FixedStepAccumulator Accumulator => accumulator;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds. Drawing is separate.</summary>
    public void Tick(float realDelta)
    {
        current = this;
        var probe = Probe;
        probe?.BeginFrame();
        FramePaused = Pause.IsPaused;
        Clock.BeginFrame(realDelta);
        Input.BeginFrame();
        UI.ProcessPointers();
        probe?.Mark("input and pointers");
        Behaviours.RunPendingStarts();
        probe?.Mark("starts");
        Startup.Mark("frame: starts");

        int steps = accumulator.Advance(Clock.frameDeltaTime, Clock.fixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            Clock.EnterFixedStep();
            Behaviours.RunFixedUpdate();
            probe?.Mark("fixed update");
            Physics.Step(Clock.fixedDeltaTime);
            probe?.Mark("physics step and contact messages");
            Coroutines.Tick(CoroutineScheduler.Phase.FixedUpdate);
            Clock.ExitFixedStep();
            Behaviours.RunPendingStarts();
            probe?.Mark("fixed-step routines and starts");
            Startup.Mark("frame: a fixed step");
        }

        Behaviours.RunPendingStarts();
        Behaviours.RunUpdate();
        probe?.Mark("update");
        Startup.Mark("frame: update");
        Coroutines.Tick(CoroutineScheduler.Phase.Update);
        probe?.Mark("routines");
        Invokes.Tick();
        probe?.Mark("invokes");
        Tweens.Update(Clock.frameDeltaTime, Clock.unscaledDeltaTime);
        probe?.Mark("tweens");
        Behaviours.RunLateUpdate();
        probe?.Mark("late update");
        if (!Unseen) Render.Simulate();
        probe?.Mark("render simulation");
        Coroutines.Tick(CoroutineScheduler.Phase.EndOfFrame);
        Audio.Update();
        probe?.Mark("end-of-frame routines and audio");
        Destroyer.Flush();
        Scenes.ApplyPending();
        Destroyer.Flush();
        Behaviours.Compact();
        Preferences.DispatchHealth();
        Clock.EndFrame();
        probe?.Mark("destroys and scene changes");
    }

    /// <summary>The app was suspended or came back: the game stands still meanwhile.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        current = this;
        if (paused) Pause.Hold(PauseOwner.Focus);
        else Pause.Release(PauseOwner.Focus);
        Behaviours.Broadcast(paused ? static b => b.OnApplicationPause(true) : static b => b.OnApplicationPause(false));
        // A paused game may be closed without warning; its progress must be on the disk first.
        if (paused) Preferences.Flush();
    }

    /// <summary>
    /// The window lost or regained the focus. A window in the background is muted and tells its behaviours
    /// (a round under way opens its pause menu); it holds nothing else, so the interface answers as ever
    /// and a click on it can take the focus back.
    /// </summary>
    public void SetFocused(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        Audio.Muted = !focused;
        NotifyFocus(focused);
    }

    public void NotifyFocus(bool focused)
    {
        current = this;
        Behaviours.Broadcast(focused ? static b => b.OnApplicationFocus(true) : static b => b.OnApplicationFocus(false));
        if (!focused) Preferences.Flush();
    }

    /// <summary>Raised when the game asks for its window to come to the front with the keyboard's focus.</summary>
    public event Action? FocusRequested;

    /// <summary>Asks the host to bring the window forward and give it the focus (a window of the game's own closed over it).</summary>
    public void RequestFocus() => FocusRequested?.Invoke();

    /// <summary>Sends the quit notice to every live behaviour.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        current = this;
        Behaviours.Broadcast(static b => b.OnApplicationQuit());
        Preferences.Flush();
    }

    /// <summary>Runs a behaviour callback; an exception is logged and the frame goes on.</summary>
    internal void RunGuarded<T>(T target, Action<T> call) where T : MonoBehaviour
    {
        var probe = Probe;
        long before = probe is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
        try { call(target); }
        catch (Exception e) { Log.Exception(e, target); }
        probe?.ChargeCallback(target.GetType(), call, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose()
    {
        Audio.Dispose();
        Render.Dispose();
        // The engine owns the store it was given: disposing saves what is left and frees the data folder.
        Preferences.Dispose();
        if (current == this) current = null;
    }
}
