/*
 * Smooths a signal by moving a remembered output part of the way towards each input.
 */
namespace Tetherline.Feedback.Synth.Kit;

/// <summary>A 6 dB per octave low pass.</summary>
public struct OnePoleLowPass
{
    private float coefficient;
    private float state;

    public OnePoleLowPass(float cutoffHz)
    {
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoffHz);
    }

    /// <summary>
    /// Leaves the state alone, so cutoff can change mid-sound; 1000 Hz gives about 0.133.
    /// </summary>
    public void SetCutoff(float cutoffHz) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz * SynthFormat.SampleTime);

    public float Process(float x)
    {
        state += coefficient * (x - state);
        return state;
    }
}
