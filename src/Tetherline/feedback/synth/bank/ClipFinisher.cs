namespace Tetherline.Feedback.Synth.Bank;

/// <summary>
/// The last steps every sound goes through, so the whole bank sits at one balanced level: one-shots at
/// <see cref="OneShotLevelDb"/>, the loops (which play under everything else for seconds) quieter.
/// </summary>
public static class ClipFinisher
{
    public const float OneShotLevelDb = -17f;
    public const float LoopLevelDb = -25f;
    public const float Ceiling = 0.95f;

    /// <summary>Below this a sound's tail is inaudible and is cut off.</summary>
    private const float TailThreshold = 0.0005f;

    public static float[] OneShot(float[] raw)
    {
        Mix.RemoveDc(raw);
        float peak = Loudness.Peak(raw);
        int length = Math.Max(Mix.AudibleLength(raw, peak * TailThreshold), 1);
        var samples = length == raw.Length ? raw : raw[..length];
        Mix.FadeEdges(samples, 0.001f, MathF.Min(0.04f, SynthFormat.Seconds(samples.Length) / 4f));
        Loudness.Normalize(samples, OneShotLevelDb, Ceiling);
        return samples;
    }

    public static float[] Loop(float[] raw, int loopLength, int crossfade)
    {
        Mix.RemoveDc(raw);
        var samples = LoopSeam.Close(raw, loopLength, crossfade);
        Loudness.Normalize(samples, LoopLevelDb, Ceiling);
        return samples;
    }
}
