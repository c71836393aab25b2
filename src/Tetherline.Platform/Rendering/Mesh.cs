using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Triangles in local space: positions, optional per-vertex colours (straight alpha) and uvs, and
/// indices in threes. Built from geometry, so it stays sharp at any zoom.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertexArray = Array.Empty<Vector3>();
    private Color[] colorArray = Array.Empty<Color>();
    private Vector2[] uvArray = Array.Empty<Vector2>();
    private int[] triangleArray = Array.Empty<int>();
    private Bounds localBounds;

    public Mesh(string name = "Mesh") { this.name = name; }

    public string name { get; set; }
    public int vertexCount => vertexArray.Length;

    /// <summary>Setting replaces the positions and recalculates the bounds; the array is kept, not copied.</summary>
    public Vector3[] vertices
    {
        get => vertexArray;
        set { vertexArray = value ?? throw new ArgumentNullException(nameof(value)); RecalculateBounds(); }
    }

    /// <summary>One colour per vertex, or empty for white.</summary>
    public Color[] colors { get => colorArray; set => colorArray = value ?? Array.Empty<Color>(); }

    /// <summary>One uv per vertex (0..1 across the renderer's sprite), or empty.</summary>
    public Vector2[] uv { get => uvArray; set => uvArray = value ?? Array.Empty<Vector2>(); }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] triangles
    {
        get => triangleArray;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': {value.Length} indices are not whole triangles.", nameof(value));
            for (int i = 0; i < value.Length; i++)
                if ((uint)value[i] >= (uint)vertexArray.Length)
                    throw new ArgumentException($"Mesh '{name}': index {value[i]} at {i} is outside the {vertexArray.Length} vertices.", nameof(value));
            triangleArray = value;
        }
    }

    public Bounds bounds => localBounds;

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0) { localBounds = default; return; }
        var min = new Vector2(vertexArray[0].X, vertexArray[0].Y);
        var max = min;
        for (int i = 1; i < vertexArray.Length; i++)
        {
            var p = new Vector2(vertexArray[i].X, vertexArray[i].Y);
            min = Vector2.Min(min, p); max = Vector2.Max(max, p);
        }
        localBounds = new Bounds(min, max);
    }

    public void Clear()
    {
        triangleArray = Array.Empty<int>();
        vertexArray = Array.Empty<Vector3>();
        colorArray = Array.Empty<Color>();
        uvArray = Array.Empty<Vector2>();
        localBounds = default;
    }
}
