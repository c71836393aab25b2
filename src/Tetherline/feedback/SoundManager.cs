/*
 * Turns a sound type into playback on a pooled SoundObject, through static calls that return
 * quietly when no manager is alive. One-shots go through PlaySound, which looks up the clip, takes
 * a player, sets full volume and plays; the player deactivates itself once its source stops. The
 * screech and the shock go through StartLoop and StopLoop, with the current player kept in a field
 * so that a later stop call can find and fade it. Each loop has its own field, so one can start or
 * fade without the other.
 */
using Orvane;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;

/// <summary>Plays sounds by type on pooled players; the tyre screech and rope crackle fade in and out.</summary>
public class SoundManager : MonoSingleton<SoundManager>
{
    public const string FadeInName = "ModularSoundOn";
    public const string FadeOutName = "ModularSoundOff";

    /// <summary>
    /// Indexed by the AudioTypes value, with groups running parallel to it. A null or missing clip
    /// makes that type silent; a missing group only means the clip plays with a null mixer group.
    /// </summary>
    public List<AudioClip?> clips = new();
    public List<AudioMixerGroup?> groups = new();
    public List<AudioClip> tireScreechingClips = new();
    [Unwired("the screech player while one plays")]
    public SoundObject? tireScreeching;
    [Unwired("the shock player while one plays")]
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
        var found = Instance;
        if (!found.IsAlive()) return;
        var manager = found;
        int index = (int)sound;
        var clip = index >= 0 && index < manager.clips.Count ? manager.clips[index] : null;
        if (clip is null) return;
        var player = manager.TakePlayer();
        if (player is null) return;
        // SoundObject.Init leaves the volume at 0, so a one-shot on a freshly initialised player
        // would be inaudible without this.
        player.volume = 1f;
        player.Play(clip, index < manager.groups.Count ? manager.groups[index] : null);
    }

    public static void PlayTireScreech(float transitionTime)
    {
        var manager = Instance;
        if (!manager.IsAlive() || manager.tireScreechingClips.Count == 0) return;
        var clip = manager.tireScreechingClips[GameStreams.Sound.Range(0, manager.tireScreechingClips.Count)];
        manager.tireScreeching = manager.StartLoop(manager.tireScreeching, clip, manager.tireScreechingGroup, transitionTime);
    }

    public static void StopTireScreech(float transitionTime)
    {
        var manager = Instance;
        if (!manager.IsAlive() || !manager.tireScreeching.IsAlive()) return;
        StopLoop(manager.tireScreeching, transitionTime);
    }

    public static void PlayLightningShock(float transitionTime)
    {
        var manager = Instance;
        if (!manager.IsAlive()) return;
        int index = (int)AudioTypes.LightningShock;
        var clip = index < manager.clips.Count ? manager.clips[index] : null;
        if (clip is null) return;
        var group = index < manager.groups.Count ? manager.groups[index] : null;
        manager.lightningShock = manager.StartLoop(manager.lightningShock, clip, group, transitionTime);
    }

    public static void StopLightningShock(float transitionTime)
    {
        var manager = Instance;
        if (!manager.IsAlive() || !manager.lightningShock.IsAlive()) return;
        StopLoop(manager.lightningShock, transitionTime);
    }

    private SoundObject? StartLoop(SoundObject? previous, AudioClip clip, AudioMixerGroup? group, float transitionTime)
    {
        // The one it replaces is not stopped: it plays its clip out and goes back to the pool.
        if (previous.IsAlive() && previous.isActive) previous.Loop = false;
        var player = TakePlayer();
        if (player is null) return null;
        Tetherline.Platform.Animation.Tween.Stop(player.gameObject, FadeOutName);
        player.Play(clip, group);
        player.Loop = true;
        // The tween starts from the player's current volume, 0 after Init, so the loop rises from
        // silence. stopAtEnd is false because the loop must keep sounding once it reaches full
        // volume.
        player.FadeVolume(FadeInName, 1f, transitionTime, stopAtEnd: false);
        return player;
    }

    private static void StopLoop(SoundObject player, float transitionTime)
    {
        if (!player.isActive) return;
        // A fade-in still running would keep writing the volume against the fade-out. When the
        // fade-out ends it stops the source, and the player's own Update then deactivates it.
        Tetherline.Platform.Animation.Tween.Stop(player.gameObject, FadeInName);
        player.FadeVolume(FadeOutName, 0f, transitionTime, stopAtEnd: true);
    }

    private SoundObject? TakePlayer()
    {
        var pooler = ObjectPooler.Instance;
        var player = pooler.IsAlive() ? pooler.GetPooledObject<SoundObject>() : null;
        if (player is null) return null;
        player.transform.position = transform.position;
        return player;
    }
}
