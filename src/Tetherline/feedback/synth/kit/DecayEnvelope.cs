namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// <see cref="Envelopes.AttackDecay"/> sample by sample: a linear rise, then one multiplication per sample
/// instead of an exponential, which is what makes ringing voices cheap to render.
/// </summary>
public struct DecayEnvelope
{
    private readonly float attackLength;
    private readonly float factor;
    private float level;
    private int position;

    public DecayEnvelope(float attackSeconds, float tauSeconds)
    {
        attackLength = attackSeconds * SynthFormat.SampleRate;
        float tauSamples = tauSeconds * SynthFormat.SampleRate;
        factor = MathF.Exp(-1f / tauSamples);
        // The attack rarely ends on a sample: the decay starts part-way down, where the curve is at that sample.
        level = MathF.Exp(-(MathF.Ceiling(attackLength) - attackLength) / tauSamples);
        position = 0;
    }

    public float Next()
    {
        if (position < attackLength) return position++ / attackLength;
        float y = level;
        level *= factor;
        return y;
    }
}
