/*
 * Keeps key times and colours in parallel arrays, checked for order once in the constructor so
 * that Evaluate can scan forward and blend the two keys around t.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>Colour keys over 0..1, blended linearly (straight alpha); before the first and after the last key the end keys hold.</summary>
public sealed class ColorGradient
{
    private readonly float[] times;
    private readonly Vector4[] colors;

    public ColorGradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        colors = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // Equal times pass and make a hard step.
            if (i > 0 && keys[i].time < keys[i - 1].time) throw new ArgumentException("Gradient keys must be in time order.", nameof(keys));
            times[i] = keys[i].time;
            colors[i] = keys[i].color.ToVector4();
        }
    }

    public static ColorGradient Fade(Color from, Color to) => new((0f, from), (1f, to));

    public Vector4 Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        // The first key at or after t ends the segment. With keys at 0, 0.5, 0.5 and 1, t = 0.5
        // returns the second key's colour, while anything just above blends from the third.
        for (int i = 1; i < times.Length; i++)
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                return span <= 0f ? colors[i] : Vector4.Lerp(colors[i - 1], colors[i], (t - times[i - 1]) / span);
            }
        return colors[^1];
    }
}
