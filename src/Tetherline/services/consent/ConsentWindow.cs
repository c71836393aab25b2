using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Services.Consent;

/// <summary>
/// The game's consent window, on a canvas of its own above every scene. Accept or decline settle consent;
/// closing it (Escape, gamepad B, the close button) declines. At first start it has no close button, so
/// the player sees both choices.
/// </summary>
public class ConsentWindow : OvMonoBehaviour, IWaitingWindow
{
    public GameObject? window;
    public GameObject? closeButton;

    public bool IsOpen => window is { activeSelf: true };

    protected override void Awake()
    {
        if (window.IsAlive()) window.SetActive(false);
        ConsentSdk.UseWindow(this);
    }

    protected override void OnDestroy()
    {
        WaitingWindows.Remove(this);
        ConsentSdk.UseWindow(null);
    }

    public bool IsReadyForAnswer => IsOpen;

    /// <summary>A careful player declines.</summary>
    public void AnswerCarefully() => OnDeclineButtonTap();

    public void Open(bool fromSettings)
    {
        if (!window.IsAlive()) return;
        if (closeButton.IsAlive()) closeButton.SetActive(fromSettings);
        window.SetActive(true);
        WaitingWindows.Add(this);
    }

    public void OnAcceptButtonTap() => Answer(true);

    public void OnDeclineButtonTap() => Answer(false);

    private void Answer(bool granted)
    {
        if (!IsOpen) return;
        window!.SetActive(false);
        WaitingWindows.Remove(this);
        ConsentSdk.Answer(granted);
    }
}
