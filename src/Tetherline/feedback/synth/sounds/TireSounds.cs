namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>Looping tyre screeches, one picked at random each time the car drifts.</summary>
public static class TireSounds
{
    private const float CrossfadeSeconds = 0.12f;

    public static readonly TireScreechVariant[] Variants =
    [
        new(1650f, 5f, 0.035f, 11f, 0.22f, 1.6f),
        new(2050f, 7f, 0.045f, 14f, 0.3f, 1.8f),
        new(1350f, 4f, 0.03f, 8f, 0.16f, 2.0f),
        new(2450f, 9f, 0.05f, 16f, 0.26f, 1.7f),
    ];

    /// <summary>
    /// Rubber squealing on asphalt: noise through a narrow band pass at the squeal's pitch, a thin tone
    /// riding on it, the second harmonic, a stick-slip roughness and a low road rumble. The pitch wobble
    /// makes a whole number of cycles over the loop, so it does not jump at the seam either.
    /// </summary>
    public static float[] Screech(TireScreechVariant variant, int seed)
    {
        int loop = SynthFormat.Samples(variant.LoopSeconds);
        int crossfade = SynthFormat.Samples(CrossfadeSeconds);
        var buffer = new float[loop + crossfade];

        var noise = new NoiseSource(NoiseColor.White, seed);
        var rumbleNoise = new NoiseSource(NoiseColor.Brown, seed + 1);
        var roughNoise = new NoiseSource(NoiseColor.White, seed + 2);
        var squeal = new StateVariableFilter(variant.SquealHz, variant.Q);
        var harmonic = new StateVariableFilter(variant.SquealHz * 2f, variant.Q * 1.5f);
        var rumble = new OnePoleLowPass(250f);
        var roughness = new OnePoleLowPass(35f);
        var tone = new Oscillator(Waveform.Sine);
        var wobbleWave = new SineRotor(variant.WobbleCycles / variant.LoopSeconds);
        var driftWave = new SineRotor(1f / variant.LoopSeconds, 0.16f);

        for (int i = 0; i < buffer.Length; i++)
        {
            float wobble = variant.WobbleDepth * (wobbleWave.Next() + 0.4f * driftWave.Next());
            float hz = variant.SquealHz * (1f + wobble);
            if ((i & 15) == 0)
            {
                squeal.SetCutoff(hz, variant.Q);
                harmonic.SetCutoff(hz * 2f, variant.Q * 1.5f);
            }
            float rough = 1f + 1.5f * roughness.Process(roughNoise.Next());
            float n = noise.Next();
            float y = squeal.Process(n) + 0.35f * harmonic.Process(n) + variant.ToneLevel * tone.Next(hz);
            buffer[i] = rough * y + 0.6f * rumble.Process(rumbleNoise.Next());
        }
        return ClipFinisher.Loop(buffer, loop, crossfade);
    }
}
