namespace Tetherline.Feedback.Synth.Voices;

/// <summary>A struck metal bar: inharmonic partials, the high ones dying first, which is what reads as "bright".</summary>
public static class Bell
{
    /// <summary>Long enough for the slowest partial to fall below -60 dB.</summary>
    public const float VoiceLengthInDecays = 8f;

    // Frequency ratio, level and relative decay of a glockenspiel-like bar.
    private static ReadOnlySpan<float> Ratios => [1f, 2.756f, 5.404f, 8.933f, 3.01f];
    private static ReadOnlySpan<float> Levels => [1f, 0.55f, 0.3f, 0.16f, 0.12f];
    private static ReadOnlySpan<float> Decays => [1f, 0.55f, 0.3f, 0.18f, 0.4f];

    public static void Add(float[] buffer, float startSeconds, float hz, float decaySeconds, float gain)
    {
        int start = SynthFormat.Samples(startSeconds);
        for (int p = 0; p < Ratios.Length; p++)
        {
            float partialHz = hz * Ratios[p];
            if (partialHz > 0.45f * SynthFormat.SampleRate) continue;
            float tau = decaySeconds * Decays[p];
            // Each partial stops once it has rung down; the tail fade hides the stop.
            float seconds = tau * VoiceLengthInDecays;
            int length = Math.Min(SynthFormat.Samples(seconds), buffer.Length - start);
            float level = gain * Levels[p];
            var partial = new SineRotor(partialHz);
            var envelope = new DecayEnvelope(0.0015f, tau);
            for (int i = 0; i < length; i++)
            {
                float y = level * envelope.Next() * partial.Next();
                buffer[start + i] += y * Envelopes.TailFade(i * SynthFormat.SampleTime, seconds);
            }
        }
    }
}
