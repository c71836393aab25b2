namespace Tetherline.Platform.Rendering;

/// <summary>Multiplies each particle's start colour by a gradient over its life.</summary>
public sealed class ParticleColorOverLifetime
{
    public bool enabled { get; set; }
    public ColorGradient? color { get; set; }
}
