/*
 * Adjusts colours in HSV and packs them into bytes for premultiplied blending. ShiftHsva goes to
 * HSV and back through the two converters, and its straight-alpha result is what Premultiply
 * expects. Shifting has to come first, because channels already scaled by alpha would read as a
 * darker value.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>Colour maths for drawing: HSVA shifts and premultiplied vertex colours.</summary>
public static class ColorAdjust
{
    /// <summary>Shifts hue by adjust.X turns (wrapped) and adds adjust.Y/Z/W to saturation, value, alpha (clamped).</summary>
    public static Vector4 ShiftHsva(Vector4 rgba, Vector4 adjust)
    {
        if (adjust == Vector4.Zero) return rgba;
        RgbToHsv(rgba.X, rgba.Y, rgba.Z, out float h, out float s, out float v);
        h += adjust.X;
        // Floor also wraps negative hues: -0.25 - (-1) = 0.75.
        h -= MathF.Floor(h);
        s = Math.Clamp(s + adjust.Y, 0f, 1f);
        v = Math.Clamp(v + adjust.Z, 0f, 1f);
        HsvToRgb(h, s, v, out float r, out float g, out float b);
        return new Vector4(r, g, b, Math.Clamp(rgba.W + adjust.W, 0f, 1f));
    }

    /// <summary>A straight-alpha colour as the premultiplied vertex colour the batcher draws with.</summary>
    public static Color Premultiply(Vector4 rgba)
    {
        float a = Math.Clamp(rgba.W, 0f, 1f);
        return new Color(ToByte(rgba.X * a), ToByte(rgba.Y * a), ToByte(rgba.Z * a), ToByte(a));
    }

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 becomes 127.5 + 0.5 = 128.
    /// </summary>
    private static int ToByte(float v) => (int)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public static void RgbToHsv(float r, float g, float b, out float h, out float s, out float v)
    {
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float d = max - min;
        v = max;
        s = max <= 0f ? 0f : d / max;
        // Greys have no hue; returning 0 avoids dividing by a zero spread.
        if (d <= 0f) { h = 0f; return; }
        // The 6 keeps hues between magenta and red positive: (1, 0, 0.5) gives -0.5 + 6 = 5.5,
        // then 5.5 / 6 = 0.917.
        if (max == r) h = (g - b) / d + (g < b ? 6f : 0f);
        else if (max == g) h = (b - r) / d + 2f;
        else h = (r - g) / d + 4f;
        h /= 6f;
    }

    public static void HsvToRgb(float h, float s, float v, out float r, out float g, out float b)
    {
        h = (h - MathF.Floor(h)) * 6f;
        // A tiny negative hue can round up to exactly 6 above; the remainder sends it to sector 0,
        // the same red as hue 0.
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        switch (sector)
        {
            case 0: r = v; g = t; b = p; break;
            case 1: r = q; g = v; b = p; break;
            case 2: r = p; g = v; b = t; break;
            case 3: r = p; g = q; b = v; break;
            case 4: r = t; g = p; b = v; break;
            default: r = v; g = p; b = q; break;
        }
    }
}
