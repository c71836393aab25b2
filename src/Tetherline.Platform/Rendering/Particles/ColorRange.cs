using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Rendering;

/// <summary>A start colour picked between two colours for each particle (equal colours: a constant).</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color color => Max;

    public Vector4 Pick(RandomSource random) =>
        Min == Max ? Max.ToVector4() : Vector4.Lerp(Min.ToVector4(), Max.ToVector4(), random.Value);
}
