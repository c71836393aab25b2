using SkiaSharp;

namespace Tetherline.ArtGen.Cars;

/// <summary>
/// One colourway of a car style. Accent colours decals and stripes; Glow is the fever aura. The neon
/// colours are the strip colours of the neon style in its normal and perfect looks.
/// </summary>
public sealed record CarVariant(
    CarShape Shape,
    string Variant,
    SKColor Body,
    SKColor Accent,
    SKColor Glow,
    SKColor? NeonNormal = null,
    SKColor? NeonPerfect = null)
{
    public string Name => $"{Shape.Key}_{Variant}";
}
