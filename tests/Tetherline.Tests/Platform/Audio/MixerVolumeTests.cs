/*
 * Checks the volume and pitch that reach the output device after the source, its mixer groups and
 * the master settings have been combined. A RecordingOutput takes the place of the engine's silent
 * output and keeps the last values it was given, which the tests read back. Values arrive at once
 * when a sound starts, and on the next engine frame when they change during play.
 */
using Tetherline.Platform.Audio;

namespace Tetherline.Tests.Platform.Audio;

public sealed class MixerVolumeTests : IDisposable
{
    private readonly AudioFixture f = new();
    private readonly RecordingOutput device = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so neither groups nor recorded values carry over
    /// between rows.
    /// </summary>
    public MixerVolumeTests() => f.Audio.UseOutput(device);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The factors are multiplied: 0.8 * 0.5 * 0.5 gives 0.2. A mute on the source or its group
    /// gives 0, values that are too large end at 1, and negative or NaN input ends at 0.
    /// </summary>
    [Theory]
    //          source scale  group parent master  mute  groupMute  expected
    [InlineData(1f, 1f, 1f, 1f, 1f, false, false, 1f)]
    [InlineData(0.5f, 1f, 1f, 1f, 1f, false, false, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 1f, false, false, 0.25f)]
    [InlineData(1f, 1f, 0.5f, 0.5f, 1f, false, false, 0.25f)]
    [InlineData(0.8f, 1f, 0.5f, 1f, 0.5f, false, false, 0.2f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, false, false, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, true, false, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, false, true, 0f)]
    [InlineData(3f, 2f, 4f, 1f, 7f, false, false, 1f)]
    [InlineData(-1f, 1f, 1f, 1f, 1f, false, false, 0f)]
    [InlineData(float.NaN, 1f, 1f, 1f, 1f, false, false, 0f)]
    public void Volumes_multiply_down_the_chain(float source, float scale, float group, float parent, float master, bool mute, bool groupMute, float expected)
    {
        var master_ = f.Audio.GetGroup("Master");
        master_.volume = parent;
        var effects = f.Audio.GetGroup("Effects", master_);
        effects.volume = group;
        effects.mute = groupMute;
        f.Audio.MasterVolume = master;
        var s = f.Source(AudioFixture.Clip(1f));
        s.volume = source;
        s.mute = mute;
        s.outputAudioMixerGroup = effects;

        // Starting the shot hands the volume to the device directly, so no frame is needed before
        // the check.
        s.PlayOneShot(s.clip, scale);

        Assert.Equal(expected, device.LastVolume, 4);
    }

    [Fact]
    public void Changes_during_play_reach_the_device_on_the_next_frame()
    {
        var music = f.Audio.GetGroup("Music");
        var s = f.Source(AudioFixture.Clip(2f));
        s.outputAudioMixerGroup = music;
        s.Play();
        Assert.Equal(1f, device.LastVolume);

        music.volume = 0.5f;
        s.pitch = 2f;
        // The running voice picks up the new group volume and pitch during this frame.
        f.Frames(1);
        Assert.Equal(0.5f, device.LastVolume);
        Assert.Equal(2f, device.LastPitch);

        AudioListener.volume = 0f;
        f.Frames(1);
        Assert.Equal(0f, device.LastVolume);
    }

    [Fact]
    public void Groups_are_found_by_name_and_keep_their_parent()
    {
        var master = f.Audio.GetGroup("Master");
        var ui = f.Audio.GetGroup("UI", master);
        Assert.Same(ui, f.Audio.GetGroup("UI"));
        Assert.Same(ui, f.Audio.FindGroup("UI"));
        Assert.Null(f.Audio.FindGroup("Voice"));
        // Asking for an existing group without a parent returns it, but naming a different parent
        // is an error and does not move the group.
        Assert.Throws<InvalidOperationException>(() => f.Audio.GetGroup("UI", f.Audio.GetGroup("Music")));
    }
}
