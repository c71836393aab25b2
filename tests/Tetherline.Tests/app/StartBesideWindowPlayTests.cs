using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.App;

/// <summary>
/// A game whose start and first frames ran beside the window's making plays exactly as one started on the
/// frame thread: the same road, the same pilot, the same car on the same spot after the same frames.
/// </summary>
public class StartBesideWindowPlayTests
{
    private const int Frames = 2400;

    private static (string summary, string car) Play(bool beside)
    {
        var options = CommandLineOptions.Parse(new[] { "--headless", "--autoplay", "--seed", "3" }, out _)!;
        using var engine = new Engine(new EngineOptions
        {
            Seed = 77, Preferences = PreferenceStore.InMemory(), SilentAudio = true, EchoLog = false,
            Layers = GameLayers.Tables, FontPath = ContentPaths.Font,
        });
        var app = new GameApp(options);
        var host = app.HostOptions(engine);
        if (beside)
        {
            StartBesideWindow.Begin(engine, host).Finish();
            for (int i = host.FramesBesideWindow; i < Frames; i++) engine.Tick(HeadlessHost.FrameStep);
        }
        else new HeadlessHost(engine, host).RunFrames(Frames);
        Assert.Equal(0, engine.Log.ExceptionCount);
        var car = CarFactory.Instance?.PlayerCar;
        Assert.True(car.IsAlive());
        var p = car!.transform.position;
        return (app.Stats!.Summary, FormattableString.Invariant($"{p.X:R} {p.Y:R} {car.transform.rotation:R}"));
    }

    [Fact]
    public void A_game_started_beside_the_window_plays_as_one_started_on_the_frame_thread()
    {
        var onFrameThread = Play(beside: false);
        var besideWindow = Play(beside: true);
        Assert.Equal(onFrameThread, besideWindow);
        // The pilot was driving turns by then: the comparison covers play, not only the start screen.
        Assert.Matches(@"unfinished_turns=[1-9]", onFrameThread.summary);
    }
}
