
/*
 * Measures filters by sending a sine through them and reading the amplitude that comes out at the
 * same frequency.
 */
namespace Tetherline.Tests.Feedback.Synth;

public class FilterTests
{
    /// <summary>
    /// The tone goes in at amplitude 1, so the amplitude measured is the gain. Half a second is
    /// rendered and the second half measured.
    /// </summary>
    private static double Gain(Func<float, float> filter, float hz)
    {
        var tone = new Oscillator(Waveform.Sine);
        var output = SignalProbe.Render(SynthFormat.SampleRate / 2, () => filter(tone.Next(hz)));
        // Skip the settling at the start.
        return SignalProbe.AmplitudeAt(output.AsSpan(SynthFormat.SampleRate / 4), hz);
    }

    [Theory]
    [InlineData(200f)]
    [InlineData(1500f)]
    [InlineData(5000f)]
    [InlineData(12000f)]
    public void Band_pass_passes_its_centre_at_unity_and_cuts_two_octaves_away(float centre)
    {
        var band = new StateVariableFilter(centre, 4f);
        Assert.InRange(Gain(band.Process, centre), 0.95, 1.05);

        // A filter keeps state between samples, so each measurement gets a new one and no ringing
        // carries over from the last.
        band = new StateVariableFilter(centre, 4f);
        // The cap matters for a centre of 12000, where two octaves up would be 48000; there the
        // upper tone is less than one octave away and must still be cut.
        Assert.True(Gain(band.Process, MathF.Min(centre * 4f, 21000f)) < 0.1);
        band = new StateVariableFilter(centre, 4f);
        Assert.True(Gain(band.Process, centre / 4f) < 0.1);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(1000f)]
    public void One_pole_filters_are_3_dB_down_at_the_cutoff(float cutoff)
    {
        var low = new OnePoleLowPass(cutoff);
        var high = new OnePoleHighPass(cutoff);
        // Three decibels down is a gain of about 0.707. Ten times past the cutoff a one-pole
        // filter leaves about 0.1, hence the limit of 0.12 below.
        Assert.InRange(Gain(low.Process, cutoff), 0.66, 0.76);
        Assert.InRange(Gain(high.Process, cutoff), 0.66, 0.76);

        low = new OnePoleLowPass(cutoff);
        high = new OnePoleHighPass(cutoff);
        Assert.True(Gain(low.Process, cutoff * 10f) < 0.12);
        Assert.True(Gain(high.Process, cutoff / 10f) < 0.12);
    }
}
