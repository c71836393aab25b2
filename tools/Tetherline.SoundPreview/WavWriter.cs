/*
 * Converts float samples to 16-bit values, repeated as often as asked, then writes header and data
 * in one forward pass, so all sizes are computed up front.
 */
using System.Text;

namespace Tetherline.SoundPreview;

/// <summary>Mono 16-bit PCM RIFF/WAVE files.</summary>
internal static class WavWriter
{
    public static void Write(string path, float[] samples, int sampleRate, int repeats = 1)
    {
        var pcm = new short[samples.Length * repeats];
        // The modulo replays the input: 3 samples with repeats 2 give 6 values. Clamping first
        // keeps 1.5 at 32767 rather than out of range for the cast.
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i % samples.Length], -1f, 1f) * short.MaxValue);
        Write(path, pcm, sampleRate);
    }

    private static void Write(string path, short[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: the 44-byte header less its first 8, plus the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(sampleRate);
        // Bytes per second, at 2 bytes per mono sample: 44100 Hz gives 88200.
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short s in samples) writer.Write(s);
    }
}
