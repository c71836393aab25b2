namespace Tetherline.Platform.Physics;

/// <summary>A begin or end reported by Aether, kept until it is dispatched after the step.</summary>
internal readonly struct ContactEvent
{
    public readonly Collider2D A, B;
    public readonly bool Begin;

    public ContactEvent(Collider2D a, Collider2D b, bool begin) { A = a; B = b; Begin = begin; }
}
