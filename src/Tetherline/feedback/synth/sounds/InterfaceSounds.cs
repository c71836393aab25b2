namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>Buttons, lists, panels and popups.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft, low press: a blip falling in pitch over a little body thud.</summary>
    public static float[] ButtonDown(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.09f)];
        AddBlip(buffer, 1150f, 720f, 0.018f);
        AddBody(buffer, 190f, 0.012f, 0.5f);
        WoodClick.Add(buffer, 0f, 2400f, 0.002f, 0.35f, seed);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>The release: lighter and rising, so down and up read as a pair.</summary>
    public static float[] ButtonUp(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.08f)];
        AddBlip(buffer, 1400f, 1900f, 0.014f);
        WoodClick.Add(buffer, 0f, 3200f, 0.0015f, 0.3f, seed);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>A tiny dry tick, short enough to repeat quickly while a list moves.</summary>
    public static float[] Scroll(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.04f)];
        WoodClick.Add(buffer, 0f, 2600f, 0.004f, 1f, seed);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>A round bubble that rises as the popup grows, and a smaller one after it.</summary>
    public static float[] Popup(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.32f)];
        AddBubble(buffer, 0f, 360f, 1050f, 0.08f, 1f);
        AddBubble(buffer, 0.075f, 700f, 1500f, 0.05f, 0.45f);
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>A panel sliding: airy noise sweeping up with a faint tone gliding under it.</summary>
    public static float[] SlideOpen(int seed)
    {
        const float length = 0.34f;
        var buffer = new float[SynthFormat.Samples(length)];
        Whoosh.Add(buffer, 0f, length, 500f, 3800f, 0.6f, 1.3f, 1f, seed);
        var glide = new Oscillator(Waveform.Sine);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            buffer[i] += 0.12f * Envelopes.Swell(t, length, 0.55f) * glide.Next(Sweep.Exponential(320f, 640f, t, length));
        }
        return ClipFinisher.OneShot(buffer);
    }

    /// <summary>"Nuh-uh": two harsh low buzzes, the second lower, with beating between square and saw.</summary>
    public static float[] Error(int seed)
    {
        var buffer = new float[SynthFormat.Samples(0.4f)];
        AddBuzz(buffer, 0f, 150f);
        AddBuzz(buffer, 0.16f, 118f);
        return ClipFinisher.OneShot(buffer);
    }

    private static void AddBlip(float[] buffer, float fromHz, float toHz, float decay)
    {
        var tone = new Oscillator(Waveform.Sine);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            buffer[i] += tone.Next(Sweep.Exponential(fromHz, toHz, t, 0.03f)) * Envelopes.AttackDecay(t, 0.001f, decay);
        }
    }

    private static void AddBody(float[] buffer, float hz, float decay, float gain)
    {
        var tone = new Oscillator(Waveform.Sine);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            buffer[i] += gain * tone.Next(hz) * Envelopes.AttackDecay(t, 0.002f, decay);
        }
    }

    private static void AddBubble(float[] buffer, float startSeconds, float fromHz, float toHz, float decay, float gain)
    {
        int start = SynthFormat.Samples(startSeconds);
        var fm = new FmOperator();
        for (int i = start; i < buffer.Length; i++)
        {
            float t = (i - start) * SynthFormat.SampleTime;
            float hz = Sweep.Exponential(fromHz, toHz, t, 0.09f);
            float level = Envelopes.AttackDecay(t, 0.004f, decay);
            buffer[i] += gain * level * fm.Next(hz, 2f, 0.9f * level);
        }
    }

    private static void AddBuzz(float[] buffer, float startSeconds, float hz)
    {
        int start = SynthFormat.Samples(startSeconds);
        var envelope = new Adsr(0.006f, 0.03f, 0.8f, 0.1f, 0.03f);
        int length = Math.Min(SynthFormat.Samples(envelope.Length), buffer.Length - start);
        var square = new Oscillator(Waveform.Square);
        var saw = new Oscillator(Waveform.Saw, 0.3f);
        var tone = new StateVariableFilter(1600f, 0.9f);
        for (int i = 0; i < length; i++)
        {
            float t = i * SynthFormat.SampleTime;
            tone.Process(square.Next(hz) + 0.7f * saw.Next(hz * 1.06f));
            buffer[start + i] += 0.5f * envelope.Level(t) * Saturator.Soft(tone.Low, 2f);
        }
    }
}
