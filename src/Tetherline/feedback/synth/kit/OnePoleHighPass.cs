namespace Tetherline.Feedback.Synth.Kit;

/// <summary>A 6 dB per octave high pass (bilinear, so it is exactly 3 dB down at the cutoff).</summary>
public struct OnePoleHighPass
{
    private float b0, a1;
    private float previousInput;
    private float state;

    public OnePoleHighPass(float cutoffHz)
    {
        b0 = a1 = previousInput = state = 0f;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(float cutoffHz)
    {
        float k = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 1f, 0.45f * SynthFormat.SampleRate) * SynthFormat.SampleTime);
        b0 = 1f / (1f + k);
        a1 = (k - 1f) / (k + 1f);
    }

    public float Process(float x)
    {
        state = b0 * (x - previousInput) - a1 * state;
        previousInput = x;
        return state;
    }
}
