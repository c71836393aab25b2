/*
 * Builds the explosion as one mono mix in a single float buffer. The thump, noise burst, rumble
 * and crackle each add to what is already there, so their order hardly matters, but saturation
 * must follow them all because it bends the summed signal. ClipFinisher then turns the mix into
 * the returned clip.
 */
namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>The car's destruction.</summary>
public static class ImpactSounds
{
    /// <summary>A low thump under a noise burst that darkens as it fades, a rumble, and a crackling tail of debris.</summary>
    public static float[] Explosion(int seed)
    {
        var buffer = new float[SynthFormat.Samples(1.7f)];
        AddThump(buffer);
        // Offsets of 0, 1 and 2 give the three noise layers separate seeds, while the same input
        // seed repeats the same set.
        AddBurst(buffer, seed);
        AddRumble(buffer, seed + 1);
        // The spark rate starts at 900 + 40 = 940 per second and is near 44 by 1.2 s, where the
        // slower term supplies a third.
        Crackle.Add(buffer, 0.06f, 1.5f, static t => 900f * MathF.Exp(-t / 0.35f) + 40f * MathF.Exp(-t / 1.2f),
            0.6f, 900f, 6000f, 0.55f, seed + 2);
        Saturator.Soft(buffer, 1.6f);
        return ClipFinisher.OneShot(buffer);
    }

    private static void AddThump(float[] buffer)
    {
        var body = new Oscillator(Waveform.Sine);
        // The loop has no bounds check, so 1.2 s must stay within the 1.7 s buffer.
        int length = SynthFormat.Samples(1.2f);
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            float hz = Sweep.Exponential(120f, 36f, t, 0.4f);
            buffer[i] += 1.1f * Saturator.Soft(body.Next(hz), 2.5f) * Envelopes.AttackDecay(t, 0.003f, 0.22f);
        }
    }

    private static void AddBurst(float[] buffer, int seed)
    {
        var noise = new NoiseSource(NoiseColor.White, seed);
        var tone = new StateVariableFilter(8000f, 0.8f);
        int length = SynthFormat.Samples(1.2f);
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            // Retuning once per 16 samples saves work; i = 0 is included.
            if ((i & 15) == 0) tone.SetCutoff(Sweep.Exponential(8000f, 300f, t, 0.7f), 0.8f);
            tone.Process(noise.Next());
            buffer[i] += 0.9f * tone.Low * Envelopes.AttackDecay(t, 0.002f, 0.16f);
        }
    }

    private static void AddRumble(float[] buffer, int seed)
    {
        var noise = new NoiseSource(NoiseColor.Brown, seed);
        var lowPass = new OnePoleLowPass(350f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            buffer[i] += 2.1f * lowPass.Process(noise.Next()) * Envelopes.AttackDecay(t, 0.03f, 0.45f);
        }
    }
}
