namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>Gems and good news: bells and plucked tones.</summary>
public static class ChimeSounds
{
    /// <summary>A gem: two bright bell strikes a fourth apart, the second ringing longer.</summary>
    public static float[] Collect(int seed)
    {
        var buffer = new float[SynthFormat.Samples(1.0f)];
        Bell.Add(buffer, 0f, Notes.Hz(Notes.E6), 0.12f, 0.7f);
        Bell.Add(buffer, 0.055f, Notes.Hz(Notes.E6 + 5), 0.16f, 1f);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>Bonus gems: a quick rising cascade of bells that lands on a long ring.</summary>
    public static float[] Bonus(int seed)
    {
        ReadOnlySpan<int> cascade = [Notes.C6, Notes.D6, Notes.E6, Notes.G6, Notes.G6 + 2, Notes.C7, Notes.C7 + 4];
        var buffer = new float[SynthFormat.Samples(2f)];
        var random = new SynthRandom(seed);
        for (int n = 0; n < cascade.Length; n++)
        {
            bool last = n == cascade.Length - 1;
            float start = n * 0.06f + random.Range(0f, 0.01f);
            Bell.Add(buffer, start, Notes.Hz(cascade[n]), last ? 0.25f : 0.12f, last ? 0.9f : 0.6f);
        }
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>Success: a plucked major arpeggio up to the octave, with a bell sparkle on the top note.</summary>
    public static float[] HappySuccess(int seed)
    {
        ReadOnlySpan<int> arpeggio = [Notes.C5, Notes.E5, Notes.G5, Notes.C6];
        var buffer = new float[SynthFormat.Samples(2f)];
        for (int n = 0; n < arpeggio.Length; n++)
        {
            bool last = n == arpeggio.Length - 1;
            FmPluck.Add(buffer, n * 0.085f, Notes.Hz(arpeggio[n]), last ? 0.26f : 0.14f, 1f, 2.6f, last ? 0.8f : 0.6f);
        }
        Bell.Add(buffer, 3 * 0.085f, Notes.Hz(Notes.C7), 0.18f, 0.25f);
        return ClipFinisher.OneShot(buffer);
    }
}
