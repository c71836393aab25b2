/*
 * Stands in for a sound device by ignoring each request; it keeps no state, so one shared instance
 * serves and Dispose leaves it as it was.
 */
namespace Tetherline.Platform.Audio;

/// <summary>No device: voices are only tracked.</summary>
internal sealed class SilentVoiceOutput : IVoiceOutput
{
    public static readonly SilentVoiceOutput Instance = new();

    public bool IsSilent => true;
    public void Start(Voice voice, float volume, float pitch, bool loop) { }
    public void Apply(Voice voice, float volume, float pitch) { }
    public void Pause(Voice voice) { }
    public void Resume(Voice voice) { }
    public bool IsSounding(Voice voice) => false;
    public void Release(Voice voice) { }
    public void Dispose() { }
}
