namespace Tetherline.Feedback.Synth.Voices;

/// <summary>A hollow wooden knock: two short resonances (a wood block's partials sit near 1 : 2.6) and a tick of noise for the strike.</summary>
public static class WoodClick
{
    public static void Add(float[] buffer, float startSeconds, float hz, float decaySeconds, float gain, int seed)
    {
        int start = SynthFormat.Samples(startSeconds);
        float seconds = decaySeconds * Bell.VoiceLengthInDecays;
        int length = Math.Min(SynthFormat.Samples(seconds), buffer.Length - start);
        var noise = new NoiseSource(NoiseColor.White, seed);
        var strike = new StateVariableFilter(hz * 3.2f, 2.5f);
        float body = 2f * MathF.PI * SynthFormat.SampleTime;
        float phase1 = 0f, phase2 = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            // The pitch settles down a little after the strike, as struck wood does.
            float f = hz * (1f + 0.06f * Envelopes.ExpDecay(t, 0.004f));
            phase1 += body * f;
            phase2 += body * f * 2.61f;
            float tone = MathF.Sin(phase1) * Envelopes.AttackDecay(t, 0.0008f, decaySeconds)
                       + 0.45f * MathF.Sin(phase2) * Envelopes.AttackDecay(t, 0.0008f, decaySeconds * 0.45f);
            float tick = strike.Process(noise.Next()) * Envelopes.ExpDecay(t, 0.0025f);
            buffer[start + i] += gain * Envelopes.TailFade(t, seconds) * (tone + 1.2f * tick);
        }
    }
}
