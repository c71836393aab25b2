/*
 * Holds the samples of one sound along with the frame count and duration derived from them. Both
 * Create overloads run Validate before the private constructor, so its divisions never meet zero
 * channels or a partial frame, and the length is above zero. The constructor keeps the array it is
 * given, so each overload passes one that its caller does not hold.
 */
namespace Tetherline.Platform.Audio;

/// <summary>A sound as 16-bit PCM: interleaved samples, one or two channels, 8 to 48 kHz.</summary>
public sealed class AudioClip
{
    public const int MinFrequency = 8000;
    public const int MaxFrequency = 48000;

    private readonly short[] data;

    private AudioClip(string name, short[] data, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
        // The array counts every channel: 88200 stereo values make 44100 frames, which at 44100 Hz
        // last 1 second.
        samples = data.Length / channels;
        length = samples / (float)frequency;
    }

    public string name { get; }
    public int channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }
    /// <summary>Sample frames (samples per channel).</summary>
    public int samples { get; }
    /// <summary>Duration in seconds.</summary>
    public float length { get; }
    /// <summary>The interleaved 16-bit samples.</summary>
    public ReadOnlySpan<short> Pcm => data;

    public static AudioClip Create(string name, short[] samples, int channels, int frequency)
    {
        Validate(name, samples, channels, frequency);
        // The clone keeps later writes to the caller's array out of the clip; the float overload
        // fills a new array anyway.
        return new AudioClip(name, (short[])samples.Clone(), channels, frequency);
    }

    /// <summary>Float samples in [-1, 1]; anything beyond is clipped, NaN becomes silence.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        Validate(name, samples, channels, frequency);
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm16(samples[i]);
        return new AudioClip(name, pcm, channels, frequency);
    }

    internal static short ToPcm16(float sample)
    {
        // Clamp lets NaN through and casting it to short gives no dependable value, so it is
        // caught first.
        if (float.IsNaN(sample)) return 0;
        // Scaling by 32767 keeps both ends in range: 1 gives 32767, -1 gives -32767, and 5 is
        // clipped to 1 first.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }

    /// <summary>
    /// The order matters: the name is checked first because the later messages quote it, and the
    /// channels before the remainder, which would divide by zero.
    /// </summary>
    private static void Validate(string name, Array samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        int sampleCount = samples.Length;
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': only mono and stereo clips can be played.");
        if (frequency is < MinFrequency or > MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}': the sample rate must lie between {MinFrequency} and {MaxFrequency} Hz.");
        if (sampleCount == 0) throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        if (sampleCount % channels != 0) throw new ArgumentException($"Clip '{name}': {sampleCount} samples do not split into {channels} channels.", nameof(samples));
    }

    public override string ToString() => name;
}
