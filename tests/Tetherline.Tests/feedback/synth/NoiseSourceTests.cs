
/*
 * Checks the noise generator by rendering two seconds per colour and measuring the samples. Render
 * builds a fresh source each time, so two renders with the same colour and seed must match sample
 * for sample. Brightness turns a render into one number that lets the colours be ranked.
 */
namespace Tetherline.Tests.Feedback.Synth;

public class NoiseSourceTests
{
    private static float[] Render(NoiseColor color, int seed)
    {
        var noise = new NoiseSource(color, seed);
        return SignalProbe.Render(SynthFormat.SampleRate * 2, noise.Next);
    }

    /// <summary>The share of a signal's power in its sample-to-sample changes: high for bright noise, low for dark.</summary>
    private static double Brightness(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = samples[i + 1] - samples[i];
        // Dividing by the signal's own RMS takes loudness out of the comparison. Independent
        // zero-mean samples would give about 1.41 (the square root of 2), and smoother signals
        // give less.
        return SignalProbe.Rms(steps) / SignalProbe.Rms(samples);
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Is_repeatable_for_a_seed_and_stays_near_unit_level(NoiseColor color)
    {
        var first = Render(color, 7);
        Assert.Equal(first, Render(color, 7));
        Assert.NotEqual(first, Render(color, 8));
        Assert.InRange(Loudness.Peak(first), 0.3f, 1.5f);
        Assert.InRange(first.Average(), -0.05, 0.05);
    }

    [Fact]
    public void Colours_darken_from_white_to_pink_to_brown()
    {
        double white = Brightness(Render(NoiseColor.White, 1));
        double pink = Brightness(Render(NoiseColor.Pink, 1));
        double brown = Brightness(Render(NoiseColor.Brown, 1));
        Assert.True(white > 1.5 * pink, $"white {white:0.00}, pink {pink:0.00}");
        Assert.True(pink > 1.5 * brown, $"pink {pink:0.00}, brown {brown:0.00}");
    }
}
