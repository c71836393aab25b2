
/*
 * Checks that LoopSeam.Close cuts a loop whose end runs smoothly into its start, and that it
 * rejects lengths that cannot work.
 */
namespace Tetherline.Tests.Feedback.Synth;

public class LoopSeamTests
{
    [Fact]
    public void The_end_runs_on_into_the_start_like_any_other_step()
    {
        // A tone of a non-whole number of cycles plus noise: cut plainly, its loop would jump.
        var noise = new NoiseSource(NoiseColor.Pink, 3);
        var tone = new Oscillator(Waveform.Sine);
        var source = SignalProbe.Render(30000, () => 0.5f * tone.Next(333.3f) + 0.2f * noise.Next());

        var loop = LoopSeam.Close(source, 25000, 2000);

        Assert.Equal(25000, loop.Length);
        // The step across the seam may be no larger than the loop's own large steps, so it does
        // not stand out.
        Assert.True(MathF.Abs(loop[^1] - loop[0]) <= SignalProbe.StepPercentile(loop, 0.99));
        // Just the first 2000 samples are blended; the rest must be copied unchanged.
        Assert.Equal(source.AsSpan(2000, 23000).ToArray(), loop.AsSpan(2000).ToArray());
    }

    /// <summary>
    /// The cases are no crossfade, a crossfade longer than the loop, and a source of 1100 samples
    /// where 1000 + 200 are needed.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0)]
    [InlineData(1000, 1001, 3000)]
    [InlineData(1000, 200, 1100)]
    public void Refuses_a_crossfade_that_does_not_fit(int loopLength, int crossfade, int sourceLength)
    {
        var source = new float[sourceLength];
        Assert.ThrowsAny<ArgumentException>(() => LoopSeam.Close(source, loopLength, crossfade));
    }
}
