using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

/// <summary>Steps done beside the window's making are named so and timed on their own, apart from the frame thread's.</summary>
public class StartupStepsBesideTests
{
    [Fact]
    public void Each_thread_times_its_own_steps_and_the_start_beside_the_window_says_so()
    {
        var log = new Log { EchoToConsole = false };
        var steps = new StartupSteps(log);
        steps.Begin();
        var besideStarted = new ManualResetEventSlim();
        var frameMarked = new ManualResetEventSlim();
        var beside = new Thread(() =>
        {
            steps.BeginBeside();
            besideStarted.Set();
            // The frame thread marks a long step meanwhile; this one's time starts at BeginBeside, not at that mark.
            frameMarked.Wait();
            steps.Mark("fonts");
            steps.EndBeside();
        });
        beside.Start();
        besideStarted.Wait();
        Thread.Sleep(60);
        steps.Mark("window and graphics device");
        frameMarked.Set();
        beside.Join();
        steps.Mark("textures onto the device");

        var lines = log.Recent.Where(l => l.StartsWith("step: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("step: window and graphics device ", lines[0]);
        Assert.Matches(@"^step: beside the window: fonts \d+ ms, done \d+ ms after start$", lines[1]);
        Assert.StartsWith("step: textures onto the device ", lines[2]);
        int Ms(string line) => int.Parse(System.Text.RegularExpressions.Regex.Match(line, @" (\d+) ms, done").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The frame thread's step covers the wait; the beside step is timed from its own start, so it spans the
        // wait too instead of starting at the frame thread's mark just before it.
        Assert.True(Ms(lines[0]) >= 60, lines[0]);
        Assert.True(Ms(lines[1]) >= 60, lines[1]);
    }
}
