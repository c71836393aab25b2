using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>The filled road surface as a triangle list, counter-clockwise.</summary>
public sealed class RoadMesh
{
    public RoadMesh(Vector2[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
    }

    public Vector2[] Vertices { get; }
    public int[] Indices { get; }
    public int TriangleCount => Indices.Length / 3;
}
