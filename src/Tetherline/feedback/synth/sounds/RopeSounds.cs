namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>The rope: its throw and the lightning rope's crackle.</summary>
public static class RopeSounds
{
    public const float CrackleLoopSeconds = 2f;
    private const float CrackleCrossfadeSeconds = 0.08f;

    /// <summary>A quick whoosh as the rope flies, then the twang of it pulling taut on the pin.</summary>
    public static float[] Fling(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.6f)];
        Whoosh.Add(buffer, 0f, 0.22f, 400f, 2800f, 0.7f, 1.6f, 1.3f, seed);
        AddTwang(buffer, 0.17f);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>
    /// Electric crackle: sparks that come in bursts, a mains-like buzz flickering with them, and hiss.
    /// Seamless when looped.
    /// </summary>
    public static float[] LightningCrackle(int seed)
    {
        int loop = SynthFormat.Samples(CrackleLoopSeconds);
        int crossfade = SynthFormat.Samples(CrackleCrossfadeSeconds);
        var buffer = new float[loop + crossfade];
        float seconds = SynthFormat.Seconds(buffer.Length);

        var flicker = new float[buffer.Length];
        FillFlicker(flicker, seed);
        // Sparks crowd together where the flicker is strong, so the crackle comes in bursts.
        Crackle.Add(buffer, 0f, seconds, t => 20f + 260f * FlickerAt(flicker, t), float.PositiveInfinity,
            1500f, 8000f, 1f, seed + 1);

        // 120 Hz makes a whole number of cycles over the loop, so the buzz lines up across the seam.
        var buzz = new Oscillator(Waveform.Saw);
        var buzzBand = new StateVariableFilter(1500f, 1.2f);
        var hiss = new NoiseSource(NoiseColor.White, seed + 2);
        var hissHigh = new OnePoleHighPass(5000f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float hum = Saturator.Soft(2f * buzzBand.Process(buzz.Next(120f)), 2f);
            float strength = flicker[i] * MathF.Sqrt(flicker[i]);
            buffer[i] += 0.5f * strength * hum + 0.015f * hissHigh.Process(hiss.Next());
        }
        return ClipFinisher.Loop(buffer, loop, crossfade);
    }

    private static void AddTwang(float[] buffer, float startSeconds)
    {
        int start = SynthFormat.Samples(startSeconds);
        var saw = new Oscillator(Waveform.Saw);
        var body = new Oscillator(Waveform.Sine);
        var tone = new StateVariableFilter(4000f, 1.2f);
        for (int i = start; i < buffer.Length; i++)
        {
            float t = (i - start) * SynthFormat.SampleTime;
            // Tension settles: the pitch drops a little and a wobble dies away.
            float hz = Sweep.Exponential(262f, 220f, t, 0.07f) * (1f + 0.012f * MathF.Sin(2f * MathF.PI * 9f * t) * Envelopes.ExpDecay(t, 0.15f));
            if ((i & 7) == 0) tone.SetCutoff(Sweep.Exponential(5000f, 500f, t, 0.25f), 1.2f);
            tone.Process(saw.Next(hz));
            float level = Envelopes.AttackDecay(t, 0.0015f, 0.11f);
            buffer[i] += level * (0.7f * tone.Low + 0.5f * body.Next(hz));
        }
    }

    /// <summary>A slowly wandering strength in 0..1: low-passed noise, squared so quiet stretches outnumber bursts.</summary>
    private static void FillFlicker(float[] flicker, int seed)
    {
        var noise = new NoiseSource(NoiseColor.White, seed + 3);
        var slow = new OnePoleLowPass(6f);
        var fast = new OnePoleLowPass(40f);
        for (int i = 0; i < flicker.Length; i++)
        {
            float wander = slow.Process(noise.Next()) * 9f;
            float jitter = fast.Process(noise.Next()) * 2.5f;
            float v = Math.Clamp(0.45f + wander + 0.3f * jitter, 0f, 1f);
            flicker[i] = v * v;
        }
    }

    private static float FlickerAt(float[] flicker, float t) =>
        flicker[Math.Min(SynthFormat.Samples(t), flicker.Length - 1)];
}
