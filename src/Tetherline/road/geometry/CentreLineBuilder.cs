using Microsoft.Xna.Framework;

namespace Tetherline.Road.Geometry;

/// <summary>Walks a piece's centre line from its entry (origin, heading +y) through straights and clockwise arcs.</summary>
internal sealed class CentreLineBuilder
{
    private readonly List<RoadPose> samples = new() { RoadPose.Origin };

    public RoadPose Current => samples[^1];
    public Vector2? LastPivot { get; private set; }

    public CentreLineBuilder Straight(float length)
    {
        var p = Current;
        samples.Add(p with { Position = p.Position + p.Up * length });
        return this;
    }

    /// <summary>A clockwise (right-hand) arc round a pivot on the right of the current heading.</summary>
    public CentreLineBuilder ArcRight(float radius, float sweepDegrees)
    {
        var start = Current;
        var pivot = start.Position + start.Right * radius;
        var fromPivot = start.Position - pivot;
        int steps = (int)MathF.Ceiling(sweepDegrees / RoadDimensions.MaxArcStepDegrees);
        for (int i = 1; i <= steps; i++)
        {
            // Exact end angle on the last step, so the exit pose carries no summed rounding.
            float angle = sweepDegrees * i / steps;
            float r = MathHelper.ToRadians(-angle);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            var offset = new Vector2(fromPivot.X * c - fromPivot.Y * s, fromPivot.X * s + fromPivot.Y * c);
            samples.Add(new RoadPose(pivot + offset, start.Rotation - angle));
        }
        LastPivot = pivot;
        return this;
    }

    public RoadPose[] Build() => samples.ToArray();
}
