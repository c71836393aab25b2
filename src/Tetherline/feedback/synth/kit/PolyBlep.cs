namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// Polynomial band-limited step: subtracted at a waveform's jumps it removes most of the aliasing a naive
/// saw or square folds back into the audible band.
/// </summary>
public static class PolyBlep
{
    /// <param name="phase">oscillator phase in [0, 1), the jump at 0</param>
    /// <param name="increment">phase advance per sample</param>
    public static float Correction(float phase, float increment)
    {
        if (phase < increment)
        {
            float t = phase / increment;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - increment)
        {
            float t = (phase - 1f) / increment;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
