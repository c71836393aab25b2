/*
 * Drives the strip inside a full game scene and reads back the stored preference, the master
 * volume and the sizes of its parts. Each test builds its own harness and looks the strip up in
 * that scene. One test calls the size callbacks directly, while the open and close test steps
 * frames and lets the animation set the sizes.
 */
using Microsoft.Xna.Framework;
using Tetherline.Tests.Scenes;
using Xunit;

namespace Tetherline.Tests.Menu;

/// <summary>The settings strip's sound switch and the size steps its open and close animations go through.</summary>
public class SettingsStripMembersTests
{
    private static SettingsPanel Strip(GameSceneHarness h) => h.Engine.Scenes.FindObjectOfType<SettingsPanel>()!;

    [Theory]
    [InlineData(true, 0, 0f)]
    [InlineData(false, 1, 1f)]
    public void The_sound_switch_is_stored_and_heard_at_once(bool disabled, int stored, float volume)
    {
        using var h = new GameSceneHarness();
        var strip = Strip(h);
        strip.IsSoundDisabled = disabled;
        // The stored number is the inverse of the flag: disabled true stores 0, false stores 1.
        // The fallback of -1 makes a missing key fail instead of passing as 0.
        Assert.Equal(stored, h.Engine.Preferences.GetInt("SoundSettingKey", -1));
        Assert.Equal(volume, h.Engine.Audio.MasterVolume);
        Assert.Equal(disabled, strip.IsSoundDisabled);
        // The strip's sound button flips it.
        strip.OnMusicButtonTap();
        Assert.Equal(!disabled, strip.IsSoundDisabled);
    }

    [Fact]
    public void Each_size_callback_sizes_its_own_part_of_the_strip()
    {
        using var h = new GameSceneHarness();
        var strip = Strip(h);
        // Unequal sides and a different multiple per part mean that a callback sizing the wrong
        // part, or swapping width and height, fails.
        var size = new Vector2(33f, 44f);
        strip.OnBackgroundSizeUpdate(size);
        strip.OnSoundButtonSizeUpdate(size * 2f);
        strip.OnHapticButtonSizeUpdate(size * 3f);
        strip.OnConsentButtonSizeUpdate(size * 4f);
        Assert.Equal(size, strip.background!.sizeDelta);
        Assert.Equal(size * 2f, strip.soundButton!.sizeDelta);
        Assert.Equal(size * 3f, strip.hapticButton!.sizeDelta);
        Assert.Equal(size * 4f, strip.consentButton!.sizeDelta);
    }

    [Fact]
    public void Opening_grows_the_strip_and_its_buttons_and_closing_folds_them_away()
    {
        using var h = new GameSceneHarness();
        var strip = Strip(h);
        strip.Open();
        h.Step(40);
        Assert.Equal(SettingsPanel.OpenWidth, strip.background!.sizeDelta.X, 1);
        Assert.Equal(new Vector2(SettingsPanel.ButtonSize), strip.soundButton!.sizeDelta);
        Assert.Equal(new Vector2(SettingsPanel.ButtonSize), strip.consentButton!.sizeDelta);
        strip.Close();
        h.Step(40);
        Assert.Equal(0f, strip.background.sizeDelta.X, 1);
        Assert.Equal(Vector2.Zero, strip.hapticButton!.sizeDelta);
        // Folding must also switch the button's object off, not just shrink it.
        Assert.False(strip.soundButton.gameObject.activeSelf);
    }
}
