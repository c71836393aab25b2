namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Percussive envelope shapes, t in seconds from the onset.</summary>
public static class Envelopes
{
    /// <summary>e^(-t / tau): falls to about 37 % after tau seconds.</summary>
    public static float ExpDecay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>A linear rise over <paramref name="attack"/> then an exponential fall.</summary>
    public static float AttackDecay(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>
    /// 1, easing to 0 over the last sixth of <paramref name="length"/>: ends a decaying voice that is cut
    /// off at a fixed length without leaving a step where it stops.
    /// </summary>
    public static float TailFade(float t, float length)
    {
        float fadeStart = length * (5f / 6f);
        if (t <= fadeStart) return 1f;
        if (t >= length) return 0f;
        return 0.5f + 0.5f * MathF.Cos(MathF.PI * (t - fadeStart) / (length - fadeStart));
    }

    /// <summary>A smooth hump that is zero at 0 and at <paramref name="length"/> and peaks at <paramref name="peakAt"/> (0..1).</summary>
    public static float Swell(float t, float length, float peakAt)
    {
        if (t <= 0f || t >= length) return 0f;
        float x = t / length;
        float half = x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
        return 0.5f - 0.5f * MathF.Cos(MathF.PI * half);
    }
}
