/*
 * Exercises the start menu of a built game scene: which touches start a run, and how the race-mode
 * switch behaves while locked and once unlocked. Touches go through screen positions where hit
 * testing matters, and the switch handler is called directly where only its effect does. Most
 * checks step frames first, because fades, shakes and the arrival of rivals take time.
 */
using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Scenes;

public class StartScreenTests
{
    [Fact]
    public void A_touch_that_begins_on_a_menu_button_does_not_start_the_game()
    {
        using var h = new GameSceneHarness();
        var modes = h.StartMenu.GetComponentInChildren<GameModeController>()!;
        var button = modes.GetComponentInChildren<Button>()!;
        var onButton = GameSceneHarness.ScreenCentre(button.rectTransform);
        // Proves that the chosen point really hits the button; otherwise the test could pass or
        // fail for a tap on something else.
        Assert.Equal(button.gameObject, h.Engine.UI.Raycast(onButton));

        h.Tap(onButton);
        h.Step(40);
        Assert.False(h.Game.IsStartAnimationPlaying);
        Assert.False(h.Game.IsStarted);
        Assert.True(h.StartMenu.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_second_touch_during_the_fade_does_nothing_more()
    {
        using var h = new GameSceneHarness();
        var screen = h.StartMenu.gameObject;
        h.Tap(GameSceneHarness.OpenScreen);
        Assert.True(h.Game.IsStartAnimationPlaying);
        // The fade is the one tween on the menu object, so a second touch that started it again
        // would show up as a count of 2.
        Assert.Equal(1, Tween.Count(screen));

        // Five frames put the second tap in the middle of the fade, before the run has started.
        h.Step(5);
        h.Tap(GameSceneHarness.OpenScreen);
        Assert.Equal(1, Tween.Count(screen));
        Assert.False(h.Game.IsStarted);

        h.StepUntil(() => h.Game.IsStarted, 60);
        Assert.False(h.Game.IsStartAnimationPlaying);
        Assert.False(screen.activeSelf);
    }

    [Fact]
    public void Race_mode_stays_locked_until_unlocked_and_then_switches_both_ways()
    {
        using var h = new GameSceneHarness();
        var modes = h.StartMenu.GetComponentInChildren<GameModeController>()!;
        Assert.Equal(Texts.Format(GameModeController.LockedFormat, h.Game.GameSettings.MissionCountToUnlockMultiplayerMode), modes.tapToSwitchText!.text);

        modes.OnSwitchButtonTap();
        Assert.False(h.Racing.IsMultiplayer);
        Assert.True(modes.lockedContainer!.activeSelf);

        h.Data.IsMultiplierUnlocked = true;
        // The flag is set straight on the data, so the label has to be refreshed by hand before it
        // is read.
        modes.UpdateUI(false);
        Assert.Equal(Texts.Get(GameModeController.TapToSwitchText), modes.tapToSwitchText.text);
        modes.OnSwitchButtonTap();
        Assert.True(h.Racing.IsMultiplayer);
        Assert.True(h.Data.HasPlayedMultiplayer);
        // The full field is the player plus one rival for each begin position, and it may take
        // some frames to fill.
        h.StepUntil(() => h.Factory.carList.Count == 1 + CarFactory.BEGIN_POSITIONS.Length, 300);
        Assert.True(modes.multiplayerContainer!.activeSelf);

        modes.OnSwitchButtonTap();
        // One frame passes before the car list is expected to hold the player alone.
        h.Step();
        Assert.False(h.Racing.IsMultiplayer);
        Assert.Single(h.Factory.carList);
        Assert.True(modes.singlePlayerContainer!.activeSelf);
    }

    [Fact]
    public void A_press_on_the_locked_race_switch_shakes_it_and_says_what_opens_it_for_a_moment()
    {
        using var h = new GameSceneHarness();
        var modes = h.StartMenu.GetComponentInChildren<GameModeController>()!;
        var face = modes.buttonBackground!.gameObject;
        h.Tap(GameSceneHarness.ScreenCentre(RectTransform.Of(face)));

        Assert.False(h.Racing.IsMultiplayer);
        Assert.Equal(1, Tween.Count(face));
        Assert.True(modes.IsLockedCaptionShown);
        Assert.Equal(Texts.Format(GameModeController.LockedCaptionFormat, h.Game.GameSettings.MissionCountToUnlockMultiplayerMode), modes.lockedCaption!.text);
        // The press belongs to the switch, so it must not start the run as a touch on open screen
        // would.
        Assert.False(h.StartMenu.isAnimating);

        // Three seconds at 60 frames a second: by then the caption has gone and the shake has left
        // the button upright.
        h.Step(60 * 3);
        Assert.False(modes.IsLockedCaptionShown);
        Assert.Equal(0f, face.transform.localRotation, 3);
    }

}
