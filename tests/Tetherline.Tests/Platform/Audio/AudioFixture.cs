using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Audio;

/// <summary>A silent engine, clips of a chosen length and a source on a fresh object.</summary>
public sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        Engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });
        Engine.MakeCurrent();
    }

    public Engine Engine { get; }
    public AudioSystem Audio => Engine.Audio;

    /// <summary>A clip at 8 kHz, so lengths in quarter seconds are exact.</summary>
    public static AudioClip Clip(float seconds, string name = "tone") =>
        AudioClip.Create(name, new short[(int)(seconds * 8000)], 1, 8000);

    public AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    public void Frames(int count, float seconds = 0.25f)
    {
        for (int i = 0; i < count; i++) Engine.Tick(seconds);
    }

    public void Dispose() => Engine.Dispose();
}
