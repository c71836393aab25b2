/*
 * Evaluates a number over time from parallel arrays of key times and values, relying on the order
 * checked in the constructor to find the segment around t with one forward scan.
 */
namespace Tetherline.Platform.Rendering;

/// <summary>A piecewise-linear curve over 0..1; the end keys hold outside their range.</summary>
public sealed class FloatCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public FloatCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // Two keys may share a time, which makes the curve jump there.
            if (i > 0 && keys[i].time < keys[i - 1].time) throw new ArgumentException("Curve keys must be in time order.", nameof(keys));
            times[i] = keys[i].time;
            values[i] = keys[i].value;
        }
    }

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        // Keys (0, 2) and (0.5, 4) at t = 0.25 give 2 + 2 * 0.25 / 0.5 = 3. At a shared time the
        // earlier key's value is returned.
        for (int i = 1; i < times.Length; i++)
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                return span <= 0f ? values[i] : values[i - 1] + (values[i] - values[i - 1]) * (t - times[i - 1]) / span;
            }
        return values[^1];
    }
}
