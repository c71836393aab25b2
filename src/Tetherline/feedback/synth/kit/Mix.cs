namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Whole-buffer operations: gain, edge fades, DC removal.</summary>
public static class Mix
{
    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Raised-cosine fades on both ends, so a one-shot starts and stops at zero without a click.</summary>
    public static void FadeEdges(Span<float> samples, float fadeInSeconds, float fadeOutSeconds)
    {
        int fadeIn = Math.Min(SynthFormat.Samples(fadeInSeconds), samples.Length);
        int fadeOut = Math.Min(SynthFormat.Samples(fadeOutSeconds), samples.Length);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (int i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
    }

    /// <summary>Removes the offset that asymmetric shapes and saturation leave (a high pass near 15 Hz).</summary>
    public static void RemoveDc(Span<float> samples)
    {
        var highPass = new OnePoleHighPass(15f);
        for (int i = 0; i < samples.Length; i++) samples[i] = highPass.Process(samples[i]);
    }

    /// <summary>The number of samples up to and including the last one louder than <paramref name="threshold"/>.</summary>
    public static int AudibleLength(ReadOnlySpan<float> samples, float threshold)
    {
        for (int i = samples.Length - 1; i >= 0; i--)
            if (MathF.Abs(samples[i]) > threshold) return i + 1;
        return 0;
    }
}
