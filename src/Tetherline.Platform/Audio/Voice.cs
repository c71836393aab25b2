using Microsoft.Xna.Framework.Audio;

namespace Tetherline.Platform.Audio;

/// <summary>
/// One playing sound: a source's clip or one of its one-shots. The play position is tracked here for
/// every backend, so game logic sees the same time and end whether or not a device is making sound.
/// </summary>
internal sealed class Voice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public float Time;
    /// <summary>Tracked seconds past the clip's end while the device is still draining it.</summary>
    public float Overrun;
    public float VolumeScale = 1f;
    public bool IsOneShot;
    public bool Paused;
    /// <summary>Paused by the whole game's pause, not by its source; resumed when that pause ends.</summary>
    public bool HeldByPause;
    public int ActiveIndex = -1;
    public bool InPool;

    // What the output was last told, so unchanged values are not sent again every frame.
    public float SentVolume;
    public float SentPitch;
    public bool SentLoop;

    // Device side; null on the silent backend or when the device had no free channel.
    public SoundEffectInstance? Instance;
    public DeviceClipSound? DeviceSound;

    public bool Loops => !IsOneShot && Source is { loop: true };

    public void Reset()
    {
        Source = null;
        Clip = null;
        Time = 0f;
        Overrun = 0f;
        VolumeScale = 1f;
        IsOneShot = false;
        Paused = false;
        HeldByPause = false;
        ActiveIndex = -1;
        SentVolume = 0f;
        SentPitch = 0f;
        SentLoop = false;
        Instance = null;
        DeviceSound = null;
    }
}
