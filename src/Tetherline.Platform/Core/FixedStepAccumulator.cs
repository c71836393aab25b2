namespace Tetherline.Platform.Core;

/// <summary>
/// Turns scaled frame time into a whole number of fixed physics steps. Time left over carries to the next
/// frame; after a hitch at most <see cref="MaxStepsPerFrame"/> steps run and the rest is dropped, so a
/// slow frame cannot snowball into ever slower frames.
/// </summary>
public sealed class FixedStepAccumulator
{
    private double accumulated;

    public FixedStepAccumulator(int maxStepsPerFrame = 8)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxStepsPerFrame, 1);
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    public int MaxStepsPerFrame { get; }

    /// <summary>Time carried over, in seconds.</summary>
    public double Remainder => accumulated;

    /// <summary>Fraction of a step carried over (0..1), for drawing between steps.</summary>
    public double Alpha(double fixedDelta) => fixedDelta > 0 ? accumulated / fixedDelta : 0;

    public int Advance(double scaledDelta, double fixedDelta)
    {
        if (!(fixedDelta > 0)) throw new ArgumentOutOfRangeException(nameof(fixedDelta));
        if (scaledDelta > 0 && !double.IsInfinity(scaledDelta)) accumulated += scaledDelta;
        // A hair of tolerance keeps 1/60 s frames on a 1/60 s step from drifting into skipped steps.
        int steps = (int)Math.Floor((accumulated + fixedDelta * 1e-4) / fixedDelta);
        if (steps <= 0) return 0;
        if (steps > MaxStepsPerFrame)
        {
            accumulated = 0;
            return MaxStepsPerFrame;
        }
        accumulated -= steps * fixedDelta;
        if (accumulated < 0) accumulated = 0;
        return steps;
    }

    public void Reset() => accumulated = 0;
}
