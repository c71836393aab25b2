using Tetherline.Platform.Core;

namespace Tetherline.Platform.Audio;

/// <summary>Static view of the current engine's master volume.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Engine.Current.Audio.MasterVolume;
        set => Engine.Current.Audio.MasterVolume = value;
    }
}
