
/*
 * Checks the oscillator's pitch, level, offset and aliasing, and the accuracy of the rotor sine,
 * on buffers rendered at SynthFormat.SampleRate. SignalProbe collects the samples and measures
 * single frequencies in them. The long renders exist to expose errors that build up over time.
 */
namespace Tetherline.Tests.Feedback.Synth;

public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Plays_its_frequency_at_unit_level_without_offset(Waveform shape)
    {
        var oscillator = new Oscillator(shape);
        var samples = SignalProbe.Render(SynthFormat.SampleRate, () => oscillator.Next(440f));

        double fundamental = SignalProbe.AmplitudeAt(samples, 440);
        // Fundamentals: saw 2/pi, triangle 8/pi^2, sine 1, square 4/pi.
        Assert.InRange(fundamental, 0.6, 1.3);
        // One second holds a whole number of cycles of both 330 Hz and 440 Hz, so the 440 Hz tone
        // barely leaks into this probe.
        Assert.True(SignalProbe.AmplitudeAt(samples, 330) < 0.01 * fundamental);
        Assert.InRange(Loudness.Peak(samples), 0.9f, 1.1f);
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }

    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Band_limiting_keeps_the_fold_back_of_a_high_note_down(Waveform shape)
    {
        // 3 kHz: the 8th harmonic (24 kHz) folds back to 20.1 kHz, the 9th (27 kHz) to 17.1 kHz.
        const float hz = 3000f;
        var oscillator = new Oscillator(shape);
        var samples = SignalProbe.Render(SynthFormat.SampleRate, () => oscillator.Next(hz));
        double fundamental = SignalProbe.AmplitudeAt(samples, hz);

        // The fold-back frequencies are worked out from 44100, so they are right only while
        // SynthFormat.SampleRate has that value.
        double foldBack = Math.Max(SignalProbe.AmplitudeAt(samples, 44100 - 8 * hz), SignalProbe.AmplitudeAt(samples, 44100 - 9 * hz));
        // Unfiltered, these sit at about 1/8 of the fundamental (-18 dB).
        Assert.True(foldBack < 0.05 * fundamental, $"fold-back at {20 * Math.Log10(foldBack / fundamental):0.0} dB");
    }

    [Fact]
    public void The_rotor_sine_keeps_pitch_and_level_over_seconds()
    {
        // The second argument is a starting phase in turns: 0.25 starts the sine at its crest, 1.
        var rotor = new SineRotor(1234.5f, 0.25f);
        for (int i = 0; i < SynthFormat.SampleRate * 5; i++)
            Assert.Equal(MathF.Sin(2f * MathF.PI * (0.25f + (float)(1234.5 * i / SynthFormat.SampleRate % 1.0))), rotor.Next(), 0.001f);
    }

    [Fact]
    public void A_low_triangle_keeps_its_shape_over_a_long_note()
    {
        var oscillator = new Oscillator(Waveform.Triangle);
        var samples = SignalProbe.Render(SynthFormat.SampleRate * 5, () => oscillator.Next(55f));
        // Looking at the fifth second alone lets any drift gathered in the first four show up in
        // the peak and the average.
        var lastSecond = samples.AsSpan(SynthFormat.SampleRate * 4);

        Assert.InRange(Loudness.Peak(lastSecond), 0.9f, 1.05f);
        Assert.InRange(lastSecond.ToArray().Average(), -0.02, 0.02);
    }
}
