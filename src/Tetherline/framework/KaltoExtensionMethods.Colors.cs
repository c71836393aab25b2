using Microsoft.Xna.Framework;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    public static Color ChangeAlpha(this Color color, float alpha) => new(color.R, color.G, color.B, ToByte(alpha));

    /// <summary>The colour with its HSV value replaced (0..1), alpha kept.</summary>
    public static Color SetColorV(this Color color, float value)
    {
        HsvColor.FromRgb(color, out float h, out float s, out _);
        return HsvColor.ToRgb(h, s, value, color.A);
    }

    /// <summary>The colour with its HSV saturation replaced (0..1), alpha kept.</summary>
    public static Color SetColorS(this Color color, float saturation)
    {
        HsvColor.FromRgb(color, out float h, out _, out float v);
        return HsvColor.ToRgb(h, saturation, v, color.A);
    }

    /// <summary>0xRRGGBBAA to a colour.</summary>
    public static Color ToColor(this uint colorCode) =>
        new((byte)(colorCode >> 24), (byte)(colorCode >> 16), (byte)(colorCode >> 8), (byte)colorCode);

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
