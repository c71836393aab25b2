/*
 * Types into an input field through the UI fixture and checks when its hint shows: not while
 * editing, and afterwards just when the text is empty.
 */
using Orvane;
using Tetherline.Tests.Platform.UI;

namespace Tetherline.Tests.Feedback;

public class OvInputFieldTests
{
    [Fact]
    public void The_hint_hides_while_typing_and_returns_only_over_an_empty_field()
    {
        using var f = new InputFieldForm(go => go.AddComponent<OvInputField>());
        Assert.True(f.Hint.enabled);

        f.Ui.Tap(UIFixture.Screen(0, 0));
        Assert.False(f.Hint.enabled);
        // A letter and a backspace leave the field empty but still being edited, so the hint stays
        // hidden until the return key.
        f.Type("a\b");
        Assert.False(f.Hint.enabled);
        f.Type("\r");
        Assert.True(f.Hint.enabled);

        f.Ui.Tap(UIFixture.Screen(0, 0));
        f.Type("ok\r");
        // Shown again over typed text, the hint would cover it.
        Assert.False(f.Hint.enabled);
        Assert.Equal("ok", f.Label.text);
    }
}
