namespace Tetherline.Platform.Physics;

/// <summary>What a behaviour is told when its collider starts or stops touching another.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; internal set; } = null!;
    public Collider2D otherCollider { get; internal set; } = null!;
}
