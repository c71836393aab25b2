/*
 * Builds the scene that the input field tests share and records what the field reports. The
 * constructor wires the label, hint and listeners and runs one frame, after which a test can tap
 * the field and call Type. Disposing the form disposes the fixture it owns.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

/// <summary>A field at the canvas centre with its label and a placeholder hint, and a button beside it.</summary>
public sealed class InputFieldForm : IDisposable
{
    public readonly UIFixture Ui = new();
    public readonly InputField Field;
    public readonly Tetherline.Platform.UI.Text Label;
    public readonly Tetherline.Platform.UI.Text Hint;
    public readonly List<string> Changes = new();
    public readonly List<string> Ends = new();

    /// <summary>
    /// A test can pass add to attach its own kind of field to the box; without it, or if it returns
    /// null, a plain InputField is added.
    /// </summary>
    public InputFieldForm(Func<GameObject, InputField>? add = null)
    {
        var box = Ui.ImageAt("field", Vector2.Zero, new Vector2(300, 80));
        Label = Ui.Element("label", Vector2.Zero, new Vector2(280, 60), box).gameObject.AddComponent<Tetherline.Platform.UI.Text>();
        Hint = Ui.Element("hint", Vector2.Zero, new Vector2(280, 60), box).gameObject.AddComponent<Tetherline.Platform.UI.Text>();
        Hint.text = "name";
        Field = add?.Invoke(box.gameObject) ?? box.gameObject.AddComponent<InputField>();
        Field.textComponent = Label;
        Field.placeholder = Hint;
        Field.onValueChanged.AddListener(Changes.Add);
        Field.onEndEdit.AddListener(Ends.Add);
        Ui.ButtonAt("ok", new Vector2(0, -200), new Vector2(100, 60));
        Ui.Test.Step();
    }

    /// <summary>
    /// Queues the whole string before running a single frame, so the field handles the characters
    /// as one batch.
    /// </summary>
    public void Type(string chars)
    {
        foreach (char c in chars) Ui.Engine.Input.Text.Type(c);
        Ui.Test.Step();
    }

    public void Dispose() => Ui.Dispose();
}
