namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Seeded noise of roughly unit peak: white, pink (-3 dB per octave) or brown (-6 dB per octave).</summary>
public struct NoiseSource
{
    public readonly NoiseColor Color;
    private SynthRandom random;
    private float b0, b1, b2, b3, b4, b5, b6;

    public NoiseSource(NoiseColor color, int seed)
    {
        Color = color;
        random = new SynthRandom(seed);
        b0 = b1 = b2 = b3 = b4 = b5 = b6 = 0f;
    }

    public float Next()
    {
        float white = random.NextSigned();
        switch (Color)
        {
            case NoiseColor.Pink:
                // Paul Kellet's filter bank: a close fit to 1/f over the audible band.
                b0 = 0.99886f * b0 + white * 0.0555179f;
                b1 = 0.99332f * b1 + white * 0.0750759f;
                b2 = 0.96900f * b2 + white * 0.1538520f;
                b3 = 0.86650f * b3 + white * 0.3104856f;
                b4 = 0.55000f * b4 + white * 0.5329522f;
                b5 = -0.7616f * b5 - white * 0.0168980f;
                float pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f;
                b6 = white * 0.115926f;
                return pink * 0.2f;
            case NoiseColor.Brown:
                // A leaky integrator: the leak keeps it from wandering off into a DC offset.
                b0 = (b0 + 0.02f * white) * 0.998f;
                return b0 * 1.5f;
            default:
                return white;
        }
    }
}
