namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Frequency glides from one value to another over a time, held at the end value afterwards.</summary>
public static class Sweep
{
    /// <summary>An even glide in pitch (equal ratios per second), the way a pitch bend sounds.</summary>
    public static float Exponential(float from, float to, float t, float length)
    {
        float x = Math.Clamp(t / length, 0f, 1f);
        return from * MathF.Pow(to / from, x);
    }

    public static float Linear(float from, float to, float t, float length)
    {
        float x = Math.Clamp(t / length, 0f, 1f);
        return from + (to - from) * x;
    }
}
