namespace Tetherline.Platform.Audio;

/// <summary>Where voices are heard: the sound device, or nowhere.</summary>
internal interface IVoiceOutput : IDisposable
{
    bool IsSilent { get; }
    /// <summary>Starts the voice from the top. Throws when the device cannot be used at all.</summary>
    void Start(Voice voice, float volume, float pitch, bool loop);
    void Apply(Voice voice, float volume, float pitch);
    void Pause(Voice voice);
    void Resume(Voice voice);
    /// <summary>True while the device is still producing the voice's sound.</summary>
    bool IsSounding(Voice voice);
    /// <summary>Stops the voice and takes back what the device lent it.</summary>
    void Release(Voice voice);
}
