/*
 * Drives the game scene with simulated keys and checks who receives them: the top popup, a focused
 * button or the rope. Open brings up one popup by name, and Player turns key names into navigation
 * presses plus, for Space and Enter, a contact of the one-button finger. Player looks at
 * InputManager after each of its own frames and latches a press that gets through to the run. A
 * test that asserts on RopeSawAPress must therefore advance the game through Player while it
 * matters, not through the harness.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Interface;

/// <summary>Keys over the game's popups and screens, as a keyboard player presses them.</summary>
public class PopupKeysTests
{
    /// <summary>
    /// Where the one-button contact is placed: the middle of a 540×960 window.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    private sealed class Player
    {
        private readonly GameSceneHarness game;
        /// <summary>
        /// Latched: once true it stays true for the life of this Player, so a press lasting a
        /// single frame is still seen by an assertion many frames later.
        /// </summary>
        public bool RopeSawAPress { get; private set; }

        public Player(GameSceneHarness game) { this.game = game; }

        /// <summary>One key, held for a frame; Space and Enter are also the one button, as the desktop feed reports them.</summary>
        public void Press(string key)
        {
            var nav = key switch
            {
                "Escape" => NavigationKeys.Cancel,
                "Enter" or "Space" => NavigationKeys.Submit,
                "Tab" => NavigationKeys.Next,
                "ShiftTab" => NavigationKeys.Previous,
                "Down" => NavigationKeys.Down,
                "Up" => NavigationKeys.Up,
                _ => throw new ArgumentException(key),
            };
            bool oneButton = key is "Enter" or "Space";
            // The navigation press and the contact go in before the same step, so the game meets
            // both in one frame and has to decide which of them counts.
            game.Engine.Input.Navigation.Press(nav);
            if (oneButton) game.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, Centre);
            Step();
            // The release gets a frame of its own; without it the finger would stay down and the
            // next Space or Enter would not be a new press.
            if (oneButton) game.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, Centre);
            Step();
        }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                game.Step();
                // Checked after every frame rather than once at the end, because ScreenTouchDown
                // and ScreenTouching describe the current frame only.
                if (InputManager.ScreenTouchDown || InputManager.ScreenTouching) RopeSawAPress = true;
            }
        }
    }

    /// <summary>
    /// Opens the named popup, waits for it to scale in and returns the last entry of the active
    /// list, which is the one on top. An unknown name throws, so a mistyped InlineData row cannot
    /// pass by testing nothing.
    /// </summary>
    private static PopupBase Open(GameSceneHarness game, string popup)
    {
        switch (popup)
        {
            case "missions":
                game.StartMenu.menuButton!.OnMissonsButtonTap();
                break;
            case "rating":
                ReviewManager.CreatePopup(game.Game.rateUsPopupTemplate, "https://example.org/review");
                break;
            case "market":
                game.StartMenu.menuButton!.leftButtons[0].GetComponent<Button>()!.onClick.Invoke();
                break;
            case "statistics" or "daily road":
                var name = popup == "statistics" ? "StatisticsButton" : "DailyRoadButton";
                // Found by object name, so renaming either button breaks these rows with a null
                // dereference rather than a failed assertion.
                game.StartMenu.menuButton!.rightButtons.Find(b => b.name == name)!.GetComponent<Button>()!.onClick.Invoke();
                break;
            case "daily rewards":
                DailyRewardsManager.Instance!.ShowDailyRewards();
                break;
            case "settings":
                Assert.NotNull(SingleOf<SettingsPanel>(game).OpenSettingsPopup(instantly: false));
                break;
            default: throw new ArgumentException(popup);
        }
        game.Step(30); // scaled in
        return PopupManager.Instance!.activePopups[^1];
    }

    /// <summary>
    /// The last value says whether the keys must close the popup: true, false, or null where that
    /// is left open and only focus and the run behind are checked.
    /// </summary>
    [Theory]
    [InlineData("missions", "Escape", true)]
    [InlineData("missions", "Enter", true)]
    [InlineData("missions", "Space", true)]
    [InlineData("missions", "Tab Enter", null)]
    [InlineData("missions", "Tab Tab Tab Space", null)]
    [InlineData("missions", "Down Down Up Enter", null)]
    [InlineData("rating", "Escape", true)]
    [InlineData("rating", "Enter", true)]
    [InlineData("rating", "Space", true)]
    [InlineData("rating", "ShiftTab ShiftTab ShiftTab ShiftTab", false)]
    [InlineData("rating", "Down Down Down Down Escape", true)]
    [InlineData("market", "Escape", true)]
    [InlineData("market", "Tab Tab Tab Tab Tab Tab", false)]
    [InlineData("market", "Down Down Up Up Escape", true)]
    [InlineData("statistics", "Escape", true)]
    [InlineData("statistics", "Space", true)]
    [InlineData("statistics", "Tab Tab Down Escape", true)]
    [InlineData("daily road", "Escape", true)]
    [InlineData("daily road", "Tab Tab Tab ShiftTab", false)]
    [InlineData("daily road", "Tab Enter", true)]
    [InlineData("daily rewards", "Escape", true)]
    [InlineData("daily rewards", "Tab Tab Tab", false)]
    [InlineData("settings", "Escape", true)]
    [InlineData("settings", "Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab", false)]
    [InlineData("settings", "Down Down Down Down Down Down Escape", true)]
    public void Keys_stay_in_the_top_popup_and_never_start_the_run_behind_it(string popup, string keys, bool? closes)
    {
        using var game = new GameSceneHarness();
        // Keeps a key that lands on the rating popup's button from opening a real page during the
        // test.
        using var _ = LinkOpener.UseLauncher(_ => true);
        var window = Open(game, popup);
        var player = new Player(game);

        foreach (var key in keys.Split(' '))
        {
            // A popup that has gone converts to false, so keys left over after it closed are not
            // pressed; they would reach the start screen and could rightly start the run.
            if (!window) break;
            // Tested before each key, so the first pass covers the focus given at opening and
            // later passes cover where the previous key moved it.
            Assert.True(game.Engine.UI.currentSelectedGameObject!.transform.IsChildOf(window.transform), $"focus left the {popup} popup before {key}");
            Assert.True(window.GetComponentInChildren<FocusRing>()!.gameObject.activeInHierarchy);
            player.Press(key);
        }
        // Gives a closing popup time to disappear, and a press that slipped through time to reach
        // the rope, before the checks below.
        player.Step(40);

        if (closes is { } shut) Assert.Equal(shut, !window);
        Assert.False(player.RopeSawAPress);
        Assert.False(game.StartMenu.isAnimating);
        Assert.False(game.Game.IsStarted);
    }

    /// <summary>
    /// Fails the test when the scene holds none or more than one, so callers never act on an
    /// arbitrary match.
    /// </summary>
    private static T SingleOf<T>(GameSceneHarness game) where T : class
    {
        var found = new List<T>();
        game.Engine.Scenes.FindObjectsOfType(found);
        return Assert.Single(found);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void A_press_meant_for_the_next_round_closes_the_rating_prompt_without_opening_a_page(string key)
    {
        using var game = new GameSceneHarness();
        int opened = 0;
        // Counts the pages asked for, so the test can tell closing the prompt from following its
        // link.
        using var _ = LinkOpener.UseLauncher(_ => { opened++; return true; });
        var window = Open(game, "rating");

        new Player(game).Press(key);
        game.Step(40);

        Assert.False(window);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void The_popups_default_is_focused_with_a_visible_ring_when_it_opens()
    {
        // No key is pressed here: the focus and its ring must come from the opening alone.
        using var game = new GameSceneHarness();
        var window = Open(game, "missions");
        var focused = game.Engine.UI.currentSelectedGameObject!;
        Assert.Equal("Close", focused.name);
        Assert.True(focused.GetComponent<FocusRing>()!.IsShown);
    }

    [Fact]
    public void On_the_start_screen_a_focused_button_takes_the_keys_until_escape_gives_them_back_to_the_run()
    {
        using var game = new GameSceneHarness();
        var player = new Player(game);
        player.Step(30); // the menu buttons have slid in
        var missions = game.StartMenu.menuButton!.rightButtons[0].gameObject;

        // Stops as soon as the missions button has focus, or after eight Tabs so that a broken
        // focus order cannot loop forever; the next line tells the two apart.
        for (int i = 0; i < 8 && game.Engine.UI.currentSelectedGameObject != missions; i++) player.Press("Tab");
        Assert.Equal(missions, game.Engine.UI.currentSelectedGameObject);
        Assert.False(player.RopeSawAPress);
        player.Press("Enter");
        player.Step(30);
        Assert.Equal(1, PopupManager.Instance!.ActivePopupCount);
        player.Press("Escape");
        player.Step(5);
        Assert.Equal(0, PopupManager.Instance!.ActivePopupCount);
        Assert.Equal(missions, game.Engine.UI.currentSelectedGameObject); // focus came back where it was
        Assert.False(player.RopeSawAPress);
        Assert.False(game.StartMenu.isAnimating);

        // The first Escape closed the popup and left the button focused; this one drops that
        // focus, which is why the following Space reaches the rope instead of opening the missions
        // again.
        player.Press("Escape");
        player.Press("Space");
        Assert.True(player.RopeSawAPress);
        Assert.True(game.StartMenu.isAnimating);
    }

    [Fact]
    public void A_rope_held_through_the_crash_does_not_press_retry_and_the_next_press_does()
    {
        using var game = new GameSceneHarness();
        game.StartGame();
        // The finger goes down once and is not lifted until after the crash, so the end screen
        // appears under a press that began before it.
        game.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, Centre);
        game.StepUntil(() => game.Game.IsGameOver && game.Game.endGamePanel!.gameObject.activeInHierarchy, 3600);
        var retry = game.Game.endGamePanel!.retryButton!;
        int retries = 0;
        // Counts clicks on the button itself, whatever else a retry sets off.
        retry.GetComponent<Tetherline.Platform.UI.Button>()!.onClick.AddListener(() => retries++);
        game.Step(240); // the screen has popped in, the rope still held
        Assert.Equal(0, retries);
        Assert.Equal(retry, game.Engine.UI.currentSelectedGameObject);
        Assert.True(retry.GetComponent<FocusRing>()!.IsShown);

        // Letting go must not count as a click either: a button that fires on release would
        // otherwise retry from a press it never saw begin.
        game.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, Centre);
        game.Step(2);
        Assert.Equal(0, retries);

        // A full press and release that both happen while the end screen is up: exactly one retry.
        new Player(game).Press("Space");
        Assert.Equal(1, retries);
    }
}
