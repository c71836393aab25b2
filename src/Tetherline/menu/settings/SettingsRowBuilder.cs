using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>Lays the settings panel's rows out one under another: label on the left, the control on the right.</summary>
public sealed class SettingsRowBuilder
{
    public const float RowHeight = 150f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color LabelColor = new(230, 226, 250);

    private readonly Transform parent;
    private readonly List<SettingsRow> rows;
    private float y;

    public SettingsRowBuilder(Transform parent, List<SettingsRow> rows, float top)
    {
        this.parent = parent;
        this.rows = rows;
        y = top;
    }

    public void Toggle(string label, Func<bool> read, Action<bool> write) =>
        Choice(label, SettingsRows.OffOn, () => read() ? 1 : 0, i => write(i == 1));

    /// <summary>A row whose button steps through <paramref name="choices"/>.</summary>
    public void Choice(string label, string[] choices, Func<int> read, Action<int> write)
    {
        var row = Row(label);
        row.choices = choices;
        row.read = read;
        row.write = write;
        var box = Box("Value", row.transform, new Vector2(1f, 0.5f), new Vector2(-190, 0), new Vector2(340, 110));
        row.valueButton = Button(box, "ui/button_secondary", row.OnValueButtonTap);
        row.valueText = Label(Fill("Text", box.transform, 12f), choices[0], 44, TextAnchor.MiddleCenter, Color.White);
        row.Refresh();
    }

    /// <summary>A volume row: down, the percentage, up.</summary>
    public void Volume(string label, Func<float> read, Action<float> write)
    {
        var row = Row(label);
        row.read = () => (int)MathF.Round(read() * 100f);
        row.write = percent => write(percent / 100f);
        var down = Box("Down", row.transform, new Vector2(1f, 0.5f), new Vector2(-310, 0), new Vector2(100, 100));
        Button(down, "ui/button_round_secondary", row.OnDownButtonTap);
        Label(Fill("Text", down.transform), "−", 56, TextAnchor.MiddleCenter, Color.White);
        var value = Box("Value", row.transform, new Vector2(1f, 0.5f), new Vector2(-190, 0), new Vector2(130, 90));
        row.valueText = Label(value, "100%", 40, TextAnchor.MiddleCenter, Color.White);
        var up = Box("Up", row.transform, new Vector2(1f, 0.5f), new Vector2(-70, 0), new Vector2(100, 100));
        row.valueButton = Button(up, "ui/button_round_secondary", row.OnUpButtonTap);
        Label(Fill("Text", up.transform), "+", 56, TextAnchor.MiddleCenter, Color.White);
        row.Refresh();
    }

    private SettingsRow Row(string label)
    {
        var rt = Box("Row" + rows.Count, parent, Top, new Vector2(0, y), new Vector2(820, RowHeight - 16));
        y -= RowHeight;
        Picture(rt, "ui/panel_light", new Color(255, 255, 255, 40));
        Label(Box("Label", rt.transform, new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(360, 100)), label, 44, TextAnchor.MiddleLeft, LabelColor);
        var row = rt.gameObject.AddComponent<SettingsRow>();
        rows.Add(row);
        return row;
    }
}
