/*
 * Copies a clip's samples into one SoundEffect and lends out instances of it. Rent reuses a
 * returned instance before creating another, and resets nothing, so the caller sets loop, volume
 * and pitch each time.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Tetherline.Platform.Audio;

/// <summary>A clip's buffer on the device and the instances that play it, kept for reuse.</summary>
internal sealed class DeviceClipSound : IDisposable
{
    private readonly SoundEffect effect;
    private readonly Stack<SoundEffectInstance> free = new(4);
    private readonly List<SoundEffectInstance> all = new(4);

    public DeviceClipSound(AudioClip clip)
    {
        var pcm = clip.Pcm.ToArray();
        // SoundEffect expects little-endian bytes; the swap works on the copy, so the clip keeps
        // its samples.
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(pcm, pcm);
        var bytes = MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray();
        effect = new SoundEffect(bytes, clip.frequency, clip.channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo) { Name = clip.name };
    }

    public SoundEffectInstance Rent()
    {
        if (free.TryPop(out var instance)) return instance;
        instance = effect.CreateInstance();
        all.Add(instance);
        return instance;
    }

    public void Return(SoundEffectInstance instance) => free.Push(instance);

    public void Dispose()
    {
        // Goes through all rather than free, which lacks the instances still rented out.
        foreach (var instance in all) instance.Dispose();
        all.Clear();
        free.Clear();
        effect.Dispose();
    }
}
