using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Settings;

/// <summary>The settings panel the strip opens: the desktop rows, each applied and stored as it changes.</summary>
public class SettingsPopup : PopupBase
{
    [ThreadStatic] private static SettingsPopup? open;

    public List<SettingsRow> rows = new();
    public Button? closeButton;

    public static bool IsOpen => open;

    protected override void OnEnable() => open = this;

    protected override void OnDisable()
    {
        if (open == this) open = null;
    }

    public void OnCloseButtonTap() => Close(0f);
}
