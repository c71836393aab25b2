using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;

/// <summary>A pooled sound player; returns to the pool when its clip has finished.</summary>
public class SoundObject : PoolableObject
{
    private AudioSource? _source;
    private readonly TweenArgs fadeArgs = new() { EaseType = EaseType.easeOutSine, IgnoreTimeScale = true };
    private readonly Action<float> volumeControl;
    private readonly Action stop;
    private bool watching;
    private bool startedThisFrame;

    public SoundObject()
    {
        volumeControl = VolumeControl;
        stop = Stop;
    }

    public AudioSource? source => _source ? _source : _source = GetComponent<AudioSource>();

    public AudioClip? Clip
    {
        get => source.IsAlive() ? source.clip : null;
        set { if (source.IsAlive()) source.clip = value; }
    }

    public AudioMixerGroup? Group
    {
        get => source.IsAlive() ? source.outputAudioMixerGroup : null;
        set { if (source.IsAlive()) source.outputAudioMixerGroup = value; }
    }

    public float volume
    {
        get => source.IsAlive() ? source.volume : 0f;
        set { if (source.IsAlive()) source.volume = value; }
    }

    /// <summary>Whether the clip repeats; a player that stops looping ends by itself at the end of its clip.</summary>
    public bool Loop
    {
        get => source.IsAlive() && source.loop;
        set { if (source.IsAlive()) source.loop = value; }
    }

    public void Play(AudioClip? clip, AudioMixerGroup? group)
    {
        Clip = clip;
        Group = group;
        if (source.IsAlive()) source.Play();
        // Watched frame by frame in Update (not a routine), so a sound costs no allocation.
        watching = true;
        startedThisFrame = true;
    }

    public void Stop() { if (source.IsAlive()) source.Stop(); }

    public void VolumeControl(float val) => volume = val;

    /// <summary>A named volume tween from the current volume; <paramref name="stopAtEnd"/> stops the player when it ends.</summary>
    public void FadeVolume(string name, float to, float seconds, bool stopAtEnd)
    {
        fadeArgs.Name = name;
        fadeArgs.Time = Math.Max(seconds, 0f);
        fadeArgs.OnComplete = stopAtEnd ? stop : null;
        Tween.ValueTo(gameObject, volume, to, fadeArgs, volumeControl);
    }

    protected override void Update()
    {
        if (!watching) return;
        if (startedThisFrame)
        {
            startedThisFrame = false;
            return;
        }
        if (source is { isPlaying: true }) return;
        watching = false;
        Deactivate();
    }

    public override void Init()
    {
        watching = false;
        Loop = false;
        volume = 0f;
    }

    public override void CleanUp()
    {
        watching = false;
        Tween.Stop(gameObject);
        if (source.IsAlive()) source.Stop();
        Loop = false;
    }
}
