/*
 * Follows the player's settings from the control that changes them to what they affect: rumble,
 * mixer volumes, the rope, camera shake and the panel's own rows. Tests of the interface run a
 * whole game scene through GameSceneHarness, and the lighter ones use a bare test engine.
 * PlayerSettings and KaltoHapticManager are static, so a value set there is not tied to one engine
 * object. Input and settings take effect as frames are stepped, which is why most actions are
 * followed by a Step before anything is asserted.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Orvane.Haptic;
using Orvane.Popup;
using Tetherline.Platform.Host;
using Tetherline.Platform.Services;
using Tetherline.Platform.Storage;
using Tetherline.Tests.Services;
using Tetherline.Tests.Scenes;
using Xunit;

namespace Tetherline.Tests.Menu;

public class SettingsTests
{
    private sealed class FakePad : IRumbleDevice
    {
        public bool IsConnected => true;
        public int Pulses { get; private set; }
        /// <summary>
        /// Counts only calls that drive the low motor, so a call that sets it back to zero is not
        /// taken for a pulse.
        /// </summary>
        public void SetVibration(float low, float high) { if (low > 0f) Pulses++; }
    }

    private static SettingsPanel Strip(GameSceneHarness h) => h.Engine.Scenes.FindObjectOfType<SettingsPanel>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_vibration_of_a_game_follows_the_haptics_button(bool hapticsOn)
    {
        using var h = new GameSceneHarness();
        var pad = new FakePad();
        GameServices.For(h.Engine).UseRumbleDevice(pad);
        if (!hapticsOn) Strip(h).OnHapticButtonTap();

        h.StartGame();
        h.StepUntil(() => h.Player.IsDeath, 60 * 30); // nobody holds the rope: the car meets the wall

        Assert.Equal(hapticsOn, pad.Pulses > 0);
        // Despite the key's name, 0 is the stored value when haptics are off. The fallback of 1
        // lets the run that never taps the button read as on.
        Assert.Equal(hapticsOn ? 1 : 0, h.Engine.Preferences.GetInt(KaltoHapticManager.DisabledKey, 1));
    }

    [Fact]
    public void The_stored_switches_hold_from_the_next_start()
    {
        string saved;
        using (var first = new DataFolderEngine())
        {
            PlayerSettings.SoundOn = false;
            PlayerSettings.HapticsOn = false;
            // Three steps of 0.1 down give the 0.7 expected below, so this relies on the effects
            // volume starting at a full 1.
            PlayerSettings.EffectsVolume = PlayerSettings.Stepped(PlayerSettings.EffectsVolume, -3);
            Assert.Equal(0f, first.Engine.Audio.MasterVolume);
            Assert.Equal(0.7f, SoundMixer.Group(first.Engine, SoundMixer.Effects).volume, 3);
            first.Engine.Preferences.Flush();
            // Read only after the flush, so the file holds all three changes. The text is kept in
            // a string to outlast the first engine and seed the second one's folder.
            saved = File.ReadAllText(Path.Combine(first.Folder, PreferenceStore.FileName));
        }
        // A new process starts with haptics on until the store says otherwise.
        using (new TestEngine()) KaltoHapticManager.IsDisabled = false;

        using var next = new DataFolderEngine(folder => File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), saved));
        PlayerSettings.ApplyAtStart(next.Engine);

        Assert.True(KaltoHapticManager.IsDisabled);
        Assert.Equal(0f, next.Engine.Audio.MasterVolume);
        // The effects volume was the one lowered, yet the loops group is checked here: the one
        // setting governs both groups.
        Assert.Equal(0.7f, SoundMixer.Group(next.Engine, SoundMixer.Loops).volume, 3);
        // The flag is static and would otherwise stay set for whatever runs next in this process.
        KaltoHapticManager.IsDisabled = false;
    }

    /// <summary>
    /// One step is 0.1 and the result is clamped to 0..1: 1 + 0.1 stays 1, 0.05 - 0.1 ends at 0,
    /// and 0.7 - 0.3 gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1f)]
    [InlineData(0.05f, -1, 0f)]
    [InlineData(0.7f, -3, 0.4f)]
    [InlineData(0f, -1, 0f)]
    public void Volume_steps_stay_between_silent_and_full(float from, int steps, float expected) =>
        Assert.Equal(expected, PlayerSettings.Stepped(from, steps), 3);

    [Fact]
    public void With_the_rope_on_toggle_one_press_throws_it_and_the_next_lets_go()
    {
        using var h = new GameSceneHarness();
        PlayerSettings.RopeToggle = true;
        h.StartGame();
        var driver = h.Player.driver!;
        h.Step(5);
        Assert.False(driver.IsFlinging);

        h.Tap(GameSceneHarness.OpenScreen);
        // The tap is already over during these frames, so a fling still going afterwards is kept
        // up by the toggle and not by a held touch.
        h.Step(10);
        Assert.True(driver.IsFlinging);
        h.Tap(GameSceneHarness.OpenScreen);
        h.Step(2);
        Assert.False(driver.IsFlinging);
    }

    [Fact]
    public void Keys_open_the_strip_and_the_panel_and_a_game_pad_works_its_rows_and_closes_it_with_B()
    {
        using var h = new GameSceneHarness();
        var feed = new DesktopInputFeed();
        // Feeds one frame with the buttons held and one with nothing held. Without the release,
        // repeated calls for the same button would look like one long hold instead of separate
        // presses.
        void Pad(params Buttons[] held)
        {
            var state = new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, held);
            feed.Feed(h.Engine.Input, h.Engine.Screen.width, h.Engine.Screen.height, default, default, state, default(TouchCollection));
            h.Step();
            feed.Feed(h.Engine.Input, h.Engine.Screen.width, h.Engine.Screen.height, default, default, default, default(TouchCollection));
            h.Step();
        }

        void Key(Keys key)
        {
            feed.Feed(h.Engine.Input, h.Engine.Screen.width, h.Engine.Screen.height, default, new KeyboardState(key), default, default(TouchCollection));
            h.Step();
            feed.Feed(h.Engine.Input, h.Engine.Screen.width, h.Engine.Screen.height, default, default, default, default(TouchCollection));
            h.Step();
        }

        // The keyboard reaches the gear first (top left), opens the strip and steps along it to the panel.
        var strip = Strip(h);
        Key(Keys.Tab);
        Assert.Same(strip.settingsButton!.gameObject, h.Engine.UI.currentSelectedGameObject);
        Key(Keys.Enter);
        h.Step(30);
        Assert.True(strip.isOpen);
        // The gear has turned; its focus ring stays upright round it.
        var gear = strip.settingsButton!;
        Assert.NotEqual(0f, gear.transform.localRotation % 360f, 1);
        Assert.True(gear.GetComponent<Tetherline.Interface.FocusRing>()!.IsShown);
        // The ring is a child of the gear, so it stays upright only if its own rotation cancels
        // the gear's. The remainder by 360 lets whole turns count as upright.
        Assert.Equal(0f, gear.transform.Find("FocusRing")!.rotation % 360f, 2);
        // The panel's button is four moves right of the gear, so adding or removing a button
        // between them changes this count.
        for (int i = 0; i < 4; i++) Key(Keys.Right);
        Assert.Same(strip.moreButton!.gameObject, h.Engine.UI.currentSelectedGameObject);
        Key(Keys.Enter);
        h.Step(30);
        Assert.True(SettingsPopup.IsOpen);

        // Focus starts on the effects volume's "+"; down twice reaches fullscreen, then the rope row.
        PlayerSettings.EffectsVolume = 0.5f;
        Pad(Buttons.A);
        Assert.Equal(0.6f, PlayerSettings.EffectsVolume, 3);
        Pad(Buttons.DPadDown);
        Pad(Buttons.DPadDown);
        Pad(Buttons.DPadDown);
        Pad(Buttons.A);
        Assert.True(PlayerSettings.RopeToggle);

        Pad(Buttons.B);
        h.Step(5);
        Assert.False(SettingsPopup.IsOpen);
        // The popup manager must have let go of the panel too, not only the panel's own open flag.
        Assert.Equal(0, PopupManager.Instance!.ActivePopupCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Reduced_motion_holds_the_camera_still_through_a_shake(bool reduced, bool moves)
    {
        using var t = new TestEngine();
        PlayerSettings.ReducedMotion = reduced;
        var shake = new Tetherline.Platform.Core.GameObject("Camera").AddComponent<Shake>();
        // One frame passes before the shake begins, so the new component has been through a step
        // first.
        t.Step();
        shake.StartShake(0.5f);
        float furthest = 0f;
        for (int i = 0; i < 20; i++)
        {
            t.Step();
            // Keeps the largest distance from the origin over all frames, because a shake may pass
            // through or end at zero.
            furthest = MathF.Max(furthest, shake.transform.localPosition.Length());
        }
        Assert.Equal(moves, furthest > 0f);
    }

    [Fact]
    public void The_fullscreen_row_follows_a_switch_made_with_F11_while_the_panel_is_open()
    {
        using var h = new GameSceneHarness();
        h.Engine.Scenes.FindObjectOfType<SettingsPanel>()!.OnMoreButtonTap();
        h.Step(30);
        var rows = new List<Tetherline.Menu.Settings.SettingsRow>();
        h.Engine.Scenes.FindObjectsOfType(rows);
        // Other rows can share the off/on choices, so the label text picks out this one. Single
        // throws unless exactly one row matches.
        var row = rows.Single(r => r.isActiveAndEnabled && r.choices.SequenceEqual(Tetherline.Menu.Settings.SettingsRows.OffOn) && r.transform.Find("Label")!.gameObject.GetComponent<Tetherline.Platform.UI.Text>()!.text == Tetherline.Shared.Texts.Get("settings.fullscreen"));
        string before = row.valueText!.text;

        // What F11 does: the host's own switch, not the row's.
        h.Engine.Screen.RequestFullscreen(!h.Engine.Screen.fullScreen);
        // Refresh is not called here: the row has to notice the new screen state by itself within
        // one frame.
        h.Step();

        Assert.NotEqual(before, row.valueText.text);
        Assert.Equal(Tetherline.Shared.Texts.Get(h.Engine.Screen.fullScreen ? "settings.on" : "settings.off"), row.valueText.text);
    }

    [Theory]
    [InlineData(1, 0.1f)]     // a tap: one step
    [InlineData(90, 0.5f)]    // held a second and a half: it keeps stepping, faster and faster
    public void A_volume_button_held_down_keeps_stepping_and_a_tap_steps_once(int framesHeld, float atLeast)
    {
        using var h = new GameSceneHarness();
        h.Engine.Scenes.FindObjectOfType<SettingsPanel>()!.OnMoreButtonTap();
        h.Step(30);
        // Starting from silence makes the final volume equal to the steps taken, so 0.5 means at
        // least five.
        PlayerSettings.EffectsVolume = 0f;
        var rows = new List<Tetherline.Menu.Settings.SettingsRow>();
        h.Engine.Scenes.FindObjectsOfType(rows);
        // The first volume row has to be the effects one, since that is the volume read at the
        // end.
        var row = rows.First(r => r.isActiveAndEnabled && r.IsVolume);
        row.Refresh();
        var up = GameSceneHarness.ScreenCentre(row.transform.Find("Up")!.gameObject.GetComponent<Tetherline.Platform.UI.RectTransform>()!);

        h.Press(up);
        h.Step(framesHeld);
        h.Lift(up);
        h.Step(2);

        float volume = PlayerSettings.EffectsVolume;
        // The held case sets only a lower bound, with 0.001 allowed for float rounding. The tap
        // must also match 0.1 exactly to three decimals, which catches a second step.
        Assert.True(volume >= atLeast - 0.001f, $"volume {volume}");
        if (framesHeld == 1) Assert.Equal(0.1f, volume, 3);
    }
}
