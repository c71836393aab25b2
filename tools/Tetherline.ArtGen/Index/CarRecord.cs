namespace Tetherline.ArtGen.Index;

/// <summary>
/// The sprites of one car, by sprite name: what a catalogue entry refers to. Neon strips are set only
/// for the neon style (drawn over the body and under it, in normal and perfect colours). Sizes and wheel
/// positions are in world units from the sprite's pivot, +y towards the nose: for colliders and trails.
/// </summary>
public sealed class CarRecord
{
    public required string Name { get; init; }
    public required string Style { get; init; }
    public required string Variant { get; init; }
    public required string Normal { get; init; }
    public required string Perfect { get; init; }
    public required string Shadow { get; init; }
    public required string Wreck { get; init; }
    public string? NeonTop { get; init; }
    public string? NeonTopPerfect { get; init; }
    public string? NeonBottom { get; init; }
    public string? NeonBottomPerfect { get; init; }
    public required float[] BodySize { get; init; }
    public required float[][] RearWheels { get; init; }
    public string? Note { get; init; }
}
