namespace Tetherline.ArtGen.Index;

/// <summary>One sprite's entry in art-index.json.</summary>
public sealed record SpriteRecord(
    string Name,
    string File,
    int Width,
    int Height,
    float[] Pivot,
    float PixelsPerUnit,
    int[]? Border,
    bool Tintable,
    long Bytes);
