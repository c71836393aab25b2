namespace Tetherline.ArtGen.Index;

/// <summary>
/// The sprites of one car, by sprite name: what a catalogue entry refers to. Neon strips are set only
/// for the neon style (drawn over the body and under it, in normal and perfect colours).
/// </summary>
public sealed record CarRecord(
    string Name,
    string Style,
    string Variant,
    string Normal,
    string Perfect,
    string Shadow,
    string Wreck,
    string? NeonTop = null,
    string? NeonTopPerfect = null,
    string? NeonBottom = null,
    string? NeonBottomPerfect = null,
    string? Note = null);
