using Microsoft.Xna.Framework.Audio;

namespace Tetherline.Platform.Audio;

/// <summary>
/// Voices through MonoGame's sound effects (OpenAL on the desktop). The device is opened by the first
/// clip that plays, which is also where a machine without sound hardware throws.
/// </summary>
internal sealed class DeviceVoiceOutput : IVoiceOutput
{
    private readonly Dictionary<AudioClip, DeviceClipSound> sounds = new(ReferenceEqualityComparer.Instance);

    public bool IsSilent => false;

    public void Start(Voice voice, float volume, float pitch, bool loop)
    {
        var clip = voice.Clip!;
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = new DeviceClipSound(clip);
            sounds.Add(clip, sound);
        }
        var instance = sound.Rent();
        instance.IsLooped = loop;
        instance.Volume = volume;
        instance.Pitch = ToOctaves(pitch);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Every device channel is busy: this voice is tracked but not heard.
            sound.Return(instance);
            return;
        }
        voice.Instance = instance;
        voice.DeviceSound = sound;
    }

    public void Apply(Voice voice, float volume, float pitch)
    {
        if (voice.Instance is not { } instance) return;
        instance.Volume = volume;
        instance.Pitch = ToOctaves(pitch);
    }

    public void Pause(Voice voice) => voice.Instance?.Pause();

    public void Resume(Voice voice) => voice.Instance?.Resume();

    public bool IsSounding(Voice voice) => voice.Instance is { State: not SoundState.Stopped };

    public void Release(Voice voice)
    {
        if (voice.Instance is not { } instance) return;
        instance.Stop();
        voice.DeviceSound!.Return(instance);
        voice.Instance = null;
        voice.DeviceSound = null;
    }

    /// <summary>Sources speak of a speed factor (2 = an octave up); MonoGame of octaves.</summary>
    private static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(pitch), -1f, 1f);

    public void Dispose()
    {
        foreach (var sound in sounds.Values) sound.Dispose();
        sounds.Clear();
    }
}
