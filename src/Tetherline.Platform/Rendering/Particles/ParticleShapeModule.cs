namespace Tetherline.Platform.Rendering;

/// <summary>Where particles are born and which way they start moving.</summary>
public sealed class ParticleShapeModule
{
    public bool enabled { get; set; } = true;
    public ParticleShapeKind shapeType { get; set; } = ParticleShapeKind.Cone;
    public float radius { get; set; } = 1f;
    /// <summary>Cone half-angle in degrees.</summary>
    public float angle { get; set; } = 25f;
    /// <summary>Circle arc in degrees, starting at the transform's right axis, counter-clockwise.</summary>
    public float arc { get; set; } = 360f;
}
