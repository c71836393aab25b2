namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// One oscillator with a running phase, so its frequency may change every sample (sweeps, vibrato, FM).
/// Saw and square are band-limited with PolyBLEP; the triangle is the band-limited square integrated, so
/// its corners are rounded the same way.
/// </summary>
public struct Oscillator
{
    // The integrator leaks a little so rounding cannot build up an offset over a long note.
    private const float TriangleLeak = 0.9999f;

    public readonly Waveform Shape;

    /// <summary>Phase in cycles, [0, 1).</summary>
    public float Phase { get; private set; }

    private float triangle;

    public Oscillator(Waveform shape, float phase = 0f)
    {
        Shape = shape;
        Phase = phase - MathF.Floor(phase);
        triangle = 1f - 4f * MathF.Abs(Phase - 0.5f);
    }

    public float Next(float hz)
    {
        float dt = MathF.Min(MathF.Abs(hz) * SynthFormat.SampleTime, 0.5f);
        float t = Phase;
        float y;
        switch (Shape)
        {
            case Waveform.Sine:
                y = MathF.Sin(2f * MathF.PI * t);
                break;
            case Waveform.Saw:
                y = 2f * t - 1f - PolyBlep.Correction(t, dt);
                break;
            case Waveform.Square:
                y = Square(t, dt);
                break;
            default:
                y = triangle;
                triangle = (triangle + 4f * dt * Square(t, dt)) * TriangleLeak;
                break;
        }
        Phase = t + hz * SynthFormat.SampleTime;
        Phase -= MathF.Floor(Phase);
        return y;
    }

    private static float Square(float t, float dt)
    {
        float half = t + 0.5f;
        if (half >= 1f) half -= 1f;
        return (t < 0.5f ? 1f : -1f) + PolyBlep.Correction(t, dt) - PolyBlep.Correction(half, dt);
    }
}
