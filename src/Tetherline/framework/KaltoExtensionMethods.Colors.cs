using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    public static Color ChangeAlpha(this Color color, float alpha) => new(color.R, color.G, color.B, ToByte(alpha));

    public static void SetAlpha(this Graphic graphic, float a) => graphic.color = graphic.color.ChangeAlpha(a);

    public static void SetAlpha(this SpriteRenderer renderer, float a) => renderer.color = renderer.color.ChangeAlpha(a);

    /// <summary>The colour with its HSV value replaced (0..1), alpha kept.</summary>
    public static Color SetColorV(this Color color, float value)
    {
        var c = color.ToVector3();
        ColorAdjust.RgbToHsv(c.X, c.Y, c.Z, out float h, out float s, out _);
        return FromHsv(h, s, value, color.A);
    }

    /// <summary>The colour with its HSV saturation replaced (0..1), alpha kept.</summary>
    public static Color SetColorS(this Color color, float saturation)
    {
        var c = color.ToVector3();
        ColorAdjust.RgbToHsv(c.X, c.Y, c.Z, out float h, out _, out float v);
        return FromHsv(h, saturation, v, color.A);
    }

    /// <summary>0xRRGGBBAA to a colour.</summary>
    public static Color ToColor(this uint colorCode) =>
        new((byte)(colorCode >> 24), (byte)(colorCode >> 16), (byte)(colorCode >> 8), (byte)colorCode);

    /// <summary>Gives every vertex of the filter's mesh one colour.</summary>
    public static void ChangeMeshColor(this MeshFilter filter, Color color)
    {
        var mesh = filter.sharedMesh;
        if (mesh is null) return;
        var colors = mesh.colors;
        if (colors.Length != mesh.vertexCount) colors = new Color[mesh.vertexCount];
        Array.Fill(colors, color);
        mesh.colors = colors;
    }

    /// <summary>The colour of the mesh's first vertex; white for a mesh without vertex colours.</summary>
    public static Color GetMeshColor(this MeshFilter filter)
    {
        var colors = filter.sharedMesh?.colors;
        return colors is { Length: > 0 } ? colors[0] : Color.White;
    }

    private static Color FromHsv(float h, float s, float v, byte alpha)
    {
        ColorAdjust.HsvToRgb(h, Math.Clamp(s, 0f, 1f), Math.Clamp(v, 0f, 1f), out float r, out float g, out float b);
        return new Color(r, g, b, alpha / 255f);
    }

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
