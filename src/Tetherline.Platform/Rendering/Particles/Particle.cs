using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>One live particle; positions are in the system's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public Vector4 StartColor;
}
