/*
 * Checks which part of the program gets key presses and the one-button contact as focus scopes
 * open and close. Each test builds a Stage, sends it input and reads the focus, the Pressed list
 * or the owner of the contact. Input and activation take effect in an engine step, so the Stage
 * helpers for opening and input step once themselves, and a test that changes the scene directly
 * calls Step before it looks.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class FocusScopeTests
{
    // A screen with two buttons, a button on a canvas drawn over everything (as a counter over the popups
    // is), and a modal window over the screen with "ok" (default) and "close" (cancel).
    private sealed class Stage : IDisposable
    {
        public readonly UIFixture Ui = new();
        public readonly Button Play, Other, Hud, Ok, Close;
        public readonly FocusScope Window;
        public readonly List<string> Pressed = new();

        public Stage()
        {
            var screen = Ui.Element("Screen", Vector2.Zero, new Vector2(540, 960));
            Play = Named(Ui.ButtonAt("play", new Vector2(0, -300), new Vector2(200, 80), screen), "play");
            Other = Named(Ui.ButtonAt("other", new Vector2(0, -400), new Vector2(200, 80), screen), "other");
            screen.gameObject.AddComponent<FocusScope>().defaultButton = Play;
            Hud = Named(Ui.ButtonAt("hud", new Vector2(0, 420), new Vector2(200, 80), Ui.AddCanvas("Hud", 10)), "hud");

            var window = Ui.ImageAt("Window", Vector2.Zero, new Vector2(540, 960));
            // Ok lies above Close, so Down moves from Ok to Close and Up moves back. Play and
            // Other on the screen are placed the same way.
            Ok = Named(Ui.ButtonAt("ok", new Vector2(0, 60), new Vector2(200, 80), window), "ok");
            Close = Named(Ui.ButtonAt("close", new Vector2(0, -60), new Vector2(200, 80), window), "close");
            Window = window.gameObject.AddComponent<FocusScope>();
            Window.modal = true;
            Window.defaultButton = Ok;
            Window.cancelButton = Close;
            // The window starts hidden, so the step below gives the first focus to the screen's
            // default button.
            window.gameObject.SetActive(false);
            Ui.Test.Step();
        }

        private Button Named(Button b, string name)
        {
            // The buttons only record their names, in the order pressed. Pressing "close" does not
            // hide the window.
            b.onClick.AddListener(() => Pressed.Add(name));
            return b;
        }

        public void Open() { Window.gameObject.SetActive(true); Ui.Test.Step(); }

        public void Keys(NavigationKeys keys) { Ui.Engine.Input.Navigation.Press(keys); Ui.Test.Step(); }

        public void OneButton(bool down) { Ui.Engine.Input.SetContact(InputSystem.OneButtonFinger, down, UIFixture.Screen(0, 0)); Ui.Test.Step(); }

        /// <summary>
        /// Asks about the contact being held, which the game keeps unless the UI has claimed that
        /// finger. The method below needs no contact.
        /// </summary>
        public bool GameHasOneButton => !Ui.UI.IsPointerOverGameObject(InputSystem.OneButtonFinger);

        /// <summary>Whether a one-button press starting now would go to the game.</summary>
        public bool GameHasOneButtonNow() => !Ui.UI.HoldsKeys;

        public GameObject? Focused => Ui.UI.currentSelectedGameObject;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_scope_coming_on_top_focuses_its_default_and_gives_the_focus_back_when_it_closes()
    {
        using var s = new Stage();
        Assert.Equal(s.Play.gameObject, s.Focused);
        // Focus leaves the default first, so that its later return to Other shows that the earlier
        // focus was remembered, not the default chosen again.
        s.Keys(NavigationKeys.Down);
        Assert.Equal(s.Other.gameObject, s.Focused);

        s.Open();
        Assert.Equal(s.Ok.gameObject, s.Focused);
        Assert.True(s.Ui.UI.FocusVisible);

        // Only deactivated here; the focus goes back during the next step.
        s.Window.gameObject.SetActive(false);
        s.Ui.Test.Step();
        Assert.Equal(s.Other.gameObject, s.Focused);
    }

    /// <summary>
    /// Focus starts on Ok. Next and Previous go round the two buttons, so four presses end where
    /// they began, while Down stops at Close and does not wrap.
    /// </summary>
    [Theory]
    [InlineData(NavigationKeys.Next, "ok")] // four Tabs in two buttons come round to the first
    [InlineData(NavigationKeys.Next | NavigationKeys.Submit, "close")]
    [InlineData(NavigationKeys.Previous, "ok")]
    [InlineData(NavigationKeys.Down, "close")]
    [InlineData(NavigationKeys.Up, "ok")]
    [InlineData(NavigationKeys.Left, "ok")]
    public void Keys_never_leave_the_modal_window(NavigationKeys first, string focused)
    {
        using var s = new Stage();
        s.Open();
        for (int i = 0; i < 4; i++)
        {
            s.Keys(first);
            Assert.True(s.Focused!.transform.IsChildOf(s.Window.transform), $"focus left the window after {first} #{i}");
        }
        Assert.DoesNotContain("play", s.Pressed);
        Assert.DoesNotContain("other", s.Pressed);
        Assert.DoesNotContain("hud", s.Pressed);
        // When Submit is pressed along with Next, only the limits are checked: focus stays inside
        // and no outside button is pressed.
        if ((first & NavigationKeys.Submit) == 0) Assert.Equal(focused, s.Focused!.name);
    }

    [Theory]
    [InlineData(NavigationKeys.Submit, "ok")]
    [InlineData(NavigationKeys.Cancel, "close")]
    public void Submit_presses_the_default_and_cancel_the_cancel_button(NavigationKeys key, string pressed)
    {
        using var s = new Stage();
        s.Open();
        s.Keys(key);
        // Compares the whole list, so the key must press exactly one button, once.
        Assert.Equal(new[] { pressed }, s.Pressed);
    }

    [Fact]
    public void Cancel_on_a_screen_first_puts_the_focus_away_then_is_the_systems_back()
    {
        using var s = new Stage();
        int backs = 0;
        s.Ui.UI.CancelPressed += () => backs++;
        Assert.False(s.GameHasOneButtonNow());
        // Play has the focus, so this first Cancel is spent on clearing it and backs stays 0. The
        // next one finds nothing focused and raises CancelPressed.
        s.Keys(NavigationKeys.Cancel);
        Assert.Null(s.Focused);
        Assert.Equal(0, backs);
        // With the focus put away the UI no longer holds the keys, so the one button goes to the
        // game.
        s.OneButton(true);
        Assert.True(s.GameHasOneButton);
        s.OneButton(false);
        s.Keys(NavigationKeys.Cancel);
        Assert.Equal(1, backs);

        s.Open(); // the window's cancel button takes it
        s.Keys(NavigationKeys.Cancel);
        Assert.Equal(1, backs);

        // The window is still open, as its close button only recorded the press. Without a cancel
        // button, Cancel has nothing to press, yet it must not reach CancelPressed.
        s.Window.cancelButton = null;
        s.Open();
        s.Keys(NavigationKeys.Cancel); // a window that cannot be closed keeps it from what is behind
        Assert.Equal(1, backs);
        Assert.True(s.Window.IsOpen);
    }

    [Fact]
    public void The_one_button_is_the_windows_while_it_is_open_and_a_press_held_from_before_stays_away_from_the_game()
    {
        using var s = new Stage();
        // With no default button and no selection the screen holds no focus, so the press below
        // starts out as the game's.
        s.Play.gameObject.transform.parent!.GetComponent<FocusScope>()!.defaultButton = null;
        s.Ui.UI.SetSelectedGameObject(null);
        s.Ui.Test.Step();
        s.OneButton(true);
        Assert.True(s.GameHasOneButton);

        s.Open(); // the rope is still held
        Assert.False(s.GameHasOneButton);
        s.Window.gameObject.SetActive(false);
        s.Ui.Test.Step();
        Assert.False(s.GameHasOneButton); // taken mid-hold, it stays taken until released
        s.OneButton(false);
        // Neither the takeover by the window nor the release may count as a press on a button.
        Assert.Empty(s.Pressed);

        // Ownership is settled anew for each press: after the release, the next one is the game's
        // again.
        s.OneButton(true);
        Assert.True(s.GameHasOneButton);
        s.OneButton(false);
    }

    [Fact]
    public void A_pointer_press_shows_no_focus_so_submit_does_not_press_what_the_pointer_left_selected()
    {
        using var s = new Stage();
        // This is the position of Other, so the tap presses it and leaves it selected.
        s.Ui.Tap(UIFixture.Screen(0, -400));
        Assert.Equal(new[] { "other" }, s.Pressed);
        Assert.False(s.Ui.UI.FocusVisible);
        s.OneButton(true);
        Assert.True(s.GameHasOneButton);
        // Other is selected but its focus is not shown, so Submit presses nothing and the list
        // keeps its single entry.
        s.Keys(NavigationKeys.Submit);
        Assert.Equal(new[] { "other" }, s.Pressed);
    }
}
