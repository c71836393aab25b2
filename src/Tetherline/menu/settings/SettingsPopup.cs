using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Settings;

/// <summary>The settings panel the strip opens: the desktop rows, each applied and stored as it changes.</summary>
public class SettingsPopup : PopupBase
{
    private static readonly EngineValue<SettingsPopup> open = new();

    public List<SettingsRow> rows = new();
    public Button? closeButton;
    [Unwired("only where an online board is configured")]
    public Button? leaderboardButton;

    public static bool IsOpen => open.Value;

    protected override void OnEnable() => open.Set(engine, this);

    protected override void OnDisable()
    {
        if (open.For(engine) == this) open.Set(engine, null);
    }

    public void OnCloseButtonTap() => Close(0f);

    /// <summary>The panel's leaderboard button: the online board (asked first while it is off).</summary>
    public void OnLeaderboardButtonTap() => GameCenterManager.Instance?.ShowLeaderboard();
}
