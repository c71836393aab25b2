using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

namespace Tetherline.Road.Pieces;

/// <summary>
/// Collects coloured quads laid along a piece's centre line (bands at a lateral offset) into one mesh. Each quad
/// has its own vertices, so neighbouring blocks can have hard colour edges.
/// </summary>
internal sealed class MeshStrip
{
    /// <summary>Centre-line samples are split to at most this length, so kerb blocks on a straight have ends to stop at.</summary>
    private const float MaxStep = 0.3f;

    private readonly List<Vector3> vertices = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();
    private readonly RoadPose[] line;
    private readonly float[] distance;

    public MeshStrip(RoadPose[] centreLine)
    {
        line = Resample(centreLine);
        distance = new float[line.Length];
        for (int i = 1; i < line.Length; i++) distance[i] = distance[i - 1] + Vector2.Distance(line[i - 1].Position, line[i].Position);
    }

    public float Length => distance[^1];

    /// <summary>A band between two lateral offsets along the whole piece, coloured by offset (inner to outer).</summary>
    public MeshStrip Band(float from, float to, Color fromColor, Color toColor) => Blocks(from, to, 0f, fromColor, toColor, fromColor, toColor);

    /// <summary>
    /// A band split into blocks of <paramref name="block"/> length along the road, alternating between two colours
    /// (0 for one unbroken band). A transparent second colour makes dashes.
    /// </summary>
    public MeshStrip Blocks(float from, float to, float block, Color a, Color b) => Blocks(from, to, block, a, a, b, b);

    private MeshStrip Blocks(float from, float to, float block, Color a0, Color a1, Color b0, Color b1)
    {
        for (int i = 0; i + 1 < line.Length; i++)
        {
            bool second = block > 0f && (int)((distance[i] + distance[i + 1]) * 0.5f / block) % 2 == 1;
            var c0 = second ? b0 : a0;
            var c1 = second ? b1 : a1;
            if (c0.A == 0 && c1.A == 0) continue;
            Quad(line[i].TransformPoint(new Vector2(from, 0f)), line[i].TransformPoint(new Vector2(to, 0f)),
                line[i + 1].TransformPoint(new Vector2(to, 0f)), line[i + 1].TransformPoint(new Vector2(from, 0f)), c0, c1);
        }
        return this;
    }

    /// <summary>A free quad (corners in order), coloured from the first edge to the second.</summary>
    public MeshStrip Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color c0, Color c1)
    {
        int start = vertices.Count;
        vertices.Add(new Vector3(p0, 0f)); colors.Add(c0);
        vertices.Add(new Vector3(p1, 0f)); colors.Add(c1);
        vertices.Add(new Vector3(p2, 0f)); colors.Add(c1);
        vertices.Add(new Vector3(p3, 0f)); colors.Add(c0);
        Triangle(start, start + 1, start + 2);
        Triangle(start, start + 2, start + 3);
        return this;
    }

    // Counter-clockwise whichever way the band runs (mirrored offsets flip it).
    private void Triangle(int a, int b, int c)
    {
        var pa = vertices[a]; var pb = vertices[b]; var pc = vertices[c];
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        triangles.Add(a);
        if (cross >= 0f) { triangles.Add(b); triangles.Add(c); }
        else { triangles.Add(c); triangles.Add(b); }
    }

    public Mesh Build(string name) => new(name)
    {
        vertices = vertices.ToArray(),
        colors = colors.ToArray(),
        triangles = triangles.ToArray(),
    };

    private static RoadPose[] Resample(RoadPose[] centreLine)
    {
        var result = new List<RoadPose> { centreLine[0] };
        for (int i = 1; i < centreLine.Length; i++)
        {
            var a = centreLine[i - 1];
            var b = centreLine[i];
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a.Position, b.Position) / MaxStep));
            for (int k = 1; k <= n; k++)
            {
                float t = k / (float)n;
                result.Add(new RoadPose(Vector2.Lerp(a.Position, b.Position, t), MathHelper.Lerp(a.Rotation, b.Rotation, t)));
            }
        }
        return result.ToArray();
    }
}
