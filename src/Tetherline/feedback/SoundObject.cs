using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>A pooled sound player; returns to the pool when its clip has finished.</summary>
public class SoundObject : PoolableObject
{
    public AudioSource? source => GetComponent<AudioSource>();

    public AudioClip? Clip
    {
        get => source?.clip;
        set { if (source) source!.clip = value; }
    }

    public AudioMixerGroup? Group
    {
        get => source?.outputAudioMixerGroup;
        set { if (source) source!.outputAudioMixerGroup = value; }
    }

    public float volume
    {
        get => source?.volume ?? 0f;
        set { if (source) source!.volume = value; }
    }

    public void Play(AudioClip? clip, AudioMixerGroup? group)
    {
        // TODO(skeleton): set clip and group, play, start the clean-up routine (back to the pool when stopped)
    }

    public void Stop() => source?.Stop();

    public void VolumeControl(float val) => volume = val;

    public override void Init() { }
    public override void CleanUp() { }
}
