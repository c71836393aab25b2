namespace Tetherline.Platform.Audio;

internal static class AudioGain
{
    /// <summary>Clamps to [0, 1]; NaN becomes 0.</summary>
    public static float Clamp01(float value) => value > 0f ? MathF.Min(value, 1f) : 0f;
}
