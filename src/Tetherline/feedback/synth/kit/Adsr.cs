namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Attack, decay, sustain, release; the gate is held for <see cref="Hold"/> seconds from the start.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Hold, float Release)
{
    public float Length => MathF.Max(Hold, Attack + Decay) + Release;

    public float Level(float t)
    {
        if (t < 0f) return 0f;
        float held = GateLevel(MathF.Min(t, Hold));
        if (t <= Hold) return held;
        float r = (t - Hold) / MathF.Max(Release, 1e-5f);
        // A cosine release lands on zero with zero slope: no click at the end of the note.
        return r >= 1f ? 0f : held * (0.5f + 0.5f * MathF.Cos(MathF.PI * r));
    }

    private float GateLevel(float t)
    {
        if (t < Attack) return t / Attack;
        float d = (t - Attack) / MathF.Max(Decay, 1e-5f);
        return d >= 1f ? Sustain : 1f + (Sustain - 1f) * d;
    }
}
