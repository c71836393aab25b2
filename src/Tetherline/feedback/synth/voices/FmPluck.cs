namespace Orvane.Synth;

/// <summary>A plucked tone from two-operator FM: the modulation index dies away faster than the level, so the tone mellows as it rings.</summary>
public static class FmPluck
{
    public static void Add(float[] buffer, float startSeconds, float hz, float decaySeconds, float ratio, float index, float gain)
    {
        int start = SynthFormat.Samples(startSeconds);
        float seconds = decaySeconds * Bell.VoiceLengthInDecays;
        int length = Math.Min(SynthFormat.Samples(seconds), buffer.Length - start);
        var fm = new FmOperator();
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            float level = Envelopes.AttackDecay(t, 0.002f, decaySeconds) * Envelopes.TailFade(t, seconds);
            float brightness = index * Envelopes.ExpDecay(t, decaySeconds * 0.35f);
            buffer[start + i] += gain * level * fm.Next(hz, ratio, brightness);
        }
    }
}
