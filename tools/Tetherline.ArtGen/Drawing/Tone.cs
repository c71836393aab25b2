using SkiaSharp;

namespace Tetherline.ArtGen.Drawing;

/// <summary>Colour arithmetic in sRGB, enough for shading ramps.</summary>
public static class Tone
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f));

    /// <summary>Scales saturation and value in HSV; hue kept.</summary>
    public static SKColor Adjust(SKColor c, float saturation, float value)
    {
        c.ToHsv(out float h, out float s, out float v);
        return SKColor.FromHsv(h, Math.Clamp(s * saturation, 0f, 100f), Math.Clamp(v * value, 0f, 100f), c.Alpha);
    }

    /// <summary>
    /// A shade of the colour as a painter mixes it: darker and richer, with warm hues pushed towards red and
    /// cool ones towards violet, so yellows do not turn olive.
    /// </summary>
    public static SKColor Shade(SKColor c, float value)
    {
        c.ToHsv(out float h, out float s, out float v);
        float shift = h is > 20f and < 100f ? -12f : h is > 150f and < 260f ? 10f : 0f;
        return SKColor.FromHsv((h + shift + 360f) % 360f, Math.Clamp(s * 1.08f + 4f, 0f, 100f), v * value, c.Alpha);
    }

    public static SKColor Hsv(float hue, float saturation, float value, float alpha = 1f) =>
        SKColor.FromHsv(((hue % 360f) + 360f) % 360f, saturation * 100f, value * 100f, (byte)(alpha * 255f));
}
