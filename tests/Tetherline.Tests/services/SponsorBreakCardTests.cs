/*
 * Plays sponsor breaks through a whole game scene and checks the card shown during one: when it
 * may be closed, when the reward is paid, how it holds the game clock, and which car it features.
 * Each test builds its own harness, waits for a rewarded break to load, taps a bonus button or a
 * market tile, and steps until the break shows. One further step follows before the card is read.
 * Time.timeScale and SponsorBreakCard.Featured are static, so the tests read them directly and not
 * through the harness.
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
    /// Closing is offered at 1.5 seconds of a 3 second break, which leaves a window where the card
    /// can be closed but the reward is not yet earned. The first test needs that window.
    /// </summary>
    private static readonly SponsorBreakSettings Quick = new() { LoadSeconds = 0.2f, FillRate = 1f, BreakSeconds = 3f, CloseAfterSeconds = 1.5f };

    /// <summary>
    /// Steps twice after the press, so the key has been handled by the time the caller asserts.
    /// </summary>
    private static void Key(GameSceneHarness h, NavigationKeys key)
    {
        h.Engine.Input.Navigation.Press(key);
        h.Step();
        h.Step();
    }

    /// <summary>Starts a break paid for by a bonus button, so what it grants can be counted.</summary>
    private static (SponsorBreakCard card, Func<int> grants) StartBreak(GameSceneHarness h)
    {
        // The tap must come after loading, since it is the tap that starts the break.
        h.StepUntil(AdsManager.IsRewardedLoaded, 120);
        var bonus = new GameObject("Bonus").AddComponent<KaltoBonusButton>();
        // Both lambdas capture this one variable, so the returned function reads the live count.
        // Returning the number itself would give every caller 0.
        int granted = 0;
        bonus.OnRewardCollected += () => granted++;
        bonus.OnTap();
        h.StepUntil(() => h.Sponsor.IsShowing, 10);
        h.Step();
        var card = EngineObject.FindObjectOfType<SponsorBreakCard>()!;
        return (card, () => granted);
    }

    [Fact]
    public void The_card_holds_the_game_and_escape_closes_it_only_once_closing_is_offered_and_then_without_reward()
    {
        using var h = new GameSceneHarness(sponsor: Quick);
        // A value other than 1 shows that closing restores the earlier time scale and does not
        // just reset it.
        Time.timeScale = 0.75f;
        var (card, grants) = StartBreak(h);

        Assert.True(card.content!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(card.closeButton!.gameObject.activeInHierarchy);
        // Too early: the close button is still hidden, so the key must leave the break running.
        Key(h, NavigationKeys.Cancel);
        Assert.True(h.Sponsor.IsShowing);

        h.StepUntil(() => card.closeButton.gameObject.activeInHierarchy, 120);
        Key(h, NavigationKeys.Cancel);
        h.Step(2);

        Assert.False(h.Sponsor.IsShowing);
        Assert.False(card.content.activeInHierarchy);
        // Closed at about 1.5 of 3 seconds, so nothing is granted.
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
        // Earning and paying are separate steps: the count stays 0 until collect is pressed.
        Assert.Equal(0, grants());

        // Enter is also the one button: it presses collect and never reaches the rope
        h.Engine.Input.Navigation.Press(NavigationKeys.Submit);
        // Sent in the same step as Submit, because one physical press arrives both as a key and as
        // a touch contact.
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
        // Exact equality is right here: a stopped countdown leaves the value untouched over all
        // 120 steps.
        Assert.Equal(left, h.Sponsor.Remaining);
        h.Engine.SetPaused(false);
        // The pause has ended but the break has not, so time must still stand still.
        Assert.Equal(0f, Time.timeScale);
        h.Step(10);
        Assert.True(h.Sponsor.Remaining < left);
        Assert.True(card.content!.activeInHierarchy);
    }
}

/// <summary>Which car the card shows: the one a break is watched for, else the next one still to win.</summary>
public class SponsorBreakCardCarTests
{
    private static readonly SponsorBreakSettings Quick = new() { LoadSeconds = 0.2f, FillRate = 1f, BreakSeconds = 3f, CloseAfterSeconds = 1.5f };

    [Fact]
    public void A_break_from_a_market_tile_shows_that_tiles_car_on_an_opaque_card_and_the_next_break_goes_back_to_the_rotation()
    {
        using var h = new GameSceneHarness(sponsor: Quick);
        h.StartMenu.menuButton!.leftButtons[0].GetComponent<Tetherline.Platform.UI.Button>()!.onClick.Invoke();
        h.Step(2);
        var market = Assert.IsType<PopupMarket>(Orvane.Popup.PopupManager.Instance!.activePopups[^1]);
        var card = EngineObject.FindObjectOfType<SponsorBreakCard>()!;
        // Only locked cars won by watching qualify. With at least two of them, the last tile
        // differs from the first.
        var tiles = market.marketHandler!.marketButtons.FindAll(t => t.itemDetail is { UnlockType: CarUnlockType.VideoWatch, IsUnlocked: false });
        Assert.True(tiles.Count >= 2, "two cars won by watching");
        // Not the first in the rotation, so the rotation cannot show it by chance.
        var tile = tiles[^1];
        var car = tile.itemDetail!;

        h.StepUntil(AdsManager.IsRewardedLoaded, 120);
        tile.VideoButtonPressed();
        h.StepUntil(() => h.Sponsor.IsShowing, 10);
        h.Step();
        Assert.Equal(Tetherline.Shared.Texts.Get(car.Key), card.carName!.text);
        Assert.Equal(SponsorBreakCard.UnlockText(car), card.unlockText!.text);
        var backdrop = card.content!.GetComponent<Tetherline.Platform.UI.Image>()!;
        Assert.Equal(255, backdrop.color.A);

        // Runs past the end of the 3 second break, so the close below counts as a full watch and
        // the car's accumulated value becomes 1.
        h.Step(4 * 60);
        card.CloseButtonPressed();
        h.Step(2);
        Assert.Equal(1, car.AccumulatedValue);

        // A bonus break afterwards is watched for no car: the card shows the rotation's first car to win.
        h.StepUntil(AdsManager.IsRewardedLoaded, 240);
        new GameObject("Bonus").AddComponent<KaltoBonusButton>().OnTap();
        h.StepUntil(() => h.Sponsor.IsShowing, 10);
        h.Step();
        // The market tile's car must not linger as the featured one once its break is over.
        Assert.Null(SponsorBreakCard.Featured);
        Assert.NotEqual(Tetherline.Shared.Texts.Get(car.Key), card.carName!.text);
    }
}
