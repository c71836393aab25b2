using Microsoft.Xna.Framework;

namespace Tetherline.Platform.UI;

/// <summary>
/// Triangles of one graphic in its local space. Texture coordinates are fractions of the sprite's region,
/// u to the right and v up; the batcher maps them into the texture. Reused between graphics.
/// </summary>
public sealed class UIMesh
{
    public Vector2[] Positions = new Vector2[16];
    public Vector2[] Uvs = new Vector2[16];
    public int[] Indices = new int[48];
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public void Clear() { VertexCount = 0; IndexCount = 0; }

    public int AddVertex(Vector2 position, Vector2 uv)
    {
        if (VertexCount == Positions.Length) { Array.Resize(ref Positions, VertexCount * 2); Array.Resize(ref Uvs, VertexCount * 2); }
        Positions[VertexCount] = position;
        Uvs[VertexCount] = uv;
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > Indices.Length) Array.Resize(ref Indices, Indices.Length * 2);
        Indices[IndexCount++] = a; Indices[IndexCount++] = b; Indices[IndexCount++] = c;
    }

    /// <summary>A quad from local rectangle <paramref name="r"/> with texture fractions <paramref name="uv"/>.</summary>
    public void AddQuad(Rect r, Rect uv)
    {
        int a = AddVertex(r.min, uv.min);
        int b = AddVertex(new Vector2(r.xMin, r.yMax), new Vector2(uv.xMin, uv.yMax));
        int c = AddVertex(r.max, uv.max);
        int d = AddVertex(new Vector2(r.xMax, r.yMin), new Vector2(uv.xMax, uv.yMin));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Sum of triangle areas (local units²); what tests check geometry against.</summary>
    public float Area()
    {
        float area = 0f;
        for (int i = 0; i < IndexCount; i += 3)
        {
            var p = Positions[Indices[i]]; var q = Positions[Indices[i + 1]]; var r = Positions[Indices[i + 2]];
            area += MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y)) * 0.5f;
        }
        return area;
    }
}
