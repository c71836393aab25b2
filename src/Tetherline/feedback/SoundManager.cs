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

/// <summary>Plays sounds by type on pooled players; the tyre screech and rope crackle fade in and out.</summary>
public class SoundManager : MonoSingleton<SoundManager>
{
    public List<AudioClip?> clips = new();
    public List<AudioMixerGroup?> groups = new();
    public List<AudioClip> tireScreechingClips = new();
    public SoundObject? tireScreeching;
    public SoundObject? lightningShock;
    public AudioMixerGroup? tireScreechingGroup;
    public float ThrottleRate = 0.2f;
    public float ThrottleSwitchTime = 0.05f;
    public float ThrottleMinT;
    public float ThrottleMaxT = 1f;
    public float ScreechVolume;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public static void PlaySound(AudioTypes sound)
    {
        // TODO(skeleton): pooled SoundObject at the manager, volume 1, Play(clips[sound], groups[sound])
    }

    public static void PlayTireScreech(float transitionTime)
    {
        // TODO(skeleton): new player, random screech clip, "ModularSoundOn" volume tween to 1
    }

    public static void StopTireScreech(float transitionTime)
    {
        // TODO(skeleton): "ModularSoundOff" volume tween to 0, then Stop
    }

    public static void PlayLightningShock(float transitionTime)
    {
        // TODO(skeleton): as PlayTireScreech with the LightningShock clip and group
    }

    public static void StopLightningShock(float transitionTime)
    {
        // TODO(skeleton): as StopTireScreech for lightningShock
    }
}
