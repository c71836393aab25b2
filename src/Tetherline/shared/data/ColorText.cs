/*
 * Converts between colours and their hex text, with the channels in the order red, green, blue,
 * alpha. Format writes all eight digits, and TryParse reads them back.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Tetherline.Shared.Data;

/// <summary>Colours in data assets are written "#RRGGBB" or "#RRGGBBAA".</summary>
public static class ColorText
{
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits mean full opacity: FF8000 is shifted up one byte and becomes FF8000FF.
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static string Format(Color c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
}
