/*
 * Adds one note to a shared buffer, starting at the given time and leaving existing sound in
 * place. Oscillator start phases come from the seed, so equal arguments give the same note. One
 * decay envelope, dipped by the tremolo, shapes all four tones, and a tail fade closes the voice.
 */
namespace Tetherline.Feedback.Synth.Voices;

/// <summary>A glassy note: three slightly detuned triangles beating against each other, an octave sine above, and a fast tremolo.</summary>
public static class Shimmer
{
    public static void Add(float[] buffer, float startSeconds, float hz, float decaySeconds, float gain, int seed)
    {
        int start = SynthFormat.Samples(startSeconds);
        float seconds = decaySeconds * Bell.VoiceLengthInDecays;
        int length = Math.Min(SynthFormat.Samples(seconds), buffer.Length - start);
        var random = new SynthRandom(seed);
        // Eight cents is a ratio of about 1.0046: at 1000 Hz the outer triangles sit near 995.4
        // and 1004.6 Hz.
        float detune = MathF.Pow(2f, 8f / 1200f);
        var low = new Oscillator(Waveform.Triangle, random.NextFloat());
        var mid = new Oscillator(Waveform.Triangle, random.NextFloat());
        var high = new Oscillator(Waveform.Triangle, random.NextFloat());
        var octave = new SineRotor(hz * 2f, random.NextFloat());
        var tremolo = new SineRotor(13f);
        var envelope = new DecayEnvelope(0.006f, decaySeconds);
        for (int i = 0; i < length; i++)
        {
            // A sine in -1..1 keeps this factor between 0.75 and 1.
            float swell = envelope.Next() * (0.875f - 0.125f * tremolo.Next());
            float y = low.Next(hz / detune) + mid.Next(hz) + high.Next(hz * detune) + 0.6f * octave.Next();
            buffer[start + i] += gain * 0.3f * swell * y * Envelopes.TailFade(i * SynthFormat.SampleTime, seconds);
        }
    }
}
