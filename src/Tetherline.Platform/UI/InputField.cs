using Microsoft.Xna.Framework.Input;

namespace Tetherline.Platform.UI;

/// <summary>
/// A one-line text field. Pressing it (or reaching it by navigation) gives it the keyboard: typed characters
/// are added at the end, Backspace removes the last one, Enter or Escape, or pressing anywhere else, ends the
/// edit. A blinking caret shows while it has the keyboard. The placeholder graphic shows while the text is
/// empty. The shown text lives in <see cref="textComponent"/>; <see cref="text"/> is the value.
/// </summary>
public class InputField : Selectable
{
    /// <summary>Half a blink of the caret, seconds.</summary>
    public const float CaretBlink = 0.53f;
    public const char Caret = '|';

    private string value = "";
    private bool focused;
    private bool caretShown;
    private float caretFlipAt;

    /// <summary>Where the text is shown.</summary>
    public Text? textComponent { get; set; }
    /// <summary>Shown while the field is empty, e.g. a greyed hint.</summary>
    public Graphic? placeholder { get; set; }
    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>Raised with the new text after each change made by typing.</summary>
    public UIEvent<string> onValueChanged { get; } = new();
    /// <summary>Raised with the text when an edit ends (Enter, Escape, or the field losing the keyboard).</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>True while the field has the keyboard.</summary>
    public bool isFocused => focused;

    /// <summary>The field's value; setting it (from code) raises no event and clips to the limit.</summary>
    public string text
    {
        get => value;
        set
        {
            var clipped = Clip(value ?? "");
            if (clipped == this.value) return;
            this.value = clipped;
            Refresh();
        }
    }

    protected internal override void Start() => Refresh();

    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsInteractable()) return;
        SetFocus(true);
        RestartCaret();
        Refresh();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (!focused) return;
        SetFocus(false);
        Refresh();
        onEndEdit.Invoke(value);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (focused) SetFocus(false);
    }

    // The field and the host's typing mode change together, so the keyboard is never left with neither.
    private void SetFocus(bool on)
    {
        focused = on;
        engine.Input.Text.Focused = on;
    }

    // The caret shows at once after a press or a keystroke, then blinks.
    private void RestartCaret()
    {
        caretShown = true;
        caretFlipAt = engine.Clock.unscaledTime + CaretBlink;
    }

    protected internal override void Update()
    {
        if (!focused) return;
        if (engine.Input.Keys.WasPressed(Keys.Escape)) { EndEdit(); return; }
        var typed = engine.Input.Text.Typed;
        var edited = value;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\r' || c == '\n') { Apply(edited); EndEdit(); return; }
            if (c == '\b') edited = WithoutLast(edited);
            else if (!char.IsControl(c) && (characterLimit <= 0 || edited.Length < characterLimit)) edited += c;
        }
        if (Apply(edited)) return;
        if (engine.Clock.unscaledTime >= caretFlipAt)
        {
            caretShown = !caretShown;
            caretFlipAt = engine.Clock.unscaledTime + CaretBlink;
            Refresh();
        }
    }

    // Applies typed changes; true when the text changed.
    private bool Apply(string edited)
    {
        if (edited == value) return false;
        value = edited;
        RestartCaret();
        Refresh();
        onValueChanged.Invoke(value);
        return true;
    }

    private void EndEdit()
    {
        if (IsSelected) engine.UI.SetSelectedGameObject(null);
        else OnDeselect();
    }

    /// <summary>Shows the value (with the caret while editing) and the placeholder while it is empty.</summary>
    protected virtual void Refresh()
    {
        if (textComponent is not null) textComponent.text = focused && caretShown ? value + Caret : value;
        if (placeholder is not null) placeholder.enabled = value.Length == 0;
    }

    private string Clip(string s) => characterLimit > 0 && s.Length > characterLimit ? s[..characterLimit] : s;

    // A character outside the basic plane is two UTF-16 units; Backspace removes both.
    private static string WithoutLast(string s)
    {
        if (s.Length == 0) return s;
        int cut = s.Length >= 2 && char.IsSurrogatePair(s[^2], s[^1]) ? 2 : 1;
        return s[..^cut];
    }
}
