namespace Orvane.Synth;

/// <summary>A struck metal bar: inharmonic partials, the high ones dying first, which is what reads as "bright".</summary>
public static class Bell
{
    // Frequency ratio, level and relative decay of a glockenspiel-like bar.
    private static ReadOnlySpan<float> Ratios => [1f, 2.756f, 5.404f, 8.933f, 3.01f];
    private static ReadOnlySpan<float> Levels => [1f, 0.55f, 0.3f, 0.16f, 0.12f];
    private static ReadOnlySpan<float> Decays => [1f, 0.55f, 0.3f, 0.18f, 0.4f];

    /// <summary>Long enough for the slowest partial to fall below -60 dB.</summary>
    public const float VoiceLengthInDecays = 8f;

    public static void Add(float[] buffer, float startSeconds, float hz, float decaySeconds, float gain)
    {
        int start = SynthFormat.Samples(startSeconds);
        float seconds = decaySeconds * VoiceLengthInDecays;
        int length = Math.Min(SynthFormat.Samples(seconds), buffer.Length - start);
        for (int p = 0; p < Ratios.Length; p++)
        {
            float partialHz = hz * Ratios[p];
            if (partialHz > 0.45f * SynthFormat.SampleRate) continue;
            float tau = decaySeconds * Decays[p];
            float level = gain * Levels[p];
            var partial = new Oscillator(Waveform.Sine);
            for (int i = 0; i < length; i++)
            {
                float t = i * SynthFormat.SampleTime;
                buffer[start + i] += level * Envelopes.AttackDecay(t, 0.0015f, tau) * Envelopes.TailFade(t, seconds) * partial.Next(partialHz);
            }
        }
    }
}
