/*
 * Checks how many fixed steps an accumulator hands out as frame times are fed to it. The table
 * pins the count frame by frame, and the long run checks that rounding neither adds nor loses
 * steps. Order matters within a case, because time left over from one frame counts towards the
 * next.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

public class FixedStepAccumulatorTests
{
    /// <summary>
    /// At 144 fps three frames make 3/144 = 0.0208 s, enough for one step of 0.0167, and the 0.0042
    /// left over lets the fifth frame step again. The 1.0 s hitch is worth 60 steps: 8 run, then 1,
    /// so the rest are dropped.
    /// </summary>
    public static TheoryData<string, double, double[], int[]> Cases => new()
    {
        { "60 fps on a 60 Hz step", 1.0 / 60, new[] { 1.0 / 60, 1.0 / 60, 1.0 / 60 }, new[] { 1, 1, 1 } },
        { "144 fps: mostly no step", 1.0 / 60, new[] { 1.0 / 144, 1.0 / 144, 1.0 / 144, 1.0 / 144, 1.0 / 144 }, new[] { 0, 0, 1, 0, 1 } },
        { "30 fps: two steps a frame", 1.0 / 60, new[] { 1.0 / 30, 1.0 / 30 }, new[] { 2, 2 } },
        { "50 Hz step at 60 fps", 0.02, new[] { 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60 }, new[] { 0, 1, 1, 1, 1, 1 } },
        { "a hitch is capped, not carried", 1.0 / 60, new[] { 1.0, 1.0 / 60 }, new[] { 8, 1 } },
        { "time scale 0 runs nothing", 1.0 / 60, new[] { 0.0, 0.0 }, new[] { 0, 0 } },
        { "half-speed fixed step (tutorial)", 1.0 / 120, new[] { 1.0 / 60, 1.0 / 60 }, new[] { 2, 2 } },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Steps_per_frame(string name, double fixedDelta, double[] frames, int[] expected)
    {
        _ = name;
        var acc = new FixedStepAccumulator(maxStepsPerFrame: 8);
        var got = new int[frames.Length];
        for (int i = 0; i < frames.Length; i++) got[i] = acc.Advance(frames[i], fixedDelta);
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Long_run_keeps_step_count_in_line_with_time()
    {
        var acc = new FixedStepAccumulator();
        int steps = 0;
        for (int i = 0; i < 6000; i++) steps += acc.Advance(1.0 / 60, 1.0 / 60);
        Assert.Equal(6000, steps);
    }
}
