
/*
 * Checks the loudness measure and the normalising built on it, using sine tones whose level is
 * known beforehand. The measure follows the loud part of a sound and weights frequencies;
 * Normalize scales and limits samples in place to meet a target.
 */
namespace Tetherline.Tests.Feedback.Synth;

public class LoudnessTests
{
    private static float[] Sine(float hz, float amplitude, float seconds)
    {
        var tone = new Oscillator(Waveform.Sine);
        return SignalProbe.Render(SynthFormat.Samples(seconds), () => amplitude * tone.Next(hz));
    }

    /// <summary>
    /// A full sine has a mean square of one half, which is -3.01 dB; a tenth of the amplitude lies
    /// 20 dB lower.
    /// </summary>
    [Theory]
    [InlineData(1f, -3.01f)]
    [InlineData(0.1f, -23.01f)]
    public void A_1kHz_sine_reads_as_on_a_loudness_meter(float amplitude, float expectedDb) =>
        Assert.Equal(expectedDb, Loudness.LoudPartDb(Sine(997f, amplitude, 1f)), 1);

    [Fact]
    public void A_quiet_tail_does_not_lower_the_figure()
    {
        // The tone fills 0.3 of the 2 seconds, and the rest is a tail a hundredth as strong.
        var loud = Sine(997f, 0.5f, 0.3f);
        var withTail = new float[SynthFormat.Samples(2f)];
        loud.CopyTo(withTail, 0);
        for (int i = loud.Length; i < withTail.Length; i++) withTail[i] = 0.005f * MathF.Sin(i * 0.1f);

        // Measured over the whole sound, the tail would pull the figure down by about 8 dB.
        Assert.InRange(Loudness.LoudPartDb(withTail), Loudness.LoudPartDb(loud) - 0.5f, Loudness.LoudPartDb(loud) + 0.5f);
    }

    [Fact]
    public void Weighting_counts_a_deep_tone_as_quieter_than_a_bright_one()
    {
        Assert.True(Loudness.LoudPartDb(Sine(40f, 1f, 1f)) < Loudness.LoudPartDb(Sine(3000f, 1f, 1f)) - 3f);
    }

    [Theory]
    [InlineData(0.01f, -20f)]
    [InlineData(0.01f, -8f)]
    [InlineData(2f, -17f)]
    public void Normalize_reaches_the_target_and_never_passes_the_ceiling(float clickHeight, float targetDb)
    {
        // A tone with a spike on it: at loud targets the spike would clip unless it is limited.
        var samples = Sine(500f, 0.05f, 0.5f);
        // A spike of 2 is forty times the tone's height, so raising the tone to the target by gain
        // alone would carry the spike far over 0.9.
        samples[1000] += clickHeight;

        Loudness.Normalize(samples, targetDb, 0.9f);

        // The level is measured after limiting, so holding the spike down must not cost the tone
        // its target.
        Assert.Equal(targetDb, Loudness.LoudPartDb(samples), 0.2f);
        Assert.True(Loudness.Peak(samples) <= 0.9f);
    }

    /// <summary>
    /// Silence has no level to scale from, and no gain could bring it to the target, so it is
    /// refused with an exception.
    /// </summary>
    [Fact]
    public void Normalize_refuses_silence() =>
        Assert.Throws<InvalidOperationException>(() => Loudness.Normalize(new float[1000], -17f, 0.9f));
}
