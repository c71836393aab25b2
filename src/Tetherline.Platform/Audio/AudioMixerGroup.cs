namespace Tetherline.Platform.Audio;

/// <summary>A volume bus. A source routed here is scaled by this group's volume and by every parent's.</summary>
public sealed class AudioMixerGroup
{
    private float volumeValue = 1f;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        this.name = name;
        this.parent = parent;
    }

    public string name { get; }
    public AudioMixerGroup? parent { get; }

    /// <summary>Linear gain, 0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = AudioGain.Clamp01(value);
    }

    public bool mute { get; set; }

    /// <summary>The gain of this group and its parents together.</summary>
    public float EffectiveVolume
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.parent)
            {
                if (g.mute) return 0f;
                gain *= g.volumeValue;
            }
            return gain;
        }
    }

    public override string ToString() => name;
}
