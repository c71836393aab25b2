/*
 * Checks that the audio system carries on without sound hardware, keeping playback time as if the
 * sound were heard.
 */
namespace Tetherline.Tests.Platform.Audio;

public sealed class DeviceFallbackTests : IDisposable
{
    private readonly AudioFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void No_hardware_switches_to_silence_with_one_line_and_play_goes_on()
    {
        f.Audio.UseOutput(new RecordingOutput { ThrowOnStart = true });
        Assert.False(f.Audio.Silent);
        var source = f.Source(AudioFixture.Clip(1f));

        // The device fails when a voice starts, not in UseOutput, so this call triggers the switch
        // to silence.
        source.Play();
        source.PlayOneShot(source.clip);
        f.Frames(2);

        Assert.True(f.Audio.Silent);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
        // Two sounds were started, yet the failure is logged once.
        Assert.Equal(1, f.Engine.Log.Count("no usable sound device"));
        Assert.True(f.Engine.Log.Contains("NoAudioHardwareException"));
        // Four frames of 0.25 s reach the end of the 1 s clip.
        f.Frames(2);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_silent_engine_is_silent_from_the_start()
    {
        Assert.True(f.Audio.Silent);
        f.Source(AudioFixture.Clip(1f)).Play();
        Assert.Equal(0, f.Engine.Log.Count("sound device"));
    }
}
