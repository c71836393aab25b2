/*
 * Converts colours to hue, saturation and value and back, so that callers can change brightness or
 * blend hues without working on red, green and blue. The implicit operators let it stand in for
 * Color in either direction. The numeric constructors clamp their input to 0..1, but the fields
 * are public and can be set past that range afterwards.
 */
using Microsoft.Xna.Framework;

namespace Orvane;

/// <summary>A colour as hue, saturation, value and alpha, each 0..1, with hue-aware blending.</summary>
public struct ColorHSV
{
    public float h;
    public float s;
    public float v;
    public float a;

    public ColorHSV(float h, float s, float v, float a)
    {
        this.h = Math.Clamp(h, 0f, 1f);
        this.s = Math.Clamp(s, 0f, 1f);
        this.v = Math.Clamp(v, 0f, 1f);
        this.a = Math.Clamp(a, 0f, 1f);
    }

    public ColorHSV(float h, float s, float v) : this(h, s, v, 1f) { }

    /// <summary>
    /// Integers are read on a 0..255 scale, hue included, so the literal type matters: 1 means
    /// 1/255 while 1f means full.
    /// </summary>
    public ColorHSV(int h, int s, int v, int a) : this(h / 255f, s / 255f, v / 255f, a / 255f) { }

    public ColorHSV(int h, int s, int v) : this(h / 255f, s / 255f, v / 255f, 1f) { }

    public ColorHSV(Color color)
    {
        var c = color.ToVector4();
        float max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        float min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        float delta = max - min;
        float hue = 0f;
        if (delta > 0f)
        {
            if (max == c.X) hue = (c.Y - c.Z) / delta;
            else if (max == c.Y) hue = 2f + (c.Z - c.X) / delta;
            else hue = 4f + (c.X - c.Y) / delta;
            hue /= 6f;
            // Magenta (1, 0, 1) gives (0 - 1) / 1 = -1, then -1/6, which wraps to about 0.833.
            if (hue < 0f) hue += 1f;
        }
        h = hue;
        s = max > 0f ? delta / max : 0f;
        v = max;
        a = c.W;
    }

    public Color ToColor()
    {
        if (s <= 0f) return new Color(v, v, v, a);
        // Hue 1 is the same red as hue 0; unwrapped it would give sector 6 and fall into the last
        // arm, which returns magenta at full saturation.
        float sector = (h >= 1f ? 0f : h) * 6f;
        int i = (int)MathF.Floor(sector);
        float f = sector - i;
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }

    public static implicit operator Color(ColorHSV c) => c.ToColor();

    public static implicit operator ColorHSV(Color c) => new(c);

    public static ColorHSV Lerp(ColorHSV c1, ColorHSV c2, float t)
    {
        float start = c1.h, end = c2.h;
        // Go round the shorter way, through red when that is closer.
        if (c1.h < c2.h && c2.h - c1.h > c1.h + 1f - c2.h) start = c1.h + 1f;
        else if (c1.h >= c2.h && c1.h - c2.h > c2.h + 1f - c1.h) end = c2.h + 1f;
        float u = Math.Clamp(t, 0f, 1f);
        float hue = start + (end - start) * u;
        // Brings the hue back into 0..1: from 0.9 to 0.1 the end becomes 1.1, so three quarters of
        // the way is 1.05, stored as 0.05.
        hue -= MathF.Floor(hue);
        return new ColorHSV(hue, c1.s + (c2.s - c1.s) * u, c1.v + (c2.v - c1.v) * u);
    }

    public static ColorHSV Lerp(Color c1, Color c2, float t) => Lerp(new ColorHSV(c1), new ColorHSV(c2), t);

    public override readonly string ToString() => $"HSVA({h:0.###}, {s:0.###}, {v:0.###}, {a:0.###})";
}
