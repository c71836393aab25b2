/*
 * Carries finished samples with their name and kind, and derives the rest from them.
 */
namespace Tetherline.Feedback.Synth.Bank;

/// <summary>One generated sound: mono float samples in [-1, 1] at <see cref="SynthFormat.SampleRate"/>.</summary>
public sealed class SynthClip
{
    public SynthClip(string name, SoundKind kind, float[] samples)
    {
        Name = name;
        Kind = kind;
        // Keeps the caller's array without copying, so later writes to it change this clip.
        Samples = samples;
    }

    public string Name { get; }
    public SoundKind Kind { get; }
    public float[] Samples { get; }

    public bool IsLoop => Kind == SoundKind.Loop;
    public int SampleRate => SynthFormat.SampleRate;
    /// <summary>
    /// Computed from the sample count: 22050 samples give 0.5 s.
    /// </summary>
    public float DurationSeconds => SynthFormat.Seconds(Samples.Length);
}
