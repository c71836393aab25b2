namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Two-operator FM: a sine carrier whose phase is pushed by a sine modulator at a frequency ratio.</summary>
public struct FmOperator
{
    private float carrierPhase;
    private float modulatorPhase;

    /// <param name="index">modulation depth in radians; higher is brighter</param>
    public float Next(float carrierHz, float ratio, float index)
    {
        float modulator = MathF.Sin(2f * MathF.PI * modulatorPhase);
        float y = MathF.Sin(2f * MathF.PI * carrierPhase + index * modulator);
        carrierPhase = Wrap(carrierPhase + carrierHz * SynthFormat.SampleTime);
        modulatorPhase = Wrap(modulatorPhase + carrierHz * ratio * SynthFormat.SampleTime);
        return y;
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);
}
