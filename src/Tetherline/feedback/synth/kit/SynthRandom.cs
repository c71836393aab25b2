namespace Tetherline.Feedback.Synth.Kit;

/// <summary>A seeded xorshift generator: the same seed gives the same noise on every machine.</summary>
public struct SynthRandom
{
    private uint state;

    public SynthRandom(int seed)
    {
        // A multiplicative hash spreads neighbouring seeds apart; xorshift must never hold zero.
        uint s = unchecked((uint)seed * 0x9E3779B9u) ^ 0x6A09E667u;
        state = s == 0 ? 0x2545F491u : s;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat()
    {
        uint x = state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>A float in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
