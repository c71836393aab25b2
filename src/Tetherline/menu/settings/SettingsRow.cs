using System.Globalization;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Settings;

/// <summary>One row of the settings panel: a named choice among a few values, or a volume stepped down and up.</summary>
public class SettingsRow : OvMonoBehaviour
{
    public Text? valueText;
    public Button? valueButton;
    public Func<int>? read;
    public Action<int>? write;
    /// <summary>Text keys of the choices; none for a volume row, which shows a percentage.</summary>
    public string[] choices = [];
    /// <summary>For a row that opens something: the plain text its button shows (null: the text key in <see cref="valueKey"/>).</summary>
    public Func<string?>? plainValue;
    public string valueKey = "";
    /// <summary>For a row that opens something: what its button does.</summary>
    public Action? press;

    /// <summary>The smallest a name on a row's button may shrink to, in units, before it is cut.</summary>
    public const int NameSmallest = 40;

    public bool IsVolume => choices.Length == 0;
    private int shown = int.MinValue;

    protected override void OnEnable() => Refresh();

    // A setting can change while the panel is open (F11 switches fullscreen): the row follows it.
    protected override void Update()
    {
        if (plainValue is null && read is not null && read() != shown) Refresh();
    }

    /// <summary>The next choice (wrapping), or for a volume one step up or down.</summary>
    public void Step(int by)
    {
        if (read is null || write is null) return;
        int now = read();
        write(IsVolume ? Math.Clamp(now + by * 10, 0, 100) : ((now + by) % choices.Length + choices.Length) % choices.Length);
        Refresh();
    }

    public void OnValueButtonTap()
    {
        if (press is not null) press();
        else Step(1);
    }

    public void OnDownButtonTap() => Step(-1);

    public void OnUpButtonTap() => Step(1);

    public void Refresh()
    {
        if (plainValue is not null && valueText.IsAlive())
        {
            // The player's own words (a name on the board) are cut rather than shrunk out of reading.
            if (plainValue() is { } plain) valueText.ShowCut(plain, NameSmallest);
            else valueText.Say(valueKey);
            return;
        }
        if (!valueText.IsAlive() || read is null) return;
        int value = read();
        shown = value;
        if (IsVolume) valueText.text = value.ToString(CultureInfo.InvariantCulture) + "%";
        else valueText.Say(choices[Math.Clamp(value, 0, choices.Length - 1)]);
    }
}
