using Tetherline.Platform.Core;

namespace Tetherline.Platform.Rendering;

/// <summary>A value picked uniformly between two bounds for each particle (equal bounds: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float constant => Max;

    public float Pick(RandomSource random) => Min == Max ? Min : Min + (Max - Min) * random.Value;
}
