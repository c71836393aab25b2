using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

/// <summary>The start-up step lines stop, even when the start waits for the player and never shows its world.</summary>
public class StartupStepsTests
{
    [Fact]
    public void Steps_end_when_the_start_waits_for_the_player_and_come_back_with_the_next_start()
    {
        var log = new Log { EchoToConsole = false };
        var steps = new StartupSteps(log);
        steps.Begin();
        // The consent window over the loader: frames go on with no world in them.
        for (int frame = 1; frame < StartupSteps.MaxFramesWithoutWorld; frame++)
        {
            steps.Mark("a frame drawn");
            steps.FrameWithoutWorld();
        }
        Assert.True(steps.On);
        steps.FrameWithoutWorld();
        Assert.False(steps.On);
        Assert.Equal(1, log.Count("start-up steps end"));
        int lines = log.Count("step: ");
        for (int frame = 0; frame < 1000; frame++)
        {
            steps.Mark("a frame drawn");
            steps.FrameWithoutWorld();
        }
        Assert.Equal(lines, log.Count("step: "));
        Assert.Equal(1, log.Count("start-up steps end"));

        steps.Begin();
        steps.Mark("window and graphics device");
        Assert.True(steps.On);
        Assert.Equal(lines + 1, log.Count("step: "));
    }
}
