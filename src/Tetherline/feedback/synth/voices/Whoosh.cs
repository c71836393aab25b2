namespace Tetherline.Feedback.Synth.Voices;

/// <summary>Air moving past: noise through a band pass whose centre rises to a peak and falls again, with a swell in level.</summary>
public static class Whoosh
{
    public static void Add(float[] buffer, float startSeconds, float lengthSeconds, float lowHz, float peakHz,
        float peakAt, float q, float gain, int seed)
    {
        int start = SynthFormat.Samples(startSeconds);
        int length = Math.Min(SynthFormat.Samples(lengthSeconds), buffer.Length - start);
        var noise = new NoiseSource(NoiseColor.Pink, seed);
        var band = new StateVariableFilter(lowHz, q);
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            float swell = Envelopes.Swell(t, lengthSeconds, peakAt);
            if ((i & 15) == 0) band.SetCutoff(lowHz + (peakHz - lowHz) * swell, q);
            buffer[start + i] += gain * swell * band.Process(noise.Next());
        }
    }
}
