namespace Orvane.Synth;

/// <summary>A glassy note: three slightly detuned triangles beating against each other, an octave sine above, and a fast tremolo.</summary>
public static class Shimmer
{
    public static void Add(float[] buffer, float startSeconds, float hz, float decaySeconds, float gain, int seed)
    {
        int start = SynthFormat.Samples(startSeconds);
        float seconds = decaySeconds * Bell.VoiceLengthInDecays;
        int length = Math.Min(SynthFormat.Samples(seconds), buffer.Length - start);
        var random = new SynthRandom(seed);
        var low = new Oscillator(Waveform.Triangle, random.NextFloat());
        var mid = new Oscillator(Waveform.Triangle, random.NextFloat());
        var high = new Oscillator(Waveform.Triangle, random.NextFloat());
        var octave = new Oscillator(Waveform.Sine, random.NextFloat());
        float detune = MathF.Pow(2f, 8f / 1200f);
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            float level = Envelopes.AttackDecay(t, 0.006f, decaySeconds) * Envelopes.TailFade(t, seconds);
            float tremolo = 1f - 0.25f * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 13f * t));
            float y = low.Next(hz / detune) + mid.Next(hz) + high.Next(hz * detune) + 0.6f * octave.Next(hz * 2f);
            buffer[start + i] += gain * 0.3f * level * tremolo * y;
        }
    }
}
