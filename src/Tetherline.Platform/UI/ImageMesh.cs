using Microsoft.Xna.Framework;

namespace Tetherline.Platform.UI;

/// <summary>The triangles of each image type, in the image's local rectangle.</summary>
public static class ImageMesh
{
    private static readonly Rect Unit = new(0, 0, 1, 1);

    public static void Simple(UIMesh mesh, Rect rect) => mesh.AddQuad(rect, Unit);

    /// <summary>Nine slices: corners keep their size, edges stretch one way, the centre both. Border: left, bottom, right, top in local units.</summary>
    public static void Sliced(UIMesh mesh, Rect rect, Vector4 border, Vector4 uvBorder, bool fillCenter = true)
    {
        // Borders wider than the rectangle shrink together so the corners meet.
        float sx = border.X + border.Z > rect.width && border.X + border.Z > 0 ? rect.width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > rect.height && border.Y + border.W > 0 ? rect.height / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { rect.xMin, rect.xMin + border.X * sx, rect.xMax - border.Z * sx, rect.xMax };
        Span<float> ys = stackalloc float[] { rect.yMin, rect.yMin + border.Y * sy, rect.yMax - border.W * sy, rect.yMax };
        Span<float> us = stackalloc float[] { 0f, uvBorder.X, 1f - uvBorder.Z, 1f };
        Span<float> vs = stackalloc float[] { 0f, uvBorder.Y, 1f - uvBorder.W, 1f };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                mesh.AddQuad(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]));
            }
    }

    /// <summary>A bar filled from one edge: horizontal origin 0 left / 1 right, vertical 0 bottom / 1 top.</summary>
    public static void Linear(UIMesh mesh, Rect rect, bool horizontal, float amount, int origin)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        float a0 = origin == 0 ? 0f : 1f - amount, a1 = origin == 0 ? amount : 1f;
        var uv = horizontal ? Rect.MinMax(a0, 0, a1, 1) : Rect.MinMax(0, a0, 1, a1);
        mesh.AddQuad(new Rect(rect.PointAt(uv.min), rect.size * uv.size), uv);
    }

    /// <summary>
    /// A pie of <paramref name="amount"/> of a full turn from the origin edge's midpoint (0 bottom, 1 right,
    /// 2 top, 3 left), as a fan from the centre whose rim follows the rectangle's edges.
    /// </summary>
    public static void Radial360(UIMesh mesh, Rect rect, float amount, int origin, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        int centre = mesh.AddVertex(rect.center, new Vector2(0.5f));
        int previous = AddRim(mesh, rect, start);
        // Corners sit at odd multiples of 45°; each one passed bends the rim.
        float step = MathF.PI / 2;
        float corner = clockwise
            ? MathF.Floor((start - MathF.PI / 4) / step) * step + MathF.PI / 4
            : MathF.Ceiling((start - MathF.PI / 4) / step) * step + MathF.PI / 4;
        if (MathF.Abs(corner - start) < 1e-6f) corner += clockwise ? -step : step;
        float end = start + sweep;
        while (clockwise ? corner > end : corner < end)
        {
            int c = AddRim(mesh, rect, corner);
            mesh.AddTriangle(centre, previous, c);
            previous = c;
            corner += clockwise ? -step : step;
        }
        mesh.AddTriangle(centre, previous, AddRim(mesh, rect, end));
    }

    private static int AddRim(UIMesh mesh, Rect rect, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float t = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        var uv = new Vector2(Math.Clamp(0.5f + c * t, 0f, 1f), Math.Clamp(0.5f + s * t, 0f, 1f));
        return mesh.AddVertex(rect.PointAt(uv), uv);
    }
}
