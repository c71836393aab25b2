using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>
/// The shape of one piece kind in its local frame at scale 1: entry at the origin heading +y. Everything a
/// piece needs to be drawn, collide and steer by: centre line, walls, mesh, pivot, exit and trigger boxes.
/// Left kinds are the right ones mirrored in x.
/// </summary>
public sealed class RoadPieceGeometry
{
    internal RoadPieceGeometry(RoadTypes kind, RoadPose[] centreLine, float baseRadius, Vector2? pivot,
        RoadPose perfectPoint, RoadBox? scorePoint, bool scorePointChangesLayer, RoadBox? flingGuide,
        RoadBox? earlyReleaseGuide, RoadBox? releaseGuide, RoadPose? finishLine)
    {
        Kind = kind;
        Sections = centreLine;
        BaseRadius = baseRadius;
        Pivot = pivot;
        PerfectPoint = perfectPoint;
        ScorePoint = scorePoint;
        ScorePointChangesLayer = scorePointChangesLayer;
        FlingGuide = flingGuide;
        EarlyReleaseGuide = earlyReleaseGuide;
        ReleaseGuide = releaseGuide;
        FinishLine = finishLine;

        CentreLine = new Vector2[centreLine.Length];
        LeftWall = new Vector2[centreLine.Length];
        RightWall = new Vector2[centreLine.Length];
        for (int i = 0; i < centreLine.Length; i++)
        {
            var s = centreLine[i];
            CentreLine[i] = s.Position;
            LeftWall[i] = s.TransformPoint(new Vector2(-RoadDimensions.HalfWidth, 0f));
            RightWall[i] = s.TransformPoint(new Vector2(RoadDimensions.HalfWidth, 0f));
        }
        Mesh = BuildMesh(LeftWall, RightWall);
        EnterTrigger = new RoadBox(new RoadPose(new Vector2(0f, EnterTriggerDepth / 2f), 0f),
            new Vector2(RoadDimensions.HalfWidth, EnterTriggerDepth / 2f));
    }

    /// <summary>
    /// Shallow, so that the road leaving a back turn, which passes 0.33 units beyond the back turn's entry line,
    /// never touches it.
    /// </summary>
    public const float EnterTriggerDepth = 0.3f;

    public RoadTypes Kind { get; }
    /// <summary>Centre-line samples with the road's heading at each.</summary>
    public RoadPose[] Sections { get; }
    public Vector2[] CentreLine { get; }
    /// <summary>Wall polylines, half the road width either side of the centre line; index i faces section i.</summary>
    public Vector2[] LeftWall { get; }
    public Vector2[] RightWall { get; }
    public RoadMesh Mesh { get; }
    public RoadPose Entry => Sections[0];
    /// <summary>Where the next piece starts; its rotation is the next piece's rotation.</summary>
    public RoadPose Exit => Sections[^1];
    /// <summary>Radius of the turn's arc; 0 for pieces without a turn.</summary>
    public float BaseRadius { get; }
    /// <summary>Centre of the turn's arc, where the pin stands; none for pieces without a turn.</summary>
    public Vector2? Pivot { get; }
    /// <summary>The point a perfect release must be near.</summary>
    public RoadPose PerfectPoint { get; }
    public RoadBox EnterTrigger { get; }
    /// <summary>The turn's number and its trigger, across the road at the end of the arc.</summary>
    public RoadBox? ScorePoint { get; }
    /// <summary>Passing the score point moves the car to the other drawing layer (the back turn's crossing).</summary>
    public bool ScorePointChangesLayer { get; }
    /// <summary>Computer drivers start holding here, just before the turn's window opens.</summary>
    public RoadBox? FlingGuide { get; }
    public RoadBox? EarlyReleaseGuide { get; }
    /// <summary>Computer drivers let go here, at the perfect point.</summary>
    public RoadBox? ReleaseGuide { get; }
    public RoadPose? FinishLine { get; }
    public bool IsTurn => Pivot.HasValue;

    public PerfectRing PerfectRing(float scale, GameSettings settings) => Tetherline.Road.Geometry.PerfectRing.For(BaseRadius, scale, settings);

    /// <summary>The same piece reflected in x, as a negative x scale shows it: walls swap sides, turns change hand.</summary>
    internal RoadPieceGeometry Mirrored(RoadTypes kind)
    {
        var sections = new RoadPose[Sections.Length];
        for (int i = 0; i < sections.Length; i++) sections[i] = Mirror(Sections[i]);
        return new RoadPieceGeometry(kind, sections, BaseRadius, Pivot.HasValue ? Mirror(Pivot.Value) : null,
            Mirror(PerfectPoint), Mirror(ScorePoint), ScorePointChangesLayer, Mirror(FlingGuide),
            Mirror(EarlyReleaseGuide), Mirror(ReleaseGuide), FinishLine.HasValue ? Mirror(FinishLine.Value) : null);
    }

    private static Vector2 Mirror(Vector2 p) => new(-p.X, p.Y);
    private static RoadPose Mirror(RoadPose p) => new(Mirror(p.Position), -p.Rotation);
    private static RoadBox? Mirror(RoadBox? b) => b.HasValue ? b.Value with { Pose = Mirror(b.Value.Pose) } : null;

    private static RoadMesh BuildMesh(Vector2[] left, Vector2[] right)
    {
        var vertices = new Vector2[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            vertices[2 * i] = left[i];
            vertices[2 * i + 1] = right[i];
        }
        var indices = new int[(left.Length - 1) * 6];
        // A mirrored strip runs the other way round; keep every triangle counter-clockwise.
        bool flip = Cross(right[0] - left[0], left[1] - left[0]) < 0f;
        for (int i = 0, k = 0; i < left.Length - 1; i++)
        {
            int l0 = 2 * i, r0 = l0 + 1, l1 = l0 + 2, r1 = l0 + 3;
            if (!flip)
            {
                indices[k++] = l0; indices[k++] = r0; indices[k++] = l1;
                indices[k++] = r0; indices[k++] = r1; indices[k++] = l1;
            }
            else
            {
                indices[k++] = l0; indices[k++] = l1; indices[k++] = r0;
                indices[k++] = r0; indices[k++] = l1; indices[k++] = r1;
            }
        }
        return new RoadMesh(vertices, indices);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
