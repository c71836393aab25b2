/*
 * Checks how voices are created, reused, limited and given back. Sources start sounds on a
 * RecordingOutput while the fixture advances frames of 0.25 s, and the tests compare the engine's
 * voice counts with the device's starts and releases. The two must agree: a voice that stops for
 * any of the reasons tested here has to be released on the device as well.
 */
using Tetherline.Platform.Audio;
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
        // Each round's eight shots end within its one frame, so the next round can take the same
        // voices: 40 starts from 8 created.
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
        // Gives this source two voices, its loop and a shot, and both must go when its object is
        // destroyed.
        a.PlayOneShot(a.clip);
        b.Play();

        EngineObject.Destroy(a.gameObject);
        // Destroy is checked after a frame has passed, while DestroyImmediate below must free the
        // voice before it returns.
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
        // The first and then the last voice are stopped with a frame after each, so removing one
        // must neither skip nor stop the voice between them.
        sources[0].Stop();
        f.Frames(1);
        sources[2].Stop();
        f.Frames(1);
        Assert.False(sources[0].isPlaying);
        Assert.True(sources[1].isPlaying);
        Assert.Equal(0.5f, sources[1].time, 3);
        Assert.False(sources[2].isPlaying);
    }

    [Fact]
    public void A_burst_of_one_clip_ends_its_longest_playing_voice_past_the_cap_but_loops_are_never_cut()
    {
        f.Audio.MaxVoicesPerClip = 3;
        var clip = AudioFixture.Clip(2f, "gem");
        // Four loops already exceed the cap of 3, which shows that loops are not cut and do not
        // use up places under it.
        var engines = new[] { f.Source(clip, loop: true), f.Source(clip, loop: true), f.Source(clip, loop: true), f.Source(clip, loop: true) };
        foreach (var e in engines) e.Play();
        var players = new AudioSource[5];
        for (int i = 0; i < players.Length; i++)
        {
            players[i] = f.Source(clip);
            players[i].Play();
            // A frame between starts gives each voice a different age. The fourth player then cuts
            // the first and the fifth cuts the second. The oldest would have played just 1.25 s of
            // its 2 s, so the cap, not the clip's end, stops it.
            f.Frames(1);
        }

        // The oldest two were cut; the three newest and every loop still sound.
        Assert.False(players[0].isPlaying);
        Assert.False(players[1].isPlaying);
        Assert.All(players[2..], p => Assert.True(p.isPlaying));
        Assert.All(engines, e => Assert.True(e.isPlaying));
        // Four loops plus the three newest players.
        Assert.Equal(7, f.Audio.ActiveVoiceCount);
        // Another clip is counted on its own.
        var other = f.Source(AudioFixture.Clip(2f, "other"));
        other.Play();
        Assert.True(players[2].isPlaying);
        Assert.True(other.isPlaying);
    }
}
