namespace Tetherline.Platform.Physics;

/// <summary>How many Aether contacts a collider pair has (a chain makes one per segment) and what kind they are.</summary>
internal struct PairState
{
    public int Count;
    /// <summary>Decided when the pair started touching, so its exit is the same kind as its enter.</summary>
    public bool Trigger;
}
