/*
 * Checks that a headless host runs its start-up hook once and moves the engine's clock on by a
 * sixtieth of a second a frame, with no graphics device.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;

namespace Tetherline.Tests.Platform.Host;

public class HeadlessHostTests
{
    [Fact]
    public void Runs_start_up_once_then_fixed_steps_without_a_device()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });
        int startups = 0;
        var host = new HeadlessHost(engine, new HostOptions
        {
            Width = 720, Height = 1280,
            Startup = e => { startups++; Assert.Same(engine, Engine.Current); },
        });
        host.RunFrames(10);
        Assert.Equal(0, host.Run(30));
        host.RunFrames(5); // a quit engine runs no more frames
        Assert.Equal(1, startups);
        // The first call runs 10 frames and Run 30; Run leaves the engine quitting, so the 5 asked
        // for afterwards add nothing to the 40.
        Assert.Equal(40, host.FramesRun);
        Assert.Equal(40, engine.Clock.frameCount);
        Assert.Equal(40f / 60f, engine.Clock.time, 4);
        Assert.Equal(720, engine.Screen.width);
        Assert.False(engine.Render.HasDevice);
        Assert.True(engine.IsQuitting);
    }
}
