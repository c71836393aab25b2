/*
 * Drives an InputField through taps, typed characters and key presses, and checks both its state
 * and the engine's text focus. Each test builds its own InputFieldForm, whose Changes and Ends
 * lists collect what the field reports. Two focus flags matter throughout: the field's isFocused
 * and the engine's Input.Text.Focused, which must fall together when an edit ends. The label shows
 * the text plus a caret, so the field's text and the label's text are checked separately.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class InputFieldTests
{
    [Fact]
    public void Pressing_the_field_takes_the_keyboard_and_typing_edits_from_the_end()
    {
        using var f = new InputFieldForm();
        f.Ui.Tap(UIFixture.Screen(0, 0));
        Assert.True(f.Field.isFocused);
        Assert.True(f.Ui.Engine.Input.Text.Focused);

        f.Type("ab");
        // The c is typed and erased within one call, so only the outcome "abd" is reported, with
        // no "abc" in between.
        f.Type("c\bd");
        Assert.Equal("abd", f.Field.text);
        Assert.Equal(new[] { "ab", "abd" }, f.Changes);
        Assert.Equal("abd" + InputField.Caret, f.Label.text);
        Assert.False(f.Hint.enabled);

        // Control characters other than Backspace and Enter are not text.
        f.Type("\t\u001b");
        Assert.Equal("abd", f.Field.text);
    }

    public enum Ending { Enter, Escape, PressElsewhere, PressEmptySpace, TabAway }

    [Theory]
    [InlineData(Ending.Enter)]
    [InlineData(Ending.Escape)]
    [InlineData(Ending.PressElsewhere)]
    [InlineData(Ending.PressEmptySpace)]
    [InlineData(Ending.TabAway)]
    public void Every_way_of_ending_an_edit_gives_the_keyboard_back_once_without_the_caret(Ending how)
    {
        using var f = new InputFieldForm();
        f.Ui.Tap(UIFixture.Screen(0, 0));
        f.Type("hi");
        switch (how)
        {
            case Ending.Enter: f.Type("\r"); break;
            case Ending.Escape: f.Ui.Engine.Input.Keys.Press(Keys.Escape); f.Ui.Test.Step(); break;
            // This point and the next both lie outside the field; the cases differ in whether the
            // press meets another element or nothing.
            case Ending.PressElsewhere: f.Ui.Tap(UIFixture.Screen(0, -200)); break;
            case Ending.PressEmptySpace: f.Ui.Tap(UIFixture.Screen(0, 300)); break;
            case Ending.TabAway:
                // The first key after a press shows the focus where it is; the second moves it on, out of the field.
                for (int i = 0; i < 2; i++) { f.Ui.Engine.Input.Navigation.Press(NavigationKeys.Next); f.Ui.Test.Step(); }
                break;
        }

        Assert.False(f.Field.isFocused);
        Assert.False(f.Ui.Engine.Input.Text.Focused);
        // A list of exactly one entry proves the end is reported once, and that Escape keeps the
        // typed text instead of undoing it.
        Assert.Equal(new[] { "hi" }, f.Ends);
        Assert.Equal("hi", f.Label.text);
        // With the keyboard given back, further typing must leave the field alone.
        f.Type("x");
        Assert.Equal("hi", f.Field.text);
    }

    [Fact]
    public void The_limit_holds_for_typing_and_for_code_and_a_placeholder_shows_only_over_an_empty_field()
    {
        using var f = new InputFieldForm();
        f.Field.characterLimit = 3;
        f.Field.text = "abcdef";
        Assert.Equal("abc", f.Field.text);
        // Cutting "abcdef" to "abc" from code is silent: only typing reports a change.
        Assert.Empty(f.Changes);
        Assert.False(f.Hint.enabled);

        f.Ui.Tap(UIFixture.Screen(0, 0));
        // The field is full, so z is refused; three Backspaces then empty it and the fourth finds
        // nothing to erase.
        f.Type("z\b\b\b\b");
        Assert.Equal("", f.Field.text);
        // The plain field keeps its hint over an empty box even while typing.
        Assert.True(f.Hint.enabled);
        // A character outside the basic plane goes in and comes out whole.
        f.Type("😀");
        Assert.Equal("😀", f.Field.text);
        // The emoji is two UTF-16 units, so one Backspace must remove both or half a surrogate
        // pair would remain.
        f.Type("\b");
        Assert.Equal("", f.Field.text);
    }

    [Fact]
    public void The_caret_blinks_while_the_field_waits_for_typing()
    {
        using var f = new InputFieldForm();
        f.Ui.Tap(UIFixture.Screen(0, 0));
        Assert.EndsWith(InputField.Caret.ToString(), f.Label.text);
        // The cast drops any fraction of a frame, and the extra step carries the wait past one
        // blink interval.
        f.Ui.Test.Step((int)(InputField.CaretBlink / TestEngine.Frame) + 1);
        Assert.Equal("", f.Label.text);
        f.Type("a");
        // Typing brings the caret back at once instead of waiting for the next blink.
        Assert.Equal("a" + InputField.Caret, f.Label.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_field_switched_off_or_destroyed_while_typing_gives_the_keyboard_back(bool destroy)
    {
        using var f = new InputFieldForm();
        f.Ui.Tap(UIFixture.Screen(0, 0));
        Assert.True(f.Ui.Engine.Input.Text.Focused);
        if (destroy) EngineObject.Destroy(f.Field.gameObject);
        else f.Field.gameObject.SetActive(false);
        // The field is gone or inactive by now, so the engine's own flag is checked after one
        // step.
        f.Ui.Test.Step();
        // Otherwise Space would stay typing and never reach the rope again.
        Assert.False(f.Ui.Engine.Input.Text.Focused);
    }
}
