using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    // Stays per thread: a scratch buffer each call fills and reads, holding nothing of any game between calls.
    [ThreadStatic] private static Vector3[]? cornerBuffer;

    /// <summary>The screen-space box around an interface rectangle (pixels, bottom-left origin).</summary>
    public static Rect SimpleRect(this RectTransform t)
    {
        var corners = cornerBuffer ??= new Vector3[4];
        t.GetWorldCorners(corners);
        float xMin = corners[0].X, xMax = xMin, yMin = corners[0].Y, yMax = yMin;
        for (int i = 1; i < 4; i++)
        {
            xMin = MathF.Min(xMin, corners[i].X); xMax = MathF.Max(xMax, corners[i].X);
            yMin = MathF.Min(yMin, corners[i].Y); yMax = MathF.Max(yMax, corners[i].Y);
        }
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    /// <summary>Whether two interface rectangles overlap on screen.</summary>
    public static bool CollidesWith(this RectTransform r1, RectTransform r2)
    {
        var a = r1.SimpleRect();
        var b = r2.SimpleRect();
        // Touching edges count as overlap: xMax 100 against xMin 100 collides.
        return a.xMin <= b.xMax && b.xMin <= a.xMax && a.yMin <= b.yMax && b.yMin <= a.yMax;
    }
}
