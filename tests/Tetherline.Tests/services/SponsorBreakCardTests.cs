/*
 * Plays a sponsor break in a headless game scene and checks how the card holds game time, when it
 * can be closed and when the reward is paid. StartBreak opens the break through a bonus button and
 * returns the card with a counter of grants; the tests then step frames, press keys and read
 * Time.timeScale.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.Services;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Services;

public class SponsorBreakCardTests
{
    /// <summary>
    /// Closing is offered at 1.5 s of a 3 s break, which leaves a stretch where Escape does
    /// nothing, one where it closes without reward, and the end, where collect takes over.
    /// </summary>
    private static readonly SponsorBreakSettings Quick = new() { LoadSeconds = 0.2f, FillRate = 1f, BreakSeconds = 3f, CloseAfterSeconds = 1.5f };

    private static void Key(GameSceneHarness h, NavigationKeys key)
    {
        h.Engine.Input.Navigation.Press(key);
        h.Step();
        h.Step();
    }

    /// <summary>Starts a break paid for by a bonus button, so what it grants can be counted.</summary>
    private static (SponsorBreakCard card, Func<int> grants) StartBreak(GameSceneHarness h)
    {
        // The ad has to be loaded before the tap, because the tap is expected to open the break
        // within 10 frames.
        h.StepUntil(AdsManager.IsRewardedLoaded, 120);
        var bonus = new GameObject("Bonus").AddComponent<KaltoBonusButton>();
        int granted = 0;
        bonus.OnRewardCollected += () => granted++;
        bonus.OnTap();
        h.StepUntil(() => h.Sponsor.IsShowing, 10);
        h.Step();
        var card = EngineObject.FindObjectOfType<SponsorBreakCard>()!;
        // The handler and the returned function share the captured counter, so the caller also
        // sees grants made after this method returns.
        return (card, () => granted);
    }

    [Fact]
    public void The_card_holds_the_game_and_escape_closes_it_only_once_closing_is_offered_and_then_without_reward()
    {
        using var h = new GameSceneHarness(sponsor: Quick);
        // A scale other than 1 shows that closing restores the earlier value and does not just set
        // 1.
        Time.timeScale = 0.75f;
        var (card, grants) = StartBreak(h);

        Assert.True(card.content!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(card.closeButton!.gameObject.activeInHierarchy);
        Key(h, NavigationKeys.Cancel);
        Assert.True(h.Sponsor.IsShowing);

        h.StepUntil(() => card.closeButton.gameObject.activeInHierarchy, 120);
        Key(h, NavigationKeys.Cancel);
        h.Step(2);

        Assert.False(h.Sponsor.IsShowing);
        Assert.False(card.content.activeInHierarchy);
        Assert.Equal(0, grants());
        Assert.Equal(0.75f, Time.timeScale);
    }

    [Fact]
    public void Watched_to_the_end_the_collect_button_has_the_keys_and_enter_pays_the_reward()
    {
        using var h = new GameSceneHarness(sponsor: Quick);
        var (card, grants) = StartBreak(h);
        h.StepUntil(() => h.Sponsor.IsRewardEarned, 240);
        h.Step();
        Assert.True(card.collectButton!.gameObject.activeInHierarchy);
        Assert.False(card.closeButton!.gameObject.activeInHierarchy);
        // Earning the reward does not pay it; the grant comes with the press on collect.
        Assert.Equal(0, grants());

        // Enter is also the one button: it presses collect and never reaches the rope
        h.Engine.Input.Navigation.Press(NavigationKeys.Submit);
        h.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, new Vector2(270, 480));
        h.Step();
        Assert.False(InputManager.ScreenTouchDown);
        h.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, new Vector2(270, 480));
        h.Step(3);

        Assert.False(h.Sponsor.IsShowing);
        Assert.Equal(1, grants());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Focus_loss_stops_the_countdown_and_the_game_stays_held_until_both_let_go()
    {
        using var h = new GameSceneHarness(sponsor: Quick);
        var (card, _) = StartBreak(h);
        h.Step(30);
        float left = h.Sponsor.Remaining;
        h.Engine.SetPaused(true);
        h.Step(120);
        // Exact equality holds because the paused frames must not touch the countdown at all.
        Assert.Equal(left, h.Sponsor.Remaining);
        h.Engine.SetPaused(false);
        // Regaining focus lifts one of two holds; the break is still showing, so the game must
        // stay stopped.
        Assert.Equal(0f, Time.timeScale);
        h.Step(10);
        // The countdown moves on while timeScale is 0, so it must not be driven by scaled time.
        Assert.True(h.Sponsor.Remaining < left);
        Assert.True(card.content!.activeInHierarchy);
    }
}
