namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>Rewards and milestones: brass stabs and rising arpeggios.</summary>
public static class FanfareSounds
{
    /// <summary>A new colour level: a shimmering arpeggio climbing two octaves over a rising rush of air.</summary>
    public static float[] LevelUp(int seed)
    {
        ReadOnlySpan<int> climb = [Notes.C5, Notes.E5, Notes.G5, Notes.C6, Notes.E6, Notes.G6, Notes.C7];
        var buffer = new float[SynthFormat.Samples(1.3f)];
        for (int n = 0; n < climb.Length; n++)
        {
            bool last = n == climb.Length - 1;
            Shimmer.Add(buffer, n * 0.065f, Notes.Hz(climb[n]), last ? 0.22f : 0.1f, last ? 0.8f : 0.6f, seed + n);
        }
        Whoosh.Add(buffer, 0f, 0.6f, 800f, 6000f, 0.85f, 1.2f, 0.15f, seed + 100);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>A daily reward: a short pickup chord into a held major chord.</summary>
    public static float[] DailyClaim(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.75f)];
        BrassStab.Add(buffer, 0f, [Notes.G4, Notes.B4, Notes.D5], 0.06f, 0.8f, seed);
        BrassStab.Add(buffer, 0.13f, [Notes.C5, Notes.E5, Notes.G5], 0.3f, 1f, seed + 1);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>A market car: "da-da-daaa", two short stabs and a held chord a fourth up.</summary>
    public static float[] UnlockCar(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.95f)];
        BrassStab.Add(buffer, 0f, [Notes.D4, Notes.F4 + 1, Notes.A4], 0.05f, 0.75f, seed);
        BrassStab.Add(buffer, 0.12f, [Notes.D4, Notes.F4 + 1, Notes.A4], 0.05f, 0.75f, seed + 1);
        BrassStab.Add(buffer, 0.24f, [Notes.G4, Notes.B4, Notes.D5, Notes.G5], 0.4f, 1f, seed + 2);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>A daily-reward car: a bigger climb of three chords to a held D major with bells on top.</summary>
    public static float[] DailyCarUnlock(int seed)
    {
        var buffer = new float[SynthFormat.Samples(1.3f)];
        BrassStab.Add(buffer, 0f, [Notes.G4, Notes.B4, Notes.D5], 0.07f, 0.75f, seed);
        BrassStab.Add(buffer, 0.14f, [Notes.A4, Notes.C5 + 1, Notes.E5], 0.07f, 0.8f, seed + 1);
        BrassStab.Add(buffer, 0.28f, [Notes.D5, Notes.F5 + 1, Notes.A5, Notes.D6], 0.5f, 1f, seed + 2);
        Bell.Add(buffer, 0.28f, Notes.Hz(Notes.D6 + 12), 0.2f, 0.25f);
        Bell.Add(buffer, 0.36f, Notes.Hz(Notes.A5 + 12), 0.25f, 0.2f);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>The race finish: "ta-ta-ta-taaa" in brass, a confetti pop and glitter falling after it.</summary>
    public static float[] GameEnd(int seed)
    {
        var buffer = new float[SynthFormat.Samples(1.6f)];
        ReadOnlySpan<int> pickup = [Notes.G4, Notes.B4, Notes.D5];
        for (int n = 0; n < 3; n++) BrassStab.Add(buffer, n * 0.11f, pickup, 0.045f, 0.7f, seed + n);
        BrassStab.Add(buffer, 0.33f, [Notes.C5, Notes.E5, Notes.G5, Notes.C6], 0.6f, 1f, seed + 3);
        Whoosh.Add(buffer, 0.3f, 0.09f, 1500f, 5000f, 0.15f, 0.7f, 0.6f, seed + 4);
        Crackle.Add(buffer, 0.33f, 1.1f, static t => 140f * MathF.Exp(-t / 0.4f), 0.6f, 4000f, 11000f, 0.25f, seed + 5);
        var random = new SynthRandom(seed + 6);
        ReadOnlySpan<int> glitter = [Notes.C7, Notes.G6, Notes.E6 + 12, Notes.C7 + 7, Notes.G6 + 12];
        for (int n = 0; n < glitter.Length; n++)
            Bell.Add(buffer, 0.38f + n * 0.09f + random.Range(0f, 0.03f), Notes.Hz(glitter[n]), 0.1f, 0.18f);
        return ClipFinisher.OneShot(buffer);
    }
}
