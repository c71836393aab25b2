using Tetherline.Platform.Core;
using Tetherline.Platform.Host;

namespace Tetherline.Tests.Platform.Host;

/// <summary>
/// The start a window runs beside its own making: the start-up hook and the first frames on a thread of their
/// own, the engine handed back whole, what they threw thrown on the frame thread, what they asked for kept.
/// </summary>
public class StartBesideWindowTests
{
    private static Engine NewEngine() => new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables });

    [Fact]
    public void Runs_the_start_up_and_the_first_frames_on_another_thread_and_hands_the_engine_back()
    {
        using var engine = NewEngine();
        int frameThread = Environment.CurrentManagedThreadId;
        int? startThread = null;
        var start = StartBesideWindow.Begin(engine, new HostOptions
        {
            Width = 720, Height = 1280, FramesBesideWindow = 2,
            Startup = e =>
            {
                startThread = Environment.CurrentManagedThreadId;
                Assert.Same(e, Engine.Current);
                // The size is the one asked for before the start-up runs, as a headless start has it.
                Assert.Equal(720, e.Screen.width);
            },
        });
        Assert.False(start.Finished);
        start.Finish();

        Assert.True(start.Finished);
        Assert.NotNull(startThread);
        Assert.NotEqual(frameThread, startThread);
        Assert.Equal(2, engine.Clock.frameCount);
        Assert.Same(engine, Engine.Current);
        start.Finish(); // once is enough: a second call neither waits nor marks again
    }

    [Fact]
    public void What_the_start_throws_is_thrown_on_the_frame_thread_as_it_was()
    {
        using var engine = NewEngine();
        var start = StartBesideWindow.Begin(engine, new HostOptions
        {
            FramesBesideWindow = 2,
            Startup = _ => throw new InvalidDataException("the game font is broken"),
        });
        var thrown = Assert.Throws<InvalidDataException>(start.Finish);
        Assert.Equal("the game font is broken", thrown.Message);
        Assert.Contains(nameof(What_the_start_throws_is_thrown_on_the_frame_thread_as_it_was), thrown.StackTrace);
        // No frame ran after the failed start-up.
        Assert.Equal(0, engine.Clock.frameCount);

        // A window closed before it ran only waits: nothing is thrown at its disposal.
        using var other = NewEngine();
        var abandoned = StartBesideWindow.Begin(other, new HostOptions { Startup = _ => throw new InvalidOperationException() });
        abandoned.Abandon();
        Assert.True(abandoned.Finished);
    }

    [Fact]
    public void Fullscreen_and_focus_asked_for_during_the_start_wait_for_the_window()
    {
        using var engine = NewEngine();
        var start = StartBesideWindow.Begin(engine, new HostOptions
        {
            Startup = e =>
            {
                e.Screen.RequestFullscreen(true);
                e.RequestFocus();
            },
        });
        start.Finish();
        Assert.True(start.RequestedFullscreen);
        Assert.True(start.FocusWanted);

        // Later asks, from the frame thread, arrive the same way.
        engine.Screen.RequestFullscreen(false);
        Assert.False(start.RequestedFullscreen);
    }
}
