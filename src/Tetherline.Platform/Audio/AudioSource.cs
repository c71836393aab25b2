using Tetherline.Platform.Core;

namespace Tetherline.Platform.Audio;

/// <summary>
/// Plays a clip, and any number of one-shots over it, through the engine's voices. Position, looping
/// and the end of a clip are tracked the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Pitch is a speed factor, held to an octave either way: what every MonoGame platform plays.</summary>
    public const float MinPitch = 0.5f;
    public const float MaxPitch = 2f;

    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;

    internal Voice? MainVoice { get; set; }

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            if (MainVoice is not null) engine.Audio.Finish(MainVoice);
        }
    }

    /// <summary>Linear gain, 0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = AudioGain.Clamp01(value);
    }

    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    public bool loop { get; set; }
    public bool mute { get; set; }
    /// <summary>Play the clip whenever the source goes live (its object on and the source enabled).</summary>
    public bool playOnAwake { get; set; }
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>True while the clip or a one-shot plays and is not paused.</summary>
    public bool isPlaying => IsLive && engine.Audio.IsPlaying(this);

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float time => MainVoice?.Time ?? 0f;

    /// <summary>Plays the clip from the start, replacing a clip already playing.</summary>
    public void Play()
    {
        if (clipValue is null || !CanPlay(clipValue)) return;
        engine.Audio.Start(this, clipValue, oneShot: false, 1f);
    }

    /// <summary>Plays <paramref name="oneShot"/> over whatever the source plays; one-shots never loop.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay(oneShot)) return;
        engine.Audio.Start(this, oneShot, oneShot: true, AudioGain.Clamp01(volumeScale));
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop() => engine.Audio.StopAll(this);

    public void Pause() => engine.Audio.SetPaused(this, true);

    public void UnPause() => engine.Audio.SetPaused(this, false);

    private bool CanPlay(AudioClip what)
    {
        if (IsLive) return true;
        engine.Log.Warning($"Audio: cannot play '{what.name}' on '{name}': the source is disabled or its object is inactive.");
        return false;
    }

    protected internal override void OnBecameLive()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnBecameDead() => engine.Audio.StopAll(this);
}
