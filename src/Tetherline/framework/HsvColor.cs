/*
 * Converts between RGB and HSV by cutting the hue circle into six sectors: FromRgb finds the
 * sector from the largest channel, and ToRgb uses it to choose the channel order.
 */
using Microsoft.Xna.Framework;

namespace Orvane;

/// <summary>RGB ↔ HSV, all channels 0..1 (hue as a fraction of a turn).</summary>
public static class HsvColor
{
    public static void FromRgb(Color color, out float h, out float s, out float v)
    {
        var c = color.ToVector3();
        float max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        float min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        float delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        // Grey has no hue, so 0 is reported; returning here also avoids dividing by a zero delta
        // below.
        if (delta <= 0f) { h = 0f; return; }
        float sector = max == c.X ? (c.Y - c.Z) / delta
            : max == c.Y ? 2f + (c.Z - c.X) / delta
            : 4f + (c.X - c.Y) / delta;
        h = sector / 6f;
        // Red with more blue than green lands below zero: (1, 0, 0.5) gives sector −0.5, hue
        // −0.083, wrapped to 0.917.
        if (h < 0f) h += 1f;
    }

    public static Color ToRgb(float h, float s, float v, byte alpha)
    {
        s = Math.Clamp(s, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f);
        // Whole turns drop out, so hues 1.25 and −0.75 both give sector 1.5.
        float sector = (h - MathF.Floor(h)) * 6f;
        int i = (int)sector % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        var rgb = i switch
        {
            0 => new Vector3(v, t, p),
            1 => new Vector3(q, v, p),
            2 => new Vector3(p, v, t),
            3 => new Vector3(p, q, v),
            4 => new Vector3(t, p, v),
            _ => new Vector3(v, p, q),
        };
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha / 255f);
    }
}
