using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Audio;

public sealed class VoicePoolTests : IDisposable
{
    private readonly AudioFixture f = new();
    private readonly RecordingOutput device = new();

    public VoicePoolTests() => f.Audio.UseOutput(device);

    public void Dispose() => f.Dispose();

    [Fact]
    public void Finished_voices_are_reused_for_the_next_sounds()
    {
        var source = f.Source();
        var shot = AudioFixture.Clip(0.25f);
        for (int round = 0; round < 5; round++)
        {
            for (int i = 0; i < 8; i++) source.PlayOneShot(shot);
            f.Frames(1);
            Assert.Equal(0, f.Audio.ActiveVoiceCount);
        }
        Assert.Equal(8, f.Audio.CreatedVoiceCount);
        Assert.Equal(40, device.Starts);
        Assert.Equal(40, device.Releases);
    }

    [Fact]
    public void Destroying_a_playing_source_frees_its_voices()
    {
        var a = f.Source(AudioFixture.Clip(1f), loop: true);
        var b = f.Source(AudioFixture.Clip(1f), loop: true);
        a.Play();
        a.PlayOneShot(a.clip);
        b.Play();

        EngineObject.Destroy(a.gameObject);
        f.Frames(1);
        Assert.Equal(1, f.Audio.ActiveVoiceCount);
        Assert.True(b.isPlaying);

        EngineObject.DestroyImmediate(b);
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
        Assert.Equal(0, device.Sounding);
    }

    [Fact]
    public void Stopping_in_any_order_keeps_the_other_voices_playing()
    {
        var sources = new[] { f.Source(AudioFixture.Clip(1f)), f.Source(AudioFixture.Clip(1f)), f.Source(AudioFixture.Clip(1f)) };
        foreach (var s in sources) s.Play();
        sources[0].Stop();
        f.Frames(1);
        sources[2].Stop();
        f.Frames(1);
        Assert.False(sources[0].isPlaying);
        Assert.True(sources[1].isPlaying);
        Assert.Equal(0.5f, sources[1].time, 3);
        Assert.False(sources[2].isPlaying);
    }
}
