namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Soft clipping curves: they round peaks off instead of cutting them, adding warm harmonics.</summary>
public static class Saturator
{
    /// <summary>tanh drive, scaled so an input of ±1 still comes out at ±1.</summary>
    public static float Soft(float x, float drive) => MathF.Tanh(drive * x) / MathF.Tanh(drive);

    /// <summary>Linear up to <paramref name="knee"/>, then bends smoothly so nothing passes <paramref name="ceiling"/>.</summary>
    public static float Limit(float x, float knee, float ceiling)
    {
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        float room = ceiling - knee;
        float bent = knee + room * MathF.Tanh((a - knee) / room);
        return x < 0f ? -bent : bent;
    }

    public static void Soft(Span<float> samples, float drive)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Soft(samples[i], drive);
    }
}
