using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>The settings panel the strip opens: the desktop rows, each applied and stored as it changes. Escape or gamepad B closes it.</summary>
public class SettingsPopup : PopupBase
{
    [ThreadStatic] private static SettingsPopup? open;

    public List<SettingsRow> rows = new();
    public Button? closeButton;

    private Action? onCancel;

    public static bool IsOpen => open;

    protected override void OnEnable()
    {
        open = this;
        engine.UI.CancelPressed += onCancel ??= OnCloseButtonTap;
        if (rows.Count > 0 && rows[0].valueButton) engine.UI.SetSelectedGameObject(rows[0].valueButton!.gameObject);
    }

    protected override void OnDisable()
    {
        if (open == this) open = null;
        if (onCancel is not null) engine.UI.CancelPressed -= onCancel;
    }

    public void OnCloseButtonTap()
    {
        // The consent window sits above and takes Escape for itself.
        if (ConsentSdk.IsWindowOpen) return;
        Close(0f);
    }
}
