namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// A trapezoidal state-variable filter: low, band and high pass from one state, stable even when the
/// cutoff is swept every sample. <see cref="Band"/> has unity gain at the centre frequency.
/// </summary>
public struct StateVariableFilter
{
    private float k, a1, a2, a3;
    private float ic1, ic2;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public StateVariableFilter(float cutoffHz, float q)
    {
        k = a1 = a2 = a3 = ic1 = ic2 = 0f;
        Low = Band = High = 0f;
        SetCutoff(cutoffHz, q);
    }

    public void SetCutoff(float cutoffHz, float q)
    {
        float fc = Math.Clamp(cutoffHz, 10f, 0.45f * SynthFormat.SampleRate);
        float g = MathF.Tan(MathF.PI * fc * SynthFormat.SampleTime);
        k = 1f / MathF.Max(q, 0.1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns the band-pass output.</summary>
    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = k * v1;
        High = x - k * v1 - v2;
        return Band;
    }
}
