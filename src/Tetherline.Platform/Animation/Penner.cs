/*
 * Computes eased values as pure functions of their arguments, with no shared state and no required
 * order of calls. The in-out power curves double value, run the ease-in half below 1, then shift
 * value and run the ease-out half, the two meeting midway between start and end. EaseCurves
 * chooses among the float versions, TweenInstance calls Punch directly, and the Vector3 versions
 * apply a float curve to each axis. Range handling differs: Linear and Spring clamp value, some
 * curves pin one or both ends, and others extrapolate.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Animation;

/// <summary>
/// Robert Penner's easing equations in the f(start, end, value) form: value runs 0..1 and the curve
/// returns start at 0 and end at 1. Tweens and the game's easing helpers share these.
/// </summary>
public static class Penner
{
    /// <summary>
    /// Equals 2.75 squared, which makes the first arc of EaseOutBounce reach the end exactly at
    /// value 1 / 2.75; the limits and offsets there rely on it.
    /// </summary>
    public const float BounceCoefficient = 7.5625f;
    public const float BackOvershoot = 1.70158f;
    /// <summary>The overshoot of the in-out back curve: 1.70158 × 1.525.</summary>
    public const float BackInOutOvershoot = 2.5949094f;
    public const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period, so the sine is -1 where an elastic swing is at full strength, which makes
    /// the curve meet start or end there.
    /// </summary>
    public const float ElasticPhase = ElasticPeriod / 4f;

    private const float HalfPi = MathF.PI / 2f;

    public static float Linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    /// <summary>Interpolates angles in degrees, the shorter way round when they are more than 180 apart.</summary>
    public static float Slerp(float start, float end, float value)
    {
        float span = end - start;
        // From 350 to 10 the span is -340, so the angle climbs 20 degrees and ends at 370; from 10
        // to 350 it ends at -10. Results are not wrapped into 0..360, and only one full turn is
        // corrected, so the shorter way holds for inputs up to 360 apart.
        if (span < -180f) return start + (360f - start + end) * value;
        if (span > 180f) return start - (360f - end + start) * value;
        return start + span * value;
    }

    public static float Spring(float start, float end, float value)
    {
        // Without the clamp a value above 1 would give Pow a negative base with a fractional
        // exponent, which is NaN.
        value = Math.Clamp(value, 0f, 1f);
        // The sine term fades with 1 - value and the last factor falls to 1, so the result is 0 at
        // 0 and 1 at 1, yet passes 1 in between.
        value = (MathF.Sin(value * MathF.PI * (0.2f + 2.5f * value * value * value)) * MathF.Pow(1f - value, 2.2f) + value) * (1f + 1.2f * (1f - value));
        return start + (end - start) * value;
    }

    public static float EaseInQuad(float start, float end, float value) => start + (end - start) * value * value;

    public static float EaseOutQuad(float start, float end, float value) => start - (end - start) * value * (value - 2f);

    public static float EaseInOutQuad(float start, float end, float value)
    {
        float span = end - start;
        value *= 2f;
        if (value < 1f) return start + span / 2f * value * value;
        // Value runs 0..1 again for the second half: an input of 0.75 is 0.5 here and lands 87.5%
        // of the way to end.
        value--;
        return start - span / 2f * (value * (value - 2f) - 1f);
    }

    public static float EaseInCubic(float start, float end, float value) => start + (end - start) * value * value * value;

    public static float EaseOutCubic(float start, float end, float value)
    {
        value--;
        return start + (end - start) * (value * value * value + 1f);
    }

    public static float EaseInOutCubic(float start, float end, float value)
    {
        float span = end - start;
        value *= 2f;
        if (value < 1f) return start + span / 2f * value * value * value;
        // Taking off 2 leaves -1..0, so the cube rises to 0 as the curve reaches end; an input of
        // 0.75 gives 0.9375 of the span.
        value -= 2f;
        return start + span / 2f * (value * value * value + 2f);
    }

    public static float EaseInQuart(float start, float end, float value) => start + (end - start) * value * value * value * value;

    public static float EaseOutQuart(float start, float end, float value)
    {
        value--;
        // An even power loses the sign of value, hence the subtraction here where the cubic and
        // quintic forms add.
        return start - (end - start) * (value * value * value * value - 1f);
    }

    public static float EaseInOutQuart(float start, float end, float value)
    {
        float span = end - start;
        value *= 2f;
        if (value < 1f) return start + span / 2f * value * value * value * value;
        value -= 2f;
        return start - span / 2f * (value * value * value * value - 2f);
    }

    public static float EaseInQuint(float start, float end, float value) => start + (end - start) * value * value * value * value * value;

    public static float EaseOutQuint(float start, float end, float value)
    {
        value--;
        return start + (end - start) * (value * value * value * value * value + 1f);
    }

    public static float EaseInOutQuint(float start, float end, float value)
    {
        float span = end - start;
        value *= 2f;
        if (value < 1f) return start + span / 2f * value * value * value * value * value;
        value -= 2f;
        return start + span / 2f * (value * value * value * value * value + 2f);
    }

    public static float EaseInSine(float start, float end, float value)
    {
        float span = end - start;
        return start + span - span * MathF.Cos(value * HalfPi);
    }

    public static float EaseOutSine(float start, float end, float value) => start + (end - start) * MathF.Sin(value * HalfPi);

    public static float EaseInOutSine(float start, float end, float value) => start + (end - start) * -0.5f * (MathF.Cos(MathF.PI * value) - 1f);

    // The exponential curves never reach their ends on their own; pin them there as Penner does.
    public static float EaseInExpo(float start, float end, float value)
    {
        if (value <= 0f) return start;
        // At value 1 the power is exactly 1, so only the start needs pinning; unpinned, value 0
        // would give about 0.001 of the span.
        return start + (end - start) * MathF.Pow(2f, 10f * (value - 1f));
    }

    public static float EaseOutExpo(float start, float end, float value)
    {
        if (value >= 1f) return end;
        return start + (end - start) * (1f - MathF.Pow(2f, -10f * value));
    }

    public static float EaseInOutExpo(float start, float end, float value)
    {
        if (value <= 0f) return start;
        if (value >= 1f) return end;
        float span = end - start;
        value *= 2f;
        if (value < 1f) return start + span / 2f * MathF.Pow(2f, 10f * (value - 1f));
        value--;
        return start + span / 2f * (2f - MathF.Pow(2f, -10f * value));
    }

    /// <summary>
    /// Follows a quarter circle, so value must not pass 1: the square root would be of a negative
    /// number and the result NaN.
    /// </summary>
    public static float EaseInCirc(float start, float end, float value) => start - (end - start) * (MathF.Sqrt(1f - value * value) - 1f);

    public static float EaseOutCirc(float start, float end, float value)
    {
        value--;
        return start + (end - start) * MathF.Sqrt(1f - value * value);
    }

    public static float EaseInOutCirc(float start, float end, float value)
    {
        float span = end - start;
        value *= 2f;
        if (value < 1f) return start - span / 2f * (MathF.Sqrt(1f - value * value) - 1f);
        value -= 2f;
        return start + span / 2f * (MathF.Sqrt(1f - value * value) + 1f);
    }

    public static float EaseInBounce(float start, float end, float value)
    {
        float span = end - start;
        return start + span - EaseOutBounce(0f, span, 1f - value);
    }

    public static float EaseOutBounce(float start, float end, float value)
    {
        float span = end - start;
        const float k = BounceCoefficient;
        if (value < 1f / 2.75f) return start + span * (k * value * value);
        if (value < 2f / 2.75f)
        {
            // Centres the arc on its low point, 0.75 of the span. At either edge the distance is
            // 0.5 / 2.75, which adds 0.25 and brings the curve back to end. The next two arcs work
            // alike, dropping 1/16 and 1/64 of the span.
            value -= 1.5f / 2.75f;
            return start + span * (k * value * value + 0.75f);
        }
        if (value < 2.5f / 2.75f)
        {
            value -= 2.25f / 2.75f;
            return start + span * (k * value * value + 0.9375f);
        }
        value -= 2.625f / 2.75f;
        return start + span * (k * value * value + 0.984375f);
    }

    public static float EaseInOutBounce(float start, float end, float value)
    {
        float span = end - start;
        // Each half is a whole bounce over 0..span at half height, so start is added once, outside
        // the call.
        if (value < 0.5f) return start + EaseInBounce(0f, span, value * 2f) * 0.5f;
        return start + span * 0.5f + EaseOutBounce(0f, span, value * 2f - 1f) * 0.5f;
    }

    public static float EaseInBack(float start, float end, float value)
    {
        const float s = BackOvershoot;
        // The bracket stays negative until value is about 0.63, so the curve first backs away from
        // end, by about 10% of the span at most.
        return start + (end - start) * value * value * ((s + 1f) * value - s);
    }

    public static float EaseOutBack(float start, float end, float value)
    {
        const float s = BackOvershoot;
        value--;
        return start + (end - start) * (value * value * ((s + 1f) * value + s) + 1f);
    }

    public static float EaseInOutBack(float start, float end, float value)
    {
        const float s = BackInOutOvershoot;
        float span = end - start;
        value *= 2f;
        if (value < 1f) return start + span / 2f * (value * value * ((s + 1f) * value - s));
        value -= 2f;
        return start + span / 2f * (value * value * ((s + 1f) * value + s) + 2f);
    }

    public static float EaseInElastic(float start, float end, float value)
    {
        if (value <= 0f) return start;
        if (value >= 1f) return end;
        value--;
        return start - (end - start) * MathF.Pow(2f, 10f * value) * MathF.Sin((value - ElasticPhase) * MathF.Tau / ElasticPeriod);
    }

    public static float EaseOutElastic(float start, float end, float value)
    {
        if (value <= 0f) return start;
        if (value >= 1f) return end;
        // The sine is -1 at value 0, which gives start, and then swings past end: from 0 to 10,
        // value 0.15 gives 10 + 10 * 0.354 = 13.54.
        return end + (end - start) * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticPhase) * MathF.Tau / ElasticPeriod);
    }

    public static float EaseInOutElastic(float start, float end, float value)
    {
        if (value <= 0f) return start;
        if (value >= 1f) return end;
        float span = end - start;
        // Value now runs -1..1, with swings growing below 0 and fading above it; both formulas
        // give the midpoint at 0.
        value = value * 2f - 1f;
        float wave = MathF.Sin((value - ElasticPhase) * MathF.Tau / ElasticPeriod);
        if (value < 0f) return start - 0.5f * span * MathF.Pow(2f, 10f * value) * wave;
        return end + 0.5f * span * MathF.Pow(2f, -10f * value) * wave;
    }

    /// <summary>A decaying wobble around zero: 0 at 0 and at 1, first swinging toward <paramref name="amplitude"/>.</summary>
    public static float Punch(float amplitude, float value)
    {
        // The formula leaves about 0.00085 of the amplitude at 1, so this exact test is what
        // brings a punch fully to rest; TweenInstance.Advance supplies exactly 1 at a tween's end.
        if (value == 0f || value == 1f) return 0f;
        // The first swing is the largest and peaks near value 0.06 at about 0.63 of the amplitude,
        // because the decay has already begun.
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * MathF.Tau / ElasticPeriod);
    }

    /// <summary>
    /// The axes share one value, so the point moves along the straight line from start to end.
    /// </summary>
    public static Vector3 EaseInSine(Vector3 start, Vector3 end, float value) =>
        new(EaseInSine(start.X, end.X, value), EaseInSine(start.Y, end.Y, value), EaseInSine(start.Z, end.Z, value));

    public static Vector3 EaseOutSine(Vector3 start, Vector3 end, float value) =>
        new(EaseOutSine(start.X, end.X, value), EaseOutSine(start.Y, end.Y, value), EaseOutSine(start.Z, end.Z, value));

    public static Vector3 EaseOutCirc(Vector3 start, Vector3 end, float value) =>
        new(EaseOutCirc(start.X, end.X, value), EaseOutCirc(start.Y, end.Y, value), EaseOutCirc(start.Z, end.Z, value));
}
