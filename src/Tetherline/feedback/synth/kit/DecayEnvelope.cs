namespace Orvane.Synth;

/// <summary>
/// <see cref="Envelopes.AttackDecay"/> sample by sample: a linear rise, then one multiplication per sample
/// instead of an exponential, which is what makes ringing voices cheap to render.
/// </summary>
public struct DecayEnvelope
{
    private readonly int attackSamples;
    private readonly float factor;
    private float level;
    private int position;

    public DecayEnvelope(float attackSeconds, float tauSeconds)
    {
        attackSamples = SynthFormat.Samples(attackSeconds);
        factor = MathF.Exp(-SynthFormat.SampleTime / tauSeconds);
        level = 1f;
        position = 0;
    }

    public float Next()
    {
        if (position < attackSamples) return position++ / (float)attackSamples;
        float y = level;
        level *= factor;
        return y;
    }
}
