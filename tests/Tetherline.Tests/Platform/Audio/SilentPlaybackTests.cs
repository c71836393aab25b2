/*
 * Checks playback state and position on the silent output, where no device reports progress and
 * the position follows from the frames that have passed. The fixture's frames last 0.25 s and its
 * clips run at 8 kHz, which keeps the sums simple. Tests start a source, advance frames and read
 * isPlaying, time and the number of active voices. They also cover what ends a sound: reaching its
 * end, Stop, a new clip, or a source or object that is switched off.
 */
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Audio;

public sealed class SilentPlaybackTests : IDisposable
{
    private readonly AudioFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Position is frames * 0.25 * pitch, wrapped by the clip length when looping. Eleven frames
    /// give 2.75 s, which is 0.75 in a 1 s loop, and three frames over a 0.1 s loop leave 0.05.
    /// Without looping, reaching the length ends the sound and time reads 0.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false, 1f, 2, true, 0.5f)]
    [InlineData(1.0f, false, 1f, 3, true, 0.75f)]
    [InlineData(1.0f, false, 1f, 4, false, 0f)]
    [InlineData(1.0f, true, 1f, 4, true, 0f)]
    [InlineData(1.0f, true, 1f, 11, true, 0.75f)]
    [InlineData(1.0f, false, 2f, 1, true, 0.5f)]
    [InlineData(1.0f, false, 2f, 2, false, 0f)]
    [InlineData(1.0f, true, 0.5f, 6, true, 0.75f)]
    [InlineData(0.1f, true, 1f, 3, true, 0.05f)]
    [InlineData(0.1f, false, 1f, 1, false, 0f)]
    public void Time_and_end_follow_length_loop_and_pitch(float clipSeconds, bool loop, float pitch, int quarterSecondFrames, bool playing, float time)
    {
        var source = f.Source(AudioFixture.Clip(clipSeconds), loop);
        source.pitch = pitch;
        source.Play();

        f.Frames(quarterSecondFrames);

        Assert.Equal(playing, source.isPlaying);
        Assert.Equal(time, source.time, 3);
        // A voice that has ended must also leave the active count, not just report that it
        // stopped.
        Assert.Equal(playing ? 1 : 0, f.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Sound_runs_on_real_time_even_when_the_game_is_frozen()
    {
        var source = f.Source(AudioFixture.Clip(1f));
        Time.timeScale = 0f;
        source.Play();
        f.Frames(2);
        Assert.Equal(0.5f, source.time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        var source = f.Source(AudioFixture.Clip(1f));
        source.Play();
        f.Frames(1);
        source.Pause();
        // Eight frames are 2 s, twice the clip's length, so a pause that let time run on would
        // lose the position.
        f.Frames(8);
        Assert.False(source.isPlaying);
        Assert.Equal(0.25f, source.time, 3);

        source.UnPause();
        f.Frames(2);
        Assert.True(source.isPlaying);
        Assert.Equal(0.75f, source.time, 3);
    }

    [Fact]
    public void Turning_loop_off_during_play_ends_the_clip_at_its_end()
    {
        var source = f.Source(AudioFixture.Clip(1f), loop: true);
        source.Play();
        // Five frames are 1.25 s, so the second pass stands at 0.25 when looping is turned off.
        // Two more frames reach 0.75, and the third reaches the end and stops there.
        f.Frames(5);
        source.loop = false;
        f.Frames(2);
        Assert.True(source.isPlaying);
        f.Frames(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Play_restarts_and_a_new_clip_stops_the_old_one()
    {
        var source = f.Source(AudioFixture.Clip(1f));
        source.Play();
        f.Frames(2);
        // Playing again replaces the running voice: the position returns to 0 and the count stays
        // at 1.
        source.Play();
        Assert.Equal(0f, source.time);
        Assert.Equal(1, f.Audio.ActiveVoiceCount);

        source.clip = AudioFixture.Clip(2f);
        Assert.False(source.isPlaying);
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void One_shots_overlap_never_loop_and_stop_with_the_source()
    {
        // The source loops on purpose: the shots must not inherit that, and so end after their own
        // 0.5 s.
        var source = f.Source(AudioFixture.Clip(1f), loop: true);
        var shot = AudioFixture.Clip(0.5f, "shot");
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(2, f.Audio.ActiveVoiceCount);
        Assert.Equal(0f, source.time);

        f.Frames(2);
        Assert.False(source.isPlaying);

        source.Play();
        source.PlayOneShot(shot);
        source.Stop();
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void A_source_that_goes_dead_stops_and_play_on_awake_starts_it_again()
    {
        var source = f.Source(AudioFixture.Clip(1f));
        // Set while the object is already active, so it takes effect only when the object is
        // switched on again.
        source.playOnAwake = true;
        source.Play();
        source.gameObject.SetActive(false);
        Assert.Equal(0, f.Audio.ActiveVoiceCount);

        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Play_on_awake_is_off_by_default()
    {
        var go = new GameObject("quiet");
        // Switched off first, so that the clip is in place before the object becomes active and a
        // wrong default would be heard.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioFixture.Clip(1f);
        go.SetActive(true);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playing_a_switched_off_source_warns_and_plays_nothing()
    {
        var source = f.Source(AudioFixture.Clip(1f, "beep"));
        source.enabled = false;
        source.Play();
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
        // The refusal raises no exception; the log names the clip.
        Assert.True(f.Engine.Log.Contains("cannot play 'beep'"));
    }
}
