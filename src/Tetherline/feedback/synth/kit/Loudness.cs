namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// Loudness as the ear roughly hears it: K-weighted mean square over the loud part of a sound. Short
/// overlapping blocks are measured and only those within <see cref="GateDb"/> of the loudest block count,
/// so a long quiet tail neither lowers a sound's figure nor gets it boosted.
/// </summary>
public static class Loudness
{
    public const float BlockSeconds = 0.02f;
    public const float HopSeconds = 0.005f;
    public const float GateDb = 10f;

    // The weighting lifts 1 kHz by this much; taking it off again makes a full-scale 997 Hz sine read -3.01 dB.
    private const double WeightingGainAt1kHzDb = 0.691;

    /// <summary>The loud-part level in dB; a full-scale 1 kHz sine reads -3 dB, as on a broadcast loudness meter.</summary>
    public static float LoudPartDb(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return float.NegativeInfinity;
        var prefix = new double[samples.Length + 1];
        var weighting = KWeighting.Create(SynthFormat.SampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            double w = weighting.Process(samples[i]);
            prefix[i + 1] = prefix[i] + w * w;
        }

        int block = Math.Min(SynthFormat.Samples(BlockSeconds), samples.Length);
        int hop = SynthFormat.Samples(HopSeconds);
        double loudest = 0;
        for (int start = 0; start + block <= samples.Length; start += hop)
            loudest = Math.Max(loudest, prefix[start + block] - prefix[start]);
        if (loudest <= 0) return float.NegativeInfinity;

        double gate = loudest * Math.Pow(10.0, -GateDb / 10.0);
        double sum = 0;
        int count = 0;
        for (int start = 0; start + block <= samples.Length; start += hop)
        {
            double energy = prefix[start + block] - prefix[start];
            if (energy < gate) continue;
            sum += energy;
            count++;
        }
        return (float)(10.0 * Math.Log10(sum / count / block) - WeightingGainAt1kHzDb);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    /// <summary>
    /// Scales the sound to <paramref name="targetDb"/> loud-part level. Peaks that would pass
    /// <paramref name="ceiling"/> are bent under it by a soft limiter and the gain is corrected until the
    /// level is within a tenth of a dB again.
    /// </summary>
    public static void Normalize(Span<float> samples, float targetDb, float ceiling)
    {
        float level = LoudPartDb(samples);
        if (float.IsNegativeInfinity(level)) throw new InvalidOperationException("cannot normalise a silent sound");

        float gain = MathF.Pow(10f, (targetDb - level) / 20f);
        if (Peak(samples) * gain <= ceiling)
        {
            Mix.Scale(samples, gain);
            return;
        }

        float[] source = samples.ToArray();
        float knee = ceiling * 0.6f;
        for (int pass = 0; pass < 6; pass++)
        {
            for (int i = 0; i < samples.Length; i++) samples[i] = Saturator.Limit(source[i] * gain, knee, ceiling);
            float error = targetDb - LoudPartDb(samples);
            if (MathF.Abs(error) < 0.1f) return;
            gain *= MathF.Pow(10f, error / 20f);
        }
    }
}
