
namespace Tetherline.Tests.Feedback.Synth;

/// <summary>Measurements the synthesis tests share.</summary>
internal static class SignalProbe
{
    /// <summary>The amplitude of the component at <paramref name="hz"/> (Goertzel over the whole buffer).</summary>
    public static double AmplitudeAt(ReadOnlySpan<float> samples, double hz)
    {
        double w = 2 * Math.PI * hz / SynthFormat.SampleRate;
        double coefficient = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (float x in samples)
        {
            double s0 = x + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double power = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
        return 2 * Math.Sqrt(Math.Max(power, 0)) / samples.Length;
    }

    public static float[] Render(int count, Func<float> next)
    {
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = next();
        return samples;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples) sum += x * x;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The <paramref name="side"/> samples either side of <paramref name="centre"/>, reading the buffer as a loop.</summary>
    public static float[] Around(float[] samples, int centre, int side)
    {
        var window = new float[2 * side];
        for (int i = 0; i < window.Length; i++)
            window[i] = samples[((centre - side + i) % samples.Length + samples.Length) % samples.Length];
        return window;
    }

    /// <summary>
    /// The peak above 10 kHz within half a millisecond of <paramref name="centre"/>, the buffer read as a loop:
    /// a discontinuity splashes energy up there that band-limited sound does not have.
    /// </summary>
    public static double ClickAt(float[] samples, int centre)
    {
        int side = SynthFormat.Samples(0.02f);
        int half = SynthFormat.Samples(0.0005f);
        var window = Around(samples, centre, side);
        var first = new StateVariableFilter(10000f, 0.7f);
        var second = new StateVariableFilter(10000f, 0.7f);
        double peak = 0;
        for (int i = 0; i < window.Length; i++)
        {
            first.Process(window[i]);
            second.Process(first.High);
            if (Math.Abs(i - side) <= half) peak = Math.Max(peak, Math.Abs(second.High));
        }
        return peak;
    }

    /// <summary>The given percentile of |x[i+1] - x[i]|: how big an ordinary step between samples is.</summary>
    public static float StepPercentile(ReadOnlySpan<float> samples, double percentile)
    {
        var steps = new float[samples.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        return steps[(int)(percentile * (steps.Length - 1))];
    }
}
