using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Menu.Settings;

/// <summary>Lays the settings panel's rows out one under another: label on the left, the control on the right.</summary>
public sealed class SettingsRowBuilder
{
    public const float RowHeight = 150f;
    private static readonly Color LabelColor = new(230, 226, 250);

    private readonly Transform parent;
    private readonly List<SettingsRow> rows;
    /// <summary>
    /// Vertical place of the next row; it falls by RowHeight with each row made.
    /// </summary>
    private float y;

    public SettingsRowBuilder(Transform parent, List<SettingsRow> rows, float top)
    {
        this.parent = parent;
        this.rows = rows;
        y = top;
    }

    /// <param name="label">A text key, as are the choices of <see cref="Choice"/>.</param>
    public void Toggle(string label, Func<bool> read, Action<bool> write) =>
        Choice(label, SettingsRows.OffOn, () => read() ? 1 : 0, i => write(i == 1));

    /// <summary>A row whose button steps through <paramref name="choices"/>.</summary>
    public void Choice(string label, string[] choices, Func<int> read, Action<int> write)
    {
        var row = Row(label);
        // Choices must be set before the Refresh below, because a row with an empty list shows its
        // value as a percentage.
        row.choices = choices;
        row.read = read;
        row.write = write;
        var box = Ui.Box(row.transform, "Value", Ui.Right, new Vector2(-190, 0), new Vector2(340, 110));
        row.valueButton = Ui.Button(box, "ui/button_secondary", row.OnValueButtonTap);
        row.valueText = Ui.Label(Ui.Fill(box.transform, "Text", 12f), "", 44, Ui.Ink).ShrinkToFit();
        row.Refresh();
    }

    /// <summary>
    /// A row whose button opens something: it shows <paramref name="value"/>'s plain text, or the text key
    /// <paramref name="otherwise"/> while that is null.
    /// </summary>
    public void Opener(string label, Func<string?> value, string otherwise, Action press)
    {
        var row = Row(label);
        row.plainValue = value;
        row.valueKey = otherwise;
        row.press = () => { press(); row.Refresh(); };
        var box = Ui.Box(row.transform, "Value", Ui.Right, new Vector2(-190, 0), new Vector2(340, 110));
        row.valueButton = Ui.Button(box, "ui/button_secondary", row.OnValueButtonTap);
        row.valueText = Ui.Label(Ui.Fill(box.transform, "Text", 12f), "", 44, Ui.Ink).ShrinkToFit();
        row.Refresh();
    }

    /// <summary>A volume row: down, the percentage, up.</summary>
    public void Volume(string label, Func<float> read, Action<float> write)
    {
        var row = Row(label);
        row.read = () => (int)MathF.Round(read() * 100f);
        row.write = percent => write(percent / 100f);
        var down = Ui.Box(row.transform, "Down", Ui.Right, new Vector2(-310, 0), new Vector2(100, 100));
        Ui.Button(down, "ui/button_round_secondary", Repeating(down, row.OnDownButtonTap));
        Ui.Label(Ui.Fill(down.transform, "Text"), "−", 56, Ui.Ink);
        var value = Ui.Box(row.transform, "Value", Ui.Right, new Vector2(-190, 0), new Vector2(130, 90));
        row.valueText = Ui.Label(value, "100%", 40, Color.White);
        var up = Ui.Box(row.transform, "Up", Ui.Right, new Vector2(-70, 0), new Vector2(100, 100));
        row.valueButton = Ui.Button(up, "ui/button_round_secondary", Repeating(up, row.OnUpButtonTap));
        Ui.Label(Ui.Fill(up.transform, "Text"), "+", 56, Ui.Ink);
        row.Refresh();
    }

    // Held down, a volume button keeps stepping, faster the longer it is held; a tap steps once.
    private static Action Repeating(RectTransform button, Action step)
    {
        var hold = button.gameObject.AddComponent<ButtonHoldController>();
        hold.OnHoldTap = _ => step();
        return hold.ButtonTapped;
    }

    private SettingsRow Row(string label)
    {
        // The panel is 150 - 16 = 134 high, which leaves a gap of 16 between rows. The name uses
        // the count before this row is added, so the first is Row0.
        var rt = Ui.Box(parent, "Row" + rows.Count, Ui.Top, new Vector2(0, y), new Vector2(820, RowHeight - 16));
        y -= RowHeight;
        Ui.Image(rt, "ui/panel_light", new Color(255, 255, 255, 40));
        Ui.Label(Ui.Box(rt.transform, "Label", Ui.Left, new Vector2(200, 0), new Vector2(360, 100)), "", 44, LabelColor, TextAnchor.MiddleLeft).ShrinkToFit().Say(label);
        var row = rt.gameObject.AddComponent<SettingsRow>();
        rows.Add(row);
        return row;
    }
}
