namespace Tetherline.Feedback.Synth.Voices;

/// <summary>
/// Sparks: short bursts of band-passed noise fired at random moments, each at its own pitch and strength.
/// The rate may change over time, so a crackle can thin out as a fire dies.
/// </summary>
public static class Crackle
{
    // A tenth of a millisecond of rise keeps each spark snappy without splattering up to the top of the band.
    private static readonly float AttackSmoothing = 1f - MathF.Exp(-1f / (0.0001f * SynthFormat.SampleRate));

    /// <param name="rate">sparks per second at time t (seconds from the start of the crackle)</param>
    /// <param name="fadeSeconds">the sparks weaken by e^(-t / fade); infinity for a steady crackle</param>
    public static void Add(float[] buffer, float startSeconds, float lengthSeconds, Func<float, float> rate,
        float fadeSeconds, float lowHz, float highHz, float gain, int seed)
    {
        int start = SynthFormat.Samples(startSeconds);
        int length = Math.Min(SynthFormat.Samples(lengthSeconds), buffer.Length - start);
        var random = new SynthRandom(seed);
        var noise = new NoiseSource(NoiseColor.White, seed ^ 0x5A5A);
        var band = new StateVariableFilter(lowHz, 1.5f);
        float target = 0f, spark = 0f, sparkDecay = 0f, chance = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            // The rate changes slowly; asking for it every 32 samples (0.7 ms) is plenty.
            if ((i & 31) == 0) chance = rate(t) * SynthFormat.SampleTime;
            if (random.NextFloat() < chance)
            {
                target = MathF.Max(spark, random.Range(0.25f, 1f) * Envelopes.ExpDecay(t, fadeSeconds));
                // Each spark lasts between half a millisecond and four.
                sparkDecay = MathF.Exp(-1f / (random.Range(0.0005f, 0.004f) * SynthFormat.SampleRate));
                band.SetCutoff(lowHz * MathF.Pow(highHz / lowHz, random.NextFloat()), random.Range(0.8f, 3f));
            }
            spark += AttackSmoothing * (target - spark);
            target *= sparkDecay;
            buffer[start + i] += gain * spark * band.Process(noise.Next());
        }
    }
}
