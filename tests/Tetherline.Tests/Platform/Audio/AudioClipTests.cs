/*
 * Checks how AudioClip.Create turns samples into 16-bit PCM, how it measures them and which input
 * it refuses.
 */
using Tetherline.Platform.Audio;

namespace Tetherline.Tests.Platform.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Float_samples_are_clipped_to_the_16_bit_range()
    {
        var clip = AudioClip.Create("f", new[] { -2f, -1f, -0.5f, 0f, 0.5f, 1f, 1.5f, float.NaN, float.PositiveInfinity, float.NegativeInfinity }, 1, 8000);
        // Samples are limited to -1 to 1 and scaled by 32767, so 0.5 gives 16383.5, rounded to
        // 16384, and -32768 does not occur. NaN becomes silence.
        Assert.Equal(new short[] { -32767, -32767, -16384, 0, 16384, 32767, 32767, 0, 32767, -32767 }, clip.Pcm.ToArray());
    }

    [Fact]
    public void Stereo_length_counts_frames_and_the_samples_are_copied()
    {
        var samples = new short[44100 * 2];
        var clip = AudioClip.Create("s", samples, 2, 44100);
        // Writing to the array after creation must not reach the clip.
        samples[0] = 123;
        Assert.Equal(44100, clip.samples);
        Assert.Equal(1f, clip.length);
        Assert.Equal(0, clip.Pcm[0]);
    }

    /// <summary>
    /// The rows are an empty clip, half a stereo frame, three channels, no channel, and rates just
    /// outside 8000 to 48000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 8000)]
    [InlineData(3, 2, 8000)]
    [InlineData(4, 3, 8000)]
    [InlineData(4, 0, 8000)]
    [InlineData(4, 1, 7999)]
    [InlineData(4, 1, 48001)]
    public void Clips_the_device_cannot_play_are_refused_with_their_name(int sampleCount, int channels, int frequency)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new short[sampleCount], channels, frequency));
        Assert.Contains("'bad'", e.Message);
    }
}
