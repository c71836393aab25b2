/*
 * Drives the car market through a whole game scene: opening it, getting cars by gems, adverts,
 * daily claims, following or a random pick, and scrolling the row by finger, wheel, keys and game
 * pad. Most tests open the market with the start menu's button, find a tile by its car's key, act
 * on it and step frames before reading the result. Outcomes are read from the tile, the balance,
 * the selected car and the stored preferences, which must agree. Time, adverts and link opening
 * are steered by the tests. Pure calculations, such as the scroll position and the resistance past
 * an end, are checked without a scene.
 */
using Tetherline.Interface;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Orvane.Popup;
using Microsoft.Xna.Framework.Input;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Input;
using Tetherline.Platform.Services;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Menu;

public class MarketTests
{
    /// <summary>
    /// A fixed UTC moment, so that the stored file time and the one-day limit can be compared to
    /// the second.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Opens the market as a player would, through the button's click event, and takes the topmost
    /// popup after two frames. It fails if anything else is on top, so a test that opens the market
    /// twice has to close the first one.
    /// </summary>
    private static PopupMarket Open(GameSceneHarness h)
    {
        h.StartMenu.menuButton!.leftButtons[0].GetComponent<Button>()!.onClick.Invoke();
        h.Step(2);
        return Assert.IsType<PopupMarket>(PopupManager.Instance!.activePopups[^1]);
    }

    /// <summary>
    /// Looks a tile up by the car's key rather than by index, so the tests hold when the catalogue
    /// order changes. A missing key throws with its name instead of failing later on null.
    /// </summary>
    private static MarketCarItem Tile(PopupMarket market, string key) =>
        market.marketHandler!.marketButtons.Find(t => t.itemDetail!.Key == key) ?? throw new InvalidOperationException("no tile " + key);

    /// <summary>
    /// Adds to the balance rather than setting it. The tests that then expect an exact balance rely
    /// on the scene starting with none.
    /// </summary>
    private static void Give(GameSceneHarness h, int gems) => h.Game.IncreaseCurrency(gems);

    /// <summary>
    /// Reads the control's own switch, not whether its parents are active; a missing control counts
    /// as not shown.
    /// </summary>
    private static bool Shows(GameObject? control) => control is not null && control.activeSelf;

    [Fact]
    public void Every_catalogue_car_is_a_tile_in_catalogue_order_and_the_row_opens_on_the_selected_car()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var tiles = market.marketHandler!.marketButtons;
        var cars = h.Data.carDetails!;
        Assert.Equal(cars.Count, tiles.Count);
        // Same object, not just equal data: a tile changes the catalogue entry itself, which is
        // how the tests can read unlocks from either side.
        for (int i = 0; i < cars.Count; i++) Assert.Same(cars[i], tiles[i].itemDetail);
        int selected = tiles.FindIndex(t => t.itemDetail!.Id == h.Data.SelectedCarId);
        Assert.Equal(MarketHandler.ScrollPositionFor(selected, tiles.Count), market.marketHandler.scroller!.HorizontalT, 4);
        Assert.True(Shows(tiles[selected].selectedIcon));
        // The keyboard focus must start on the chosen tile too, or the first arrow key would move
        // from somewhere else.
        Assert.Same(tiles[selected].FocusTarget, h.Engine.UI.currentSelectedGameObject);
    }

    /// <summary>
    /// The rows agree with (index - 1.5) / (count - 4), held between 0 and 1. For index 7 of 10
    /// that is 5.5 / 6; index 1 gives -0.5 / 6 and becomes 0. With four tiles the divisor would be
    /// zero, so that case has to give 0 by itself.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0f)]
    [InlineData(7, 10, 5.5f / 6f)]
    [InlineData(9, 10, 1f)] // clamped from 1.25
    [InlineData(0, 4, 0f)]
    [InlineData(3, 4, 0f)] // four tiles never scroll
    public void The_row_keeps_the_chosen_tile_in_view(int index, int count, float position)
    {
        Assert.Equal(position, MarketHandler.ScrollPositionFor(index, count), 4);
    }

    [Fact]
    public void A_gem_car_is_bought_only_when_the_balance_covers_it_and_is_selected_at_once()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var storm = Tile(market, "car.storm");
        int price = storm.itemDetail!.ValueToUnlock;
        // One gem short, the closest balance that must still be refused.
        Give(h, price - 1);
        market.marketHandler!.UpdateUI();
        Assert.True(Shows(storm.buyButton!.gameObject));
        Assert.False(storm.buyButton.CanAfford());
        // The colour stores alpha as a byte, so it is scaled back to 0..1 and compared to two
        // decimals only.
        Assert.Equal(AffordStateButton.CannotAffordAlpha, storm.buyButton.background!.color.A / 255f, 2);

        // Calls the handler directly, although the button looks unaffordable: the purchase itself
        // has to check the balance, not only the button's looks.
        storm.BuyButtonPressed();
        Assert.False(storm.itemDetail.IsUnlocked);
        Assert.Equal(price - 1, h.Game.GetCurrency());

        // The balance now equals the price exactly. Buying must work at equality and leave zero.
        Give(h, 1);
        market.marketHandler.UpdateUI();
        Assert.True(storm.buyButton.CanAfford());
        storm.BuyButtonPressed();
        h.Step();
        Assert.True(storm.itemDetail.IsUnlocked);
        Assert.Equal(0, h.Game.GetCurrency());
        Assert.Equal(storm.itemDetail.Id, h.Data.SelectedCarId);
        // The fallback of -1 tells a choice that was never saved from a saved id.
        Assert.Equal(storm.itemDetail.Id, PlayerPrefs.GetInt(CarUserDataManager.LastSelectedCarIndexKey, -1));
        Assert.Same(storm.itemDetail, h.Player.CarDetails);
        // The car in the scene must change as well: its details are the bought car's, and the
        // player object is now of that car's own type.
        Assert.IsType<LightningCar>(h.Player);
        Assert.True(Shows(storm.selectedIcon));
    }

    /// <summary>
    /// The advert notices are raised by hand, so no break has to play. They name no car; the tile
    /// that started the break is the one that must count it.
    /// </summary>
    [Fact]
    public void An_advert_car_counts_only_the_breaks_its_own_tile_started_and_unlocks_on_the_last()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var glow = Tile(market, "car.glow");
        var bolt = Tile(market, "car.bolt");
        int needed = glow.itemDetail!.ValueToUnlock;
        Assert.True(Shows(glow.videoButton));
        Assert.Equal(Texts.Format(MarketCarItem.LeftFormat, needed), glow.videoText!.text);

        for (int i = 1; i <= needed; i++)
        {
            // The tile is hooked up anew for each round, before its notices are raised. Each round
            // then sends the reward first and the closing second, and must add exactly one.
            glow.AddEventsHandler();
            RewardedAdNotices.RaiseReceivedReward("rewarded", "gems", 1);
            RewardedAdNotices.RaiseHidden("rewarded");
            Assert.Equal(i, glow.itemDetail.AccumulatedValue);
            Assert.Equal(i == needed, glow.itemDetail.IsUnlocked);
            // Left out on the last round, when the car is unlocked and no remaining count applies.
            if (i < needed) Assert.Equal(Texts.Format(MarketCarItem.LeftFormat, needed - i), glow.videoText.text);
        }
        Assert.Equal(needed, PlayerPrefs.GetInt(glow.itemDetail.AccumulatedValueKey));
        // The second advert tile was in the market all along but started no break, so the shared
        // notices must leave its count at zero.
        Assert.Equal(0, bolt.itemDetail!.AccumulatedValue);
        Assert.Equal(glow.itemDetail.Id, h.Data.SelectedCarId);
    }

    [Fact]
    public void A_daily_car_is_a_still_black_shape_until_one_claim_away_then_lit_and_floating_then_won()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var roadster = Tile(market, "car.roadster"); // two claims
        var picture = RectTransform.Of(roadster.picture!.Car.gameObject);
        var rest = picture.anchoredPosition;
        Assert.True(Shows(roadster.dailyButton));
        Assert.Equal(Color.Black, roadster.picture.Car.color);
        // Two claims are missing, so the picture must not move. 120 frames give a float that
        // started by mistake time to show.
        h.Step(120);
        Assert.Equal(rest, picture.anchoredPosition);

        // The claim count is written straight to the preferences, and UpdateUI makes the open
        // tiles read it again. One of two claims is now made: the car is lit, but the daily button
        // stays.
        PlayerPrefs.SetInt(StoredCarUnlockFacts.ClaimedCarsKey, 1);
        market.marketHandler!.UpdateUI();
        Assert.Equal(Color.White, roadster.picture.Car.color);
        Assert.True(Shows(roadster.dailyButton));
        h.StepUntil(() => picture.anchoredPosition != rest, 600);

        // Its button opens the calendar; a car won there shows when the market is back on top.
        roadster.DailyButtonPressed();
        h.Step();
        var calendar = Assert.IsType<DailyRewardsPopup>(PopupManager.Instance!.activePopups[^1]);
        // The second claim is stored while the calendar covers the market. UpdateUI is not called
        // by the test this time: returning to the top must refresh the tile by itself.
        PlayerPrefs.SetInt(StoredCarUnlockFacts.ClaimedCarsKey, 2);
        calendar.Close(0f);
        h.Step(2);
        Assert.Same(market, PopupManager.Instance.activePopups[^1]);
        Assert.True(Shows(roadster.selectButton));
        Assert.False(Shows(roadster.dailyButton));
    }

    [Fact]
    public void The_follow_button_opens_the_page_and_gives_the_car_a_moment_later()
    {
        using var h = new GameSceneHarness();
        var opened = new List<ProcessStartInfo>();
        // Replaces the launcher with one that only records the request and reports success, so the
        // test can count the pages opened.
        using var _ = LinkOpener.UseLauncher(start => { opened.Add(start); return true; });
        var market = Open(h);
        var classic = Tile(market, "car.classic");
        Assert.True(Shows(classic.instagramButton));
        Assert.Equal(Texts.Get(MarketCarItem.FollowCaption), classic.instagramButton!.transform.Find("FollowText")!.gameObject.GetComponent<Text>()!.text);

        classic.InstagramButtonPressed();
        Assert.Single(opened);
        // Still locked right after the press; the unlock must come within the 20 frames that
        // follow.
        Assert.False(classic.itemDetail!.IsUnlocked);
        h.Step(20);
        Assert.True(classic.itemDetail.IsUnlocked);
        Assert.Equal(classic.itemDetail.Id, h.Data.SelectedCarId);
    }

    [Fact]
    public void The_starter_car_is_never_locked()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var starter = Tile(market, "car.starter");
        // Forces the flag off to imitate a bad stored state. The tile must still offer the car or
        // show it as selected, and the random pick must not take it for a locked one.
        starter.itemDetail!.IsUnlocked = false;
        market.marketHandler!.UpdateUI();
        Assert.True(Shows(starter.selectedIcon) || Shows(starter.selectButton));
        Assert.False(starter.IsEligibleForRandom);
    }

    [Fact]
    public void The_random_unlock_picks_only_locked_gem_cars_each_in_turn_and_disappears_after_the_last()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var handler = market.marketHandler!;
        int price = h.Game.GameSettings.RandomUnlockPrice;
        var gemCars = handler.marketButtons.FindAll(t => t.itemDetail!.UnlockType == CarUnlockType.WithKaltos);
        gemCars[0].itemDetail!.IsUnlocked = true; // bought already: no longer a candidate
        var picks = new HashSet<MarketCarItem>();
        // Picking alone buys nothing, so it can be repeated on the same candidates. With five of
        // them, for example, the chance that 200 picks miss a given one is 0.8 to the power of
        // 200, so the comparison below does not fail by bad luck.
        for (int i = 0; i < 200; i++) picks.Add(handler.PickRandomEligible()!);
        Assert.Equal(gemCars.Skip(1).ToHashSet(), picks);

        // One gem under the price: the press must neither take gems nor unlock a car.
        Give(h, price - 1);
        handler.UpdateUI();
        handler.UnlockRandomPressed();
        Assert.Equal(price - 1, h.Game.GetCurrency());
        Assert.All(gemCars.Skip(1), t => Assert.False(t.itemDetail!.IsUnlocked));

        // More than enough for the remaining cars. With three gem cars, two are bought, and price
        // * 3 + (price - 1) - price * 2 leaves 2 * price - 1. The button's disappearance at the
        // end therefore cannot come from a short balance.
        Give(h, price * gemCars.Count);
        // Here left is the number of cars still locked before the press. Each press must cost one
        // price and lower that number by exactly one, so no car is picked twice.
        for (int left = gemCars.Count - 1; left > 0; left--)
        {
            handler.UpdateUI();
            Assert.True(handler.unlockRandomButton!.gameObject.activeSelf);
            double before = h.Game.GetCurrency();
            handler.UnlockRandomPressed();
            Assert.Equal(before - price, h.Game.GetCurrency());
            Assert.Equal(left - 1, gemCars.Count(t => t.IsEligibleForRandom));
        }
        // The last car unlocked at random is also selected, as after a normal purchase.
        Assert.Contains(gemCars, t => t.itemDetail!.Id == h.Data.SelectedCarId);
        handler.UpdateUI();
        Assert.False(handler.unlockRandomButton!.gameObject.activeSelf);
    }

    [Fact]
    public void The_bonus_button_pays_ten_times_a_period_and_comes_back_a_day_after_the_first_reward()
    {
        var clock = new ManualWallClock(Noon);
        using var h = new GameSceneHarness(wallClock: clock);
        var market = Open(h);
        var bonus = market.kaltoBonusButton!;
        Assert.True(bonus.gameObject.activeSelf);
        // The first reward starts the period and stores its time, here exactly noon.
        market.OnKaltoCollected();
        Assert.Equal(Noon.ToFileTimeUtc().ToString(), PlayerPrefs.GetString(PopupMarket.TimestampKey));
        // The other nine rewards come five hours later. They must not move the stored time, or the
        // button would return at five the next day instead of noon.
        clock.Advance(TimeSpan.FromHours(5));
        for (int i = 2; i <= PopupMarket.MaxAwardsPerPeriod; i++) market.OnKaltoCollected();
        Assert.Equal(10, PlayerPrefs.GetInt(PopupMarket.TimesAwardedKey));
        Assert.False(bonus.gameObject.activeSelf);
        market.CloseButtonPressed();

        // One second before the day is over. The market is closed and opened again around each
        // clock change, because the check for a new period is made on opening.
        clock.Set(Noon.AddDays(1).AddSeconds(-1));
        market = Open(h);
        Assert.False(market.kaltoBonusButton!.gameObject.activeSelf);
        market.CloseButtonPressed();

        // Exactly 24 hours counts as a new period: the button is back and the count starts again
        // from zero.
        clock.Set(Noon.AddDays(1));
        market = Open(h);
        Assert.True(market.kaltoBonusButton!.gameObject.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(PopupMarket.TimesAwardedKey));
    }

    [Fact]
    public void A_timestamp_that_is_not_a_file_time_starts_the_period_now()
    {
        var clock = new ManualWallClock(Noon);
        using var h = new GameSceneHarness(wallClock: clock);
        // Text that cannot be read as a file time, next to a full count of rewards. Opening must
        // not fail; it takes the current time as the start.
        PlayerPrefs.SetString(PopupMarket.TimestampKey, "yesterday");
        PlayerPrefs.SetInt(PopupMarket.TimesAwardedKey, 10);
        var market = Open(h);
        Assert.Equal(Noon, market.timestamp);
        Assert.False(market.kaltoBonusButton!.gameObject.activeSelf); // the count of that period stands
    }

    [Fact]
    public void Two_quick_taps_on_the_market_button_open_one_market()
    {
        using var h = new GameSceneHarness();
        var button = h.StartMenu.menuButton!.leftButtons[0].GetComponent<Button>()!;
        // Two clicks inside one frame and a third a frame later, so both a repeat before the popup
        // is up and one after it are covered.
        button.onClick.Invoke();
        button.onClick.Invoke();
        h.Step();
        button.onClick.Invoke();
        h.Step(2);
        Assert.Single(PopupManager.Instance!.activePopups);
        // Counts the markets in the scene as well, since a second one could exist without being on
        // the popup stack.
        Assert.Single(FindAll<PopupMarket>(h));

        ((PopupMarket)PopupManager.Instance.activePopups[0]).CloseButtonPressed();
        h.Step();
        // Whatever blocks the repeated taps must be released on closing; the button has to open a
        // market again.
        button.onClick.Invoke();
        h.Step();
        Assert.Single(PopupManager.Instance.activePopups);
    }

    private static List<T> FindAll<T>(GameSceneHarness h) where T : class
    {
        var found = new List<T>();
        h.Engine.Scenes.FindObjectsOfType(found);
        return found;
    }

    [Fact]
    public void After_a_break_from_an_advert_tile_the_keys_stay_on_that_tile_and_its_button_works_again_once_the_next_break_loads()
    {
        // Short times keep the test brief: half a second to load, a one-second break. The load
        // takes long enough for the state between two breaks to be observed.
        using var h = new GameSceneHarness(sponsor: new SponsorBreakSettings { LoadSeconds = 0.5f, FillRate = 1f, BreakSeconds = 1f, CloseAfterSeconds = 0.5f });
        // Waits for the first break to be ready before opening the market, since the advert button
        // only works then.
        h.StepUntil(AdsManager.CanShowRewarded, 120);
        var market = Open(h);
        var handler = market.marketHandler!;
        var glow = Tile(market, "car.glow");
        handler.MoveFocus(handler.marketButtons.IndexOf(glow));
        h.Step(40);
        var nav = h.Engine.Input.Navigation;
        Assert.Same(glow.videoButton, h.Engine.UI.currentSelectedGameObject);

        nav.Press(NavigationKeys.Submit);
        h.StepUntil(() => h.Sponsor.IsShowing, 30);
        // Cancel is pressed only once the reward is earned, because the count below expects this
        // break to be paid.
        h.StepUntil(() => h.Sponsor.IsRewardEarned, 120);
        nav.Press(NavigationKeys.Cancel);
        h.StepUntil(() => !h.Sponsor.IsShowing, 10);
        h.Step(2);
        Assert.Equal(1, glow.itemDetail!.AccumulatedValue);

        // The next break is still loading: the advert buttons are dimmed, the tile keeps the focus, and its
        // ring shows again once its button works.
        Assert.False(AdsManager.IsRewardedLoaded());
        Assert.False(glow.videoButton!.GetComponent<Button>()!.interactable);
        Assert.False(market.kaltoBonusButton!.GetComponent<Button>()!.interactable);
        Assert.Same(glow.videoButton, h.Engine.UI.currentSelectedGameObject);
        h.StepUntil(AdsManager.CanShowRewarded, 120);
        h.Step(2);
        Assert.True(market.kaltoBonusButton.GetComponent<Button>()!.interactable);
        Assert.True(glow.videoButton.GetComponent<Tetherline.Interface.FocusRing>()!.IsShown);
        nav.Press(NavigationKeys.Submit);
        h.StepUntil(() => h.Sponsor.IsShowing, 30);
        Assert.True(h.Sponsor.IsShowing);
    }

    [Fact]
    public void Left_and_right_go_on_from_the_tile_that_tab_brought_the_focus_to()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        h.Step(40);
        var handler = market.marketHandler!;
        var nav = h.Engine.Input.Navigation;
        // Index of the tile that contains the focused control. It is -1 when the focus is outside
        // the row, which the loop below treats as not far enough yet.
        int TileOfFocus() => handler.marketButtons.FindIndex(t => h.Engine.UI.currentSelectedGameObject!.transform.IsChildOf(t.transform));
        int start = handler.focusIndex;
        // Tab walks the row's plates, past the tile the arrows last moved to.
        for (int i = 0; i < 12 && TileOfFocus() <= start + 1; i++) { nav.Press(NavigationKeys.Next); h.Step(2); }
        // The focus must be more than one tile past the start for the test to tell two cases
        // apart. Starting at 0 with tab at 2, Right must give 3; going on from the old index would
        // give 1.
        int tabbed = TileOfFocus();
        Assert.True(tabbed > start + 1, $"tab stayed at tile {tabbed}");

        nav.Press(NavigationKeys.Right);
        h.Step(40);
        Assert.Equal(tabbed + 1, handler.focusIndex);
        Assert.Equal(tabbed + 1, TileOfFocus());
    }

    [Fact]
    public void Keys_move_the_focus_tile_by_tile_buy_with_enter_and_close_with_escape_without_starting_the_game()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var handler = market.marketHandler!;
        var storm = Tile(market, "car.storm");
        Give(h, storm.itemDetail!.ValueToUnlock);
        handler.UpdateUI();
        int start = handler.focusIndex;
        int target = handler.marketButtons.IndexOf(storm);

        var nav = h.Engine.Input.Navigation;
        // Presses one arrow per tile, a frame each, in whichever direction the car lies. If it is
        // already in focus the loop does not run, so the sign is never zero inside it.
        for (int i = start; i != target; i += Math.Sign(target - start))
        {
            nav.Press(target > start ? NavigationKeys.Right : NavigationKeys.Left);
            h.Step();
        }
        h.Step(40);
        Assert.Equal(target, handler.focusIndex);
        Assert.Same(storm.buyButton!.gameObject, h.Engine.UI.currentSelectedGameObject);
        Assert.Equal(MarketHandler.ScrollPositionFor(target, handler.marketButtons.Count), handler.scroller!.HorizontalT, 3);

        // Enter is the submit key and the one-button touch at once.
        nav.Press(NavigationKeys.Submit);
        // The same key press also arrives as a touch on open screen, which could start the game
        // behind the popup. It goes down and up over two frames, and the final checks prove that
        // no run began.
        h.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, GameSceneHarness.OpenScreen);
        h.Step();
        h.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, GameSceneHarness.OpenScreen);
        h.Step();
        Assert.True(storm.itemDetail.IsUnlocked);
        Assert.Equal(storm.itemDetail.Id, h.Data.SelectedCarId);

        nav.Press(NavigationKeys.Cancel);
        h.Step(2);
        Assert.Empty(PopupManager.Instance!.activePopups);
        Assert.False(h.StartMenu.isAnimating);
        Assert.False(h.Game.IsStarted);
    }

    [Fact]
    public void A_drag_flings_the_row_on_past_the_release_and_the_wheel_steps_it_a_tile_a_notch()
    {
        using var h = new GameSceneHarness();
        var market = Open(h);
        var scroller = market.marketHandler!.scroller!;
        var view = RectTransform.Of(scroller.gameObject);
        var corners = new Vector3[4];
        view.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the middle of the row, a point
        // the finger and the wheel surely hit.
        var at = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
        // Starts halfway, so the row has room to move and no end slows the drag.
        scroller.HorizontalT = 0.5f;
        h.Step(40); // the opening scroll ends

        float before = scroller.HorizontalT;
        int focus = market.marketHandler.focusIndex;
        h.Press(at);
        h.Step();
        // Five steps of 12 pixels to the left, one per frame, give the row a speed to carry on
        // with. Moving the finger left raises the scroll position.
        for (int i = 1; i <= 5; i++)
        {
            h.Press(at - new Vector2(12f * i, 0f));
            h.Step();
        }
        float atRelease = scroller.HorizontalT;
        Assert.True(atRelease > before);
        h.Lift(at - new Vector2(60f, 0f));
        h.Step(30);
        Assert.True(scroller.HorizontalT > atRelease, "the row coasts on after the finger lifts");
        Assert.Equal(focus, market.marketHandler.focusIndex); // a drag presses nothing it ends on
        h.Step(600);
        // The momentum must reach exactly zero, not just grow small, and the row must come to rest
        // within its ends.
        Assert.Equal(Vector2.Zero, scroller.momentum);
        Assert.InRange(scroller.HorizontalT, 0f, 1f);

        float settled = scroller.HorizontalT;
        // The pointer is put over the row first, so that the wheel has something under it to
        // scroll.
        h.Engine.Input.SetPointerPosition(at);
        h.Engine.Input.AddScroll(new Vector2(0f, -1f));
        h.Step();
        // The scroll position runs from 0 to 1, so a wheel step in units is divided by the
        // scrollable span. The expected value is capped at 1, because the fling may have left the
        // row near its end.
        float span = scroller.ContentRight - scroller.ContentLeft;
        Assert.Equal(Math.Min(1f, settled + scroller.wheelStep / span), scroller.HorizontalT, 3);
    }

    // The row keeps under the finger however the window scales it: a tall window, a wide one whose market is
    // zoomed to its height, and one that turned wide with the market open.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    public void A_dragged_row_moves_as_far_as_the_finger(int w, int hgt, bool resizedOpen)
    {
        using var h = new GameSceneHarness();
        // The window takes its size either before the market opens or, below, while it is open;
        // the second case shows whether the scale is worked out again.
        if (!resizedOpen) { h.Engine.Screen.SetSize(w, hgt); h.Step(); }
        var market = Open(h);
        if (resizedOpen) { h.Engine.Screen.SetSize(w, hgt); h.Step(); }
        var scroller = market.marketHandler!.scroller!;
        scroller.HorizontalT = 0.5f;
        h.Step(40);
        var corners = new Vector3[4];
        RectTransform.Of(scroller.gameObject).GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
        var tile = RectTransform.Of(market.marketHandler.marketButtons[0].gameObject);
        float startX = 0f;

        h.Press(at);
        h.Step();
        for (int i = 1; i <= 5; i++)
        {
            h.Press(at - new Vector2(8f * i, 0f));
            h.Step();
            // The first step begins the drag; from there the row goes with the finger.
            tile.GetWorldCorners(corners);
            if (i == 1) startX = corners[0].X;
        }
        // Of the five moves, the first only sets the starting point, so four count: 4 * 8 = 32
        // pixels to the left. The comparison is to whole pixels.
        Assert.Equal(-32f, corners[0].X - startX, 0);
        h.Lift(at - new Vector2(40f, 0f));
    }

    [Theory]
    // How the row is scrolled, and the least ticks: a wheel notch jumps a tile at once (one tick), a drag and a key glide.
    [InlineData("drag", 2)]
    [InlineData("wheel", 1)]
    [InlineData("keys", 2)]
    public void The_row_ticks_as_it_scrolls_but_not_as_it_opens_on_the_chosen_car(string how, int leastTicks)
    {
        using var h = new GameSceneHarness();
        // The chosen car in the middle of the row, so the row opens away from its left end (a jump, not a scroll).
        var cars = h.Data.carDetails!;
        // Unlocked and selected before the market opens, since the opening position depends on the
        // selected car.
        cars[cars.Count / 2].IsUnlocked = true;
        h.Data.SelectedCarId = cars[cars.Count / 2].Id;
        var market = Open(h);
        var handler = market.marketHandler!;
        var tick = handler.scroller!.GetComponent<ScrollHapticController>()!;
        var content = handler.contentTransform!;
        int ticks = 0;
        var last = tick.lastHapticTriggeredPos;
        // Steps frame by frame and counts a tick whenever the last tick position has changed.
        // Several ticks within one frame count as one, which is why a jump by wheel only has to
        // reach one.
        void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                h.Step();
                if (tick.lastHapticTriggeredPos != last) { ticks++; last = tick.lastHapticTriggeredPos; }
            }
        }
        Step(40);
        Assert.NotEqual(0f, handler.scroller.HorizontalT);
        // The row was placed away from its left end without a tick, as the line above proves that
        // it did not simply stay at 0.
        Assert.Equal(0, ticks);

        var view = RectTransform.Of(handler.scroller.gameObject);
        var corners = new Vector3[4];
        view.GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
        var before = content.anchoredPosition;
        switch (how)
        {
            case "drag":
                h.Press(at);
                Step();
                // The finger moves right, the wheel turns up and the key goes left: all three ways
                // bring the row back towards its left end, where there is room.
                for (int i = 1; i <= 5; i++) { h.Press(at + new Vector2(12f * i, 0f)); Step(); }
                h.Lift(at + new Vector2(60f, 0f));
                break;
            case "wheel":
                h.Engine.Input.SetPointerPosition(at);
                h.Engine.Input.AddScroll(new Vector2(0f, 1f));
                break;
            case "keys":
                h.Engine.Input.Navigation.Press(NavigationKeys.Left);
                break;
        }
        Step(120);
        Assert.True(Vector2.Distance(before, content.anchoredPosition) > 100f, "the row moved");
        // A tick every few units of the way, the last one near where the row stopped.
        Assert.InRange(ticks, leastTicks, 1000);
        // The row may stop at most one sensitivity step past its last tick; a larger gap would
        // mean that a tick was missed on the way.
        Assert.True(Vector2.Distance(tick.lastHapticTriggeredPos, content.anchoredPosition) <= tick.sensitivity + 0.01f);
    }

    /// <summary>
    /// Within 0..1 the row follows fully. Past an end the factor falls evenly to zero at the limit:
    /// 1.05 is 0.05 beyond, half of 0.1, so 0.5 is left. At -0.2 the excess is twice the limit, and
    /// the factor stays at 0 instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 1f)]
    [InlineData(1.05f, 0.1f, 0.5f)]
    [InlineData(-0.1f, 0.1f, 0f)]
    [InlineData(-0.2f, 0.1f, 0f)]
    public void Past_an_end_the_row_resists_more_the_further_it_goes(float candidate, float limit, float factor)
    {
        Assert.Equal(factor, GenericScroller.Resistance(candidate, limit), 4);
    }

    [Fact]
    public void A_game_pad_opens_the_market_buys_a_car_and_closes_it_without_starting_the_game()
    {
        using var h = new GameSceneHarness();
        h.Step(30); // the menu buttons slide in
        var feed = new DesktopInputFeed();
        int w = h.Engine.Screen.width, ht = h.Engine.Screen.height;
        // The mouse rests outside the window with its buttons up, so the focus and presses seen
        // here come from the pad alone.
        var mouse = new MouseState(-100, -100, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        // Feeds one frame with exactly the given buttons held; without arguments it is a frame
        // with all of them released.
        void Pad(params Buttons[] held)
        {
            var buttons = Buttons.None;
            foreach (var b in held) buttons |= b;
            feed.Feed(h.Engine.Input, w, ht, mouse, default, new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, buttons), default);
            h.Step();
        }
        // One frame down and two up, so that the next tap of the same button is a new press and
        // not a held one.
        void Tap(Buttons b) { Pad(b); Pad(); Pad(); }

        Give(h, 1200);
        Tap(Buttons.DPadUp); // focus enters the start screen
        var market = h.StartMenu.menuButton!.leftButtons[0].gameObject;
        // Walk the d-pad towards the market button from wherever focus entered.
        for (int i = 0; i < 8 && h.Engine.UI.currentSelectedGameObject is { } at && at != market; i++)
        {
            var d = Centre(market) - Centre(at);
            Tap(MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.X < 0 ? Buttons.DPadLeft : Buttons.DPadRight) : (d.Y < 0 ? Buttons.DPadDown : Buttons.DPadUp));
        }
        Assert.Same(market, h.Engine.UI.currentSelectedGameObject);
        Tap(Buttons.A);
        h.Step(20);
        var popup = Assert.IsType<PopupMarket>(Assert.Single(PopupManager.Instance!.activePopups));
        var storm = Tile(popup, "car.storm");

        // One tap left must reach the car, so this relies on its tile standing just before the one
        // the market opens on.
        Tap(Buttons.DPadLeft);
        h.Step(30);
        Assert.Same(storm.buyButton!.gameObject, h.Engine.UI.currentSelectedGameObject);
        Tap(Buttons.A);
        Assert.True(storm.itemDetail!.IsUnlocked);
        // Zero left of the 1200 given, so the car costs exactly that; a changed price in the data
        // needs a change here as well.
        Assert.Equal(0, h.Game.GetCurrency());

        Tap(Buttons.B);
        h.Step(5);
        Assert.Empty(PopupManager.Instance.activePopups);
        Assert.False(h.StartMenu.isAnimating);
        Assert.Same(storm.itemDetail, h.Player.CarDetails);
    }

    /// <summary>
    /// Middle of an element in screen coordinates, as half the sum of two opposite corners; y grows
    /// upwards, which the choice between up and down above depends on.
    /// </summary>
    private static Vector2 Centre(GameObject go)
    {
        var corners = new Vector3[4];
        RectTransform.Of(go).GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) * 0.5f;
    }
}
