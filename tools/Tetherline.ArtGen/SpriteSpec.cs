using SkiaSharp;

namespace Tetherline.ArtGen;

/// <summary>
/// One sprite to render: its index name, file (relative to the art folder), canvas size, pivot (0..1,
/// bottom-left origin), pixels per world unit, optional nine-slice border (left, bottom, right, top, in
/// pixels) and whether it is drawn white to be tinted at run time.
/// </summary>
public sealed record SpriteSpec(
    string Name,
    string File,
    int Width,
    int Height,
    float PixelsPerUnit,
    Action<SKCanvas> Draw,
    float PivotX = 0.5f,
    float PivotY = 0.5f,
    int[]? Border = null,
    bool Tintable = false);
