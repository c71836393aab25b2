/*
 * Drives the pause menu, quit question, settings and credits by simulated keys in a full game
 * scene. Key presses one navigation key and steps a frame; PressKey also sends the one-button
 * contact that Space and Enter make. The central check plays the same round with and without
 * pauses through Round and compares the results exactly. Other tests watch that Time.time stands
 * still, that focus stays in the top screen and that each pause hold is released.
 */
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

public class PauseMenuTests
{
    /// <summary>
    /// Looked up on each call, because restart and home replace the game and an older reference
    /// would not follow.
    /// </summary>
    private static PauseMenu Menu(GameSceneHarness h) => h.Engine.Scenes.FindObjectOfType<PauseMenu>()!;

    private static void Key(GameSceneHarness h, NavigationKeys key)
    {
        h.Engine.Input.Navigation.Press(key);
        h.Step();
    }

    [Fact]
    public void Escape_on_the_start_screen_asks_before_quitting_and_escape_again_stays()
    {
        using var h = new GameSceneHarness();
        var pause = Menu(h);
        // Tab brings up the focus ring, which gives the first Escape something to put away.
        // Without a ring one Escape asks at once, as the quit rows of the key test rely on.
        Key(h, NavigationKeys.Next);
        // The first Escape puts the focus ring away, the next one asks.
        Key(h, NavigationKeys.Cancel);
        Assert.False(pause.quitQuestion!.IsOpen);
        Key(h, NavigationKeys.Cancel);
        Assert.True(pause.quitQuestion!.IsOpen);
        Assert.False(pause.IsOpen);
        Key(h, NavigationKeys.Cancel);
        Assert.False(pause.quitQuestion.IsOpen);
        Assert.False(h.Engine.IsQuitting);
    }

    /// <summary>A driven round, a crash, a continue's 3-2-1 and the drive on; paused (or not) mid-drive and mid-countdown.</summary>
    private static (float crashedAt, int score, ulong bodies, float drivesOnAt) Round(string? pauseHow)
    {
        // Each call builds its own harness, so the plain and the held run start from the same
        // state.
        using var h = new GameSceneHarness();
        h.StartGame();
        for (int i = 0; i < 400; i++)
        {
            // Halfway through the drive. The paused frames are extra steps, and both runs still
            // get 400 Drive calls.
            if (i == 200 && pauseHow is not null) PauseAndResume(h, pauseHow);
            h.Drive();
        }
        h.LetGo();
        h.StepUntil(() => h.Game.IsFinished, 3600);
        // Taken at the crash, before the continue changes anything. Time.time excludes paused
        // frames, so it must match between the runs.
        var crash = (Time.time, h.Game.Score, h.BodyHash());

        // Taken the continue: the end screen has put itself away and the countdown runs.
        h.Game.endGamePanel!.gameObject.SetActive(false);
        h.Game.ResumeGame();
        // 90 frames are 1.5 seconds, in the middle of the 3-2-1, so the text reads 2. The pause
        // that may follow lasts longer than the rest of the countdown, so a countdown that ran on
        // would no longer show 2.
        h.Step(90);
        if (pauseHow is not null) PauseAndResume(h, pauseHow);
        Assert.Equal("2", h.Game.resumeCountdownText!.text);
        h.StepUntil(() => !h.Player.IsDeath, 600);
        return (crash.Item1, crash.Item2, crash.Item3, Time.time);
    }

    /// <summary>
    /// Opens the pause in the given way, holds it for 120 frames and closes it, leaving the round
    /// running. The asserts on the way make a pause that never opened fail here and not pass as an
    /// unpaused round.
    /// </summary>
    private static void PauseAndResume(GameSceneHarness h, string how)
    {
        var pause = Menu(h);
        switch (how)
        {
            case "escape": Key(h, NavigationKeys.Cancel); break;
            case "start": Key(h, NavigationKeys.Menu); break;
            case "pad lost": Key(h, NavigationKeys.PadLost); break;
            // The "focus" case: the window loses focus with no key pressed, and the next frame
            // opens the menu.
            default: h.Engine.SetFocused(false); h.Step(); break;
        }
        Assert.True(pause.IsOpen);
        Assert.True(h.Engine.Pause.IsPaused);
        float time = Time.time;
        h.Step(120);
        // Exact equality is meant: not even one frame's time may pass while paused.
        Assert.Equal(time, Time.time);
        if (how == "focus")
        {
            h.Engine.SetFocused(true);
            h.Step();
            Assert.True(pause.IsOpen); // focus coming back does not play on by itself
        }
        // Start closes the menu it opened; the other ways, lost pad and lost focus included, are
        // closed with Escape.
        Key(h, how == "start" ? NavigationKeys.Menu : NavigationKeys.Cancel);
        Assert.False(pause.IsOpen);
        Assert.False(h.Engine.Pause.IsPaused);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("start")]
    [InlineData("focus")]
    [InlineData("pad lost")]
    public void A_running_round_pauses_and_goes_on_exactly_where_it_stopped(string how)
    {
        // The same round twice, one of them held for two seconds at a time in the drive and in the countdown.
        var plain = Round(null);
        var held = Round(how);
        // A drive that scored nothing would make the comparison below say little.
        Assert.True(plain.score > 0, $"the drive scored {plain.score}");
        // Tuple equality compares times, score and body hash without tolerance, so a single frame
        // of game time gained in opening or closing the pause would fail.
        Assert.Equal(plain, held);
    }

    /// <summary>One key for a frame, as the desktop feed reports it: Space and Enter are the one button too.</summary>
    private static bool PressKey(GameSceneHarness h, string key)
    {
        // PressKey takes two frames and returns whether the game's touch input saw the key in
        // either. An unknown name throws, so a misspelt row cannot pass unnoticed.
        var nav = key switch
        {
            "Escape" => NavigationKeys.Cancel,
            "Enter" or "Space" => NavigationKeys.Submit,
            "Tab" => NavigationKeys.Next,
            "Down" => NavigationKeys.Down,
            "Up" => NavigationKeys.Up,
            "Right" => NavigationKeys.Right,
            "Start" => NavigationKeys.Menu,
            _ => throw new ArgumentException(key),
        };
        bool oneButton = key is "Enter" or "Space";
        var centre = new Microsoft.Xna.Framework.Vector2(270, 480);
        h.Engine.Input.Navigation.Press(nav);
        // Contact and Submit arrive in the same frame, so a screen that handles only the Submit
        // would let the touch through to the rope.
        if (oneButton) h.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, centre);
        h.Step();
        bool rope = InputManager.ScreenTouchDown || InputManager.ScreenTouching;
        if (oneButton) h.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, centre);
        h.Step();
        // Read again after the release, to catch a touch that is reported a frame late.
        return rope || InputManager.ScreenTouchDown;
    }

    /// <summary>
    /// Each row gives the screen, the keys in order and whether the screen is closed at the end.
    /// Enter closes the quit question without quitting, so its first focus is on staying. "Tab Tab
    /// Escape" closes the pause menu with one Escape, unlike the start screen, where the first only
    /// puts the ring away.
    /// </summary>
    [Theory]
    [InlineData("pause", "Escape", true)]
    [InlineData("pause", "Enter", true)]
    [InlineData("pause", "Space", true)]
    [InlineData("pause", "Start", true)]
    [InlineData("pause", "Tab Tab Escape", true)]
    [InlineData("pause", "Down Down Down Down Down Down Down", false)]
    [InlineData("quit", "Escape", true)]
    [InlineData("quit", "Enter", true)]
    [InlineData("quit", "Space", true)]
    [InlineData("quit", "Tab Tab Tab", false)]
    [InlineData("quit", "Start Down Up", false)]
    [InlineData("credits", "Escape", true)]
    [InlineData("credits", "Space", true)]
    [InlineData("credits", "Down Down Up Tab", false)]
    public void Keys_stay_in_the_top_screen_and_nothing_behind_it_moves(string screen, string keys, bool closes)
    {
        using var h = new GameSceneHarness();
        var pause = Menu(h);
        GameObject window;
        if (screen == "quit")
        {
            Key(h, NavigationKeys.Cancel);
            h.Step();
            window = pause.quitQuestion!.gameObject;
        }
        else
        {
            h.StartGame();
            // A few frames of play, so that Escape meets a running round and opens the pause menu
            // instead of the quit question.
            h.Step(10);
            Key(h, NavigationKeys.Cancel);
            if (screen == "credits") pause.CreditsPressed();
            h.Step();
            window = screen == "credits" ? pause.credits!.gameObject : pause.menu!;
        }
        Assert.True(window.activeSelf);
        float time = Time.time;
        bool rope = false;

        foreach (var key in keys.Split(' '))
        {
            // Once the window has closed, the focus checks below no longer apply to it.
            if (!window.activeSelf) break;
            Assert.True(h.Engine.UI.currentSelectedGameObject!.transform.IsChildOf(window.transform), $"focus left the {screen} screen before {key}");
            Assert.True(h.Engine.UI.currentSelectedGameObject.GetComponent<Tetherline.Interface.FocusRing>()!.IsShown);
            // The |= operator evaluates its right side even when rope is already true, so every
            // key is still pressed.
            rope |= PressKey(h, key);
        }

        Assert.Equal(closes, !window.activeSelf);
        Assert.False(rope);
        Assert.False(h.Engine.IsQuitting);
        // The start menu behind the question must not have been set going by a key.
        if (screen == "quit") Assert.False(h.StartMenu.isAnimating);
        else
        {
            // Closing the pause menu lets the round run in PressKey's second frame, so time is
            // compared only where the game must still be paused.
            if (!closes || screen == "credits") Assert.Equal(time, Time.time);
            // Closing the credits goes back to the pause menu, never straight to the round.
            Assert.Equal(screen == "credits" || !closes, pause.IsOpen);
        }
    }

    [Fact]
    public void Settings_open_from_the_pause_menu_at_once_and_closing_them_comes_back_to_it()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        h.Step(10);
        var pause = Menu(h);
        Key(h, NavigationKeys.Cancel);
        float time = Time.time;
        pause.SettingsPressed();
        h.Step();
        Assert.True(SettingsPopup.IsOpen);
        // The menu's window is hidden under the settings while the pause itself holds, as the
        // unchanged time below shows.
        Assert.False(pause.menu!.activeSelf);
        var popup = Orvane.Popup.PopupManager.Instance!.activePopups[^1];
        Assert.Equal(1f, popup.popupContent!.transform.localScale.X); // no scale-in waits on stopped time
        Assert.True(h.Engine.UI.currentSelectedGameObject!.transform.IsChildOf(popup.transform));

        // Escape closes one layer at a time: this one ends the settings and the next one resumes
        // the round.
        Key(h, NavigationKeys.Cancel);
        h.Step();
        Assert.False(SettingsPopup.IsOpen);
        Assert.True(pause.IsOpen);
        Assert.Equal(time, Time.time);
        Key(h, NavigationKeys.Cancel);
        Assert.False(h.Engine.Pause.IsPaused);
    }

    [Fact]
    public void A_key_player_who_closes_the_settings_comes_back_to_the_settings_button()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        h.Step(10);
        var pause = Menu(h);
        Key(h, NavigationKeys.Cancel);
        h.Step();
        // A function and not a variable, because the focus changes with each key.
        GameObject Focused() => h.Engine.UI.currentSelectedGameObject!;
        string first = Focused().name;
        // Searched by name so that the button's place in the menu does not matter, and capped at
        // eight presses so that a missing button cannot loop forever.
        for (int i = 0; i < 8 && !Focused().name.Contains("Settings", StringComparison.OrdinalIgnoreCase); i++) Key(h, NavigationKeys.Down);
        var settings = Focused();
        Assert.NotEqual(first, settings.name);
        Key(h, NavigationKeys.Submit);
        h.Step();
        Assert.True(SettingsPopup.IsOpen);

        Key(h, NavigationKeys.Cancel);
        h.Step();
        Assert.True(pause.IsOpen);
        // The very same object must have the focus again, not the menu's first button.
        Assert.Same(settings, Focused());
    }

    [Fact]
    public void The_pointer_hides_while_a_round_is_played_and_shows_when_the_mouse_moves_or_a_menu_opens()
    {
        using var h = new GameSceneHarness();
        var screen = h.Engine.Screen;
        h.Engine.Input.SetPointerPosition(new Microsoft.Xna.Framework.Vector2(10, 10));
        // Two seconds without movement, longer than the drive below needs to hide the pointer, so
        // the start screen is shown not to hide it.
        h.Step(120);
        Assert.True(screen.cursorVisible); // the start screen wants it

        h.StartGame(); // a tap, so the pointer has just moved
        for (int i = 0; i < 100; i++) h.Drive();
        Assert.False(screen.cursorVisible);
        // The new position differs from the last one; one frame is enough to bring the pointer
        // back.
        h.Engine.Input.SetPointerPosition(new Microsoft.Xna.Framework.Vector2(40, 10));
        h.Step();
        Assert.True(screen.cursorVisible);
        for (int i = 0; i < 100; i++) h.Drive();
        Assert.False(screen.cursorVisible);

        Key(h, NavigationKeys.Cancel);
        Assert.True(Menu(h).IsOpen);
        Assert.True(screen.cursorVisible);
    }

    [Fact]
    public void Pausing_over_a_frozen_tutorial_prompt_leaves_it_frozen_and_waiting_for_the_touch()
    {
        using var h = new GameSceneHarness(tutorialSeen: false);
        h.StartGame();
        // The prompt freezes the world with its own hold, separate from the one the menu adds and
        // removes below.
        h.StepUntil(() => h.Engine.Pause.IsHeldBy(PauseReasons.TutorialPrompt), 600);
        var prompt = h.Game.tutorial!.tapAndHold!;
        Assert.True(prompt.activeSelf);

        Key(h, NavigationKeys.Cancel);
        Assert.True(Menu(h).IsOpen);
        h.Step(60);
        Key(h, NavigationKeys.Cancel);
        Assert.False(Menu(h).IsOpen);

        // The menu let go of its own hold only: the world waits for the touch the prompt asks for.
        float time = Time.time;
        h.Step(60);
        Assert.Equal(time, Time.time);
        Assert.True(prompt.activeSelf);
        h.Press(GameSceneHarness.OpenScreen);
        h.StepUntil(() => !h.Engine.Pause.IsHeldBy(PauseReasons.TutorialPrompt), 120);
        // The touch that ends the freeze must also act in the game and connect the rope.
        Assert.True(h.Player.Swing.HasActiveRopeConnection);
    }

    [Theory]
    [InlineData("restart", true)]
    [InlineData("home", false)]
    public void Restart_and_home_from_the_pause_menu_leave_nothing_held(string button, bool startedAtOnce)
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        h.Step(10);
        Key(h, NavigationKeys.Cancel);
        var old = h.Game;
        if (button == "restart") Menu(h).RestartPressed(); else Menu(h).HomePressed();
        // Gives the replacement scene a few frames to come up before the checks.
        h.Step(3);
        Assert.NotSame(old, h.Game);
        Assert.False(h.Engine.Pause.IsPaused);
        // A new game that inherited a stopped clock would never move, so the time scale is checked
        // along with the pause state.
        Assert.Equal(1f, h.Engine.Clock.timeScale);
        // Restart goes straight into a round, while home waits on the start screen.
        Assert.Equal(startedAtOnce, h.Game.IsStarted);
        Assert.False(Menu(h).IsOpen);
    }
}
