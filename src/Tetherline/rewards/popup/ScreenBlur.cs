using Microsoft.Xna.Framework;

namespace Tetherline.Rewards.Popup;

/// <summary>
/// Blurs a picture on the CPU: repeated separable box blurs (three passes come close to a Gaussian). Used
/// once per popup on a half-size frame, so there is no shader to ship. The result is opaque.
/// </summary>
public static class ScreenBlur
{
    public const int DefaultRadius = 6;
    public const int DefaultPasses = 3;

    /// <summary>Blurs <paramref name="pixels"/> (rows of <paramref name="width"/>) in place; <paramref name="scratch"/> holds at least as many.</summary>
    public static void Blur(Color[] pixels, int width, int height, int radius, int passes, Color[] scratch)
    {
        for (int p = 0; p < passes; p++) Pass(pixels, width, height, radius, scratch);
        MakeOpaque(pixels, width, height);
    }

    /// <summary>One box blur across and then down, in place: callers may spread the passes over frames.</summary>
    public static void Pass(Color[] pixels, int width, int height, int radius, Color[] scratch)
    {
        if (width <= 0 || height <= 0 || radius <= 0) return;
        int count = width * height;
        if (pixels.Length < count || scratch.Length < count) throw new ArgumentException("The buffers are smaller than the picture.");
        BoxPass(pixels, scratch, width, height, radius, horizontal: true);
        BoxPass(scratch, pixels, width, height, radius, horizontal: false);
    }

    public static void MakeOpaque(Color[] pixels, int width, int height)
    {
        int count = Math.Min(pixels.Length, width * height);
        for (int i = 0; i < count; i++) pixels[i].A = 255;
    }

    /// <summary>One box pass along rows or columns; edges repeat the outermost pixel.</summary>
    private static void BoxPass(Color[] source, Color[] target, int width, int height, int radius, bool horizontal)
    {
        int lines = horizontal ? height : width;
        int length = horizontal ? width : height;
        int step = horizontal ? 1 : width;
        int window = 2 * radius + 1;
        for (int line = 0; line < lines; line++)
        {
            int start = horizontal ? line * width : line;
            int r = 0, g = 0, b = 0;
            for (int k = -radius; k <= radius; k++)
            {
                var c = source[start + Math.Clamp(k, 0, length - 1) * step];
                r += c.R; g += c.G; b += c.B;
            }
            for (int i = 0; i < length; i++)
            {
                target[start + i * step] = new Color((byte)(r / window), (byte)(g / window), (byte)(b / window), (byte)255);
                var leaving = source[start + Math.Clamp(i - radius, 0, length - 1) * step];
                var entering = source[start + Math.Clamp(i + radius + 1, 0, length - 1) * step];
                r += entering.R - leaving.R;
                g += entering.G - leaving.G;
                b += entering.B - leaving.B;
            }
        }
    }
}
