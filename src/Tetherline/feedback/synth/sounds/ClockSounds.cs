/*
 * Renders both sounds through one knock routine, so they differ only in pitch and seed.
 */
namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>The continue countdown's clock: two wooden knocks a fifth apart.</summary>
public static class ClockSounds
{
    public static float[] Tick(int seed) => Knock(Notes.Hz(Notes.E6), seed);

    /// <summary>
    /// Dividing by 1.5 lowers the tick's pitch by a 3:2 fifth.
    /// </summary>
    public static float[] Tock(int seed) => Knock(Notes.Hz(Notes.E6) / 1.5f, seed);

    private static float[] Knock(float hz, int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.12f)];
        WoodClick.Add(buffer, 0f, hz, 0.014f, 1f, seed);
        return ClipFinisher.OneShot(buffer);
    }
}
