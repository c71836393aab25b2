namespace Tetherline.Feedback.Synth.Voices;

/// <summary>A plucked tone from two-operator FM: the modulation index dies away faster than the level, so the tone mellows as it rings.</summary>
public static class FmPluck
{
    public static void Add(float[] buffer, float startSeconds, float hz, float decaySeconds, float ratio, float index, float gain)
    {
        int start = SynthFormat.Samples(startSeconds);
        float seconds = decaySeconds * Bell.VoiceLengthInDecays;
        int length = Math.Min(SynthFormat.Samples(seconds), buffer.Length - start);
        var fm = new FmOperator();
        var level = new DecayEnvelope(0.002f, decaySeconds);
        var brightness = new DecayEnvelope(0f, decaySeconds * 0.35f);
        for (int i = 0; i < length; i++)
        {
            float y = level.Next() * fm.Next(hz, ratio, index * brightness.Next());
            buffer[start + i] += gain * y * Envelopes.TailFade(i * SynthFormat.SampleTime, seconds);
        }
    }
}
