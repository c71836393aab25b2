namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// Turns a generated stretch into a seamless loop: the material just past the loop's end is crossfaded
/// into its start, so playing sample N-1 then sample 0 continues the sound as it was generated.
/// </summary>
public static class LoopSeam
{
    /// <param name="source">at least <paramref name="loopLength"/> + <paramref name="crossfade"/> samples</param>
    /// <returns>exactly <paramref name="loopLength"/> samples, to be played with the whole buffer looping</returns>
    public static float[] Close(ReadOnlySpan<float> source, int loopLength, int crossfade)
    {
        if (crossfade <= 0 || crossfade > loopLength)
            throw new ArgumentOutOfRangeException(nameof(crossfade), crossfade, "crossfade must be within the loop");
        if (source.Length < loopLength + crossfade)
            throw new ArgumentException($"need {loopLength + crossfade} samples, got {source.Length}", nameof(source));

        var loop = source[..loopLength].ToArray();
        for (int i = 0; i < crossfade; i++)
        {
            // Equal power: the two ends are unrelated noise, so their powers add.
            float x = (i + 0.5f) / crossfade;
            float fadeIn = MathF.Sin(0.5f * MathF.PI * x);
            float fadeOut = MathF.Cos(0.5f * MathF.PI * x);
            loop[i] = source[i] * fadeIn + source[loopLength + i] * fadeOut;
        }
        return loop;
    }
}
