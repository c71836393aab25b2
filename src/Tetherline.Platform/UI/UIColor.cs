using Microsoft.Xna.Framework;

namespace Tetherline.Platform.UI;

internal static class UIColor
{
    public static Color Multiply(Color a, Color b) => new(a.ToVector4() * b.ToVector4());

    public static Color WithAlpha(Color c, float alpha) { var v = c.ToVector4(); v.W *= alpha; return new Color(v); }

    /// <summary>Straight to premultiplied alpha, as the batcher's blend state expects.</summary>
    public static Color Premultiply(Color c) { var v = c.ToVector4(); return new Color(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W); }
}
