/*
 * Checks rumble from the haptic calls down to the values sent to a pad. KaltoHapticManager turns a
 * haptic type into amplitudes, and the rumble player sends them as fractions of 255 as time is fed
 * to Update. A FakePad records what arrives. IsDisabled is static, so tests that turn haptics off
 * must turn them on again.
 */
using Orvane.Haptic;
using Tetherline.Platform.Services;
using Tetherline.Tests.Services;
using Xunit;

namespace Tetherline.Tests.Feedback;

public class HapticTests
{
    private sealed class FakePad : IRumbleDevice
    {
        public bool IsConnected { get; set; }
        public List<float> Sent { get; } = new();
        /// <summary>
        /// Records the low motor's value; the high one is dropped, so these tests do not cover it.
        /// </summary>
        public void SetVibration(float low, float high) => Sent.Add(low);
    }

    [Theory]
    [InlineData(HapticTypes.Selection)]
    [InlineData(HapticTypes.Success)]
    [InlineData(HapticTypes.Failure)]
    [InlineData(HapticTypes.HeavyImpact)]
    public void Without_a_pad_or_with_haptics_off_nothing_rumbles(HapticTypes type)
    {
        using var e = new DataFolderEngine();
        var pad = new FakePad();
        e.Services.UseRumbleDevice(pad);

        KaltoHapticManager.Haptic(type, false);
        pad.IsConnected = true;
        KaltoHapticManager.IsDisabled = true;
        KaltoHapticManager.Haptic(type, false);
        KaltoHapticManager.IsDisabled = false;
        // With a pad connected and haptics on, the second argument, true, is all that holds this
        // call back.
        KaltoHapticManager.Haptic(type, true);

        Assert.Empty(pad.Sent);
    }

    [Fact]
    public void A_pulse_rumbles_for_its_duration_then_stops()
    {
        using var e = new DataFolderEngine();
        var pad = new FakePad { IsConnected = true };
        e.Services.UseRumbleDevice(pad);
        KaltoHapticManager.IsDisabled = false;

        KaltoHapticManager.Haptic(HapticTypes.MediumImpact, false);
        Assert.Equal([KaltoHapticManager.MediumAmplitude / 255f], pad.Sent);
        // The pulse outlasts 30 ms and ends by 40 ms. An update in between sends nothing new, and
        // the end sends a 0 that stops the motor.
        e.Services.Rumble.Update(0.030f);
        Assert.Single(pad.Sent);
        e.Services.Rumble.Update(0.010f);
        Assert.Equal([KaltoHapticManager.MediumAmplitude / 255f, 0f], pad.Sent);
    }

    [Fact]
    public void A_waveform_plays_its_on_and_off_steps_in_order()
    {
        var pad = new FakePad { IsConnected = true };
        var player = new RumblePlayer(pad);
        // The first list holds step lengths in milliseconds, the second their amplitudes. The
        // leading step of length 0 sends nothing; the others last 20 + 20 + 50 = 90 ms, which the
        // ten updates of 10 ms cover.
        player.Waveform([0, 20, 20, 50], [0, 40, 0, 200]);
        for (int i = 0; i < 10; i++) player.Update(0.01f);
        Assert.Equal([40 / 255f, 0f, 200 / 255f, 0f], pad.Sent);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_switch_is_stored_as_1_when_haptics_are_on(bool disabled, int stored)
    {
        using var e = new DataFolderEngine();
        KaltoHapticManager.IsDisabled = disabled;
        // The stored value is the inverse of the flag. The default of -1 tells a missing entry
        // from a stored 0 or 1.
        Assert.Equal(stored, e.Engine.Preferences.GetInt(KaltoHapticManager.DisabledKey, -1));
        KaltoHapticManager.IsDisabled = false;
    }
}
