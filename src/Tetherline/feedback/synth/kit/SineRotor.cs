namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// A sine of fixed frequency made by rotating a phasor: four multiplications a sample and no sine call.
/// Kept in double so it neither drifts in level nor in pitch over a long sound.
/// </summary>
public struct SineRotor
{
    private readonly double stepCos, stepSin;
    private double sin, cos;

    public SineRotor(float hz, float phaseCycles = 0f)
    {
        double step = 2 * Math.PI * hz * SynthFormat.SampleTime;
        stepCos = Math.Cos(step);
        stepSin = Math.Sin(step);
        sin = Math.Sin(2 * Math.PI * phaseCycles);
        cos = Math.Cos(2 * Math.PI * phaseCycles);
    }

    public float Next()
    {
        double y = sin;
        double s = sin * stepCos + cos * stepSin;
        cos = cos * stepCos - sin * stepSin;
        sin = s;
        return (float)y;
    }
}
