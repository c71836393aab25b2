namespace Tetherline.Feedback.Synth.Kit;

/// <summary>Every generated sound is mono float samples at this rate.</summary>
public static class SynthFormat
{
    public const int SampleRate = 44100;
    public const float SampleTime = 1f / SampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Seconds(int samples) => samples * SampleTime;
}
