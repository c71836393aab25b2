/*
 * Stands in for the sound device in the audio tests, recording volume, pitch and voice counts so
 * that they can be checked without hardware.
 */
using Tetherline.Platform.Audio;

namespace Tetherline.Tests.Platform.Audio;

/// <summary>A pretend device that remembers what it was told; optionally it has no hardware.</summary>
internal sealed class RecordingOutput : IVoiceOutput
{
    public bool ThrowOnStart { get; init; }
    /// <summary>
    /// NaN until the first start, so a test cannot mistake an untouched device for one set to 0.
    /// </summary>
    public float LastVolume { get; private set; } = float.NaN;
    public float LastPitch { get; private set; } = float.NaN;
    public int Starts { get; private set; }
    public int Releases { get; private set; }
    /// <summary>
    /// Starts minus releases; 0 means that each started voice was given back.
    /// </summary>
    public int Sounding { get; private set; }

    public bool IsSilent => false;

    public void Start(Voice voice, float volume, float pitch, bool loop)
    {
        // Thrown before the counters change, so a failed start is not counted.
        if (ThrowOnStart) throw new Microsoft.Xna.Framework.Audio.NoAudioHardwareException("Failed to open the audio device.");
        Starts++;
        Sounding++;
        LastVolume = volume;
        LastPitch = pitch;
    }

    public void Apply(Voice voice, float volume, float pitch)
    {
        LastVolume = volume;
        LastPitch = pitch;
    }

    public void Pause(Voice voice) { }
    public void Resume(Voice voice) { }
    /// <summary>
    /// Stays false even for started voices, so tests using this device rely on the engine's own
    /// timing to keep a voice playing.
    /// </summary>
    public bool IsSounding(Voice voice) => false;

    public void Release(Voice voice)
    {
        Releases++;
        Sounding--;
    }

    public void Dispose() { }
}
