using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

namespace Tetherline.Game;

/// <summary>
/// The pause menu of a running round: Escape, gamepad Start, the window losing focus and the pad in use going
/// away open it; it holds the game still through the engine's pause owner until resume (or Escape, B, Start
/// again) lets it go on exactly where it stopped. On the start screen Escape asks before quitting instead.
/// </summary>
public class PauseMenu : OvMonoBehaviour
{
    /// <summary>The menu's root (a modal screen), switched on while the game is held for it.</summary>
    public GameObject? menu;
    public QuitQuestion? quitQuestion;
    public CreditsScreen? credits;
    /// <summary>Opens the settings panel; null while the game has none, and the settings button is not built.</summary>
    public Func<PopupBase?>? openSettings;

    private Action? onCancel;

    public bool IsOpen => menu.IsAlive() && menu.activeSelf;

    protected override void OnEnable() => engine.UI.CancelPressed += onCancel ??= OnCancel;

    protected override void OnDisable()
    {
        if (onCancel is not null) engine.UI.CancelPressed -= onCancel;
    }

    // The hold belongs to this scene's menu; a scene left while paused must not leave the next one held.
    protected override void OnDestroy() => engine.Pause.Release(PauseReasons.Menu);

    /// <summary>A round is under way: driving, or counting down to drive on after a continue, with no end screen up.</summary>
    public static bool IsRoundRunning()
    {
        var game = GameManager.Instance;
        if (!game.IsAlive() || !game.IsStarted || game.IsGameOver) return false;
        if (!game.IsFinished) return true;
        // Finished, yet playing on: a single-play round revived by a continue, its end screen put away.
        bool race = RacingManager.Instance?.IsMultiplayer ?? false;
        return !race && !(game.endGamePanel.IsAlive() && game.endGamePanel.gameObject.activeSelf);
    }

    private bool CanOpen() =>
        !IsOpen && IsRoundRunning() && !engine.Pause.IsHeldBy(PauseReasons.SponsorBreak) && engine.UI.TopScope is not { modal: true };

    protected override void Update()
    {
        var nav = engine.Input.Navigation;
        if (nav.WasPressed(NavigationKeys.Menu))
        {
            if (IsOpen && engine.UI.TopScope == menu!.GetComponent<FocusScope>()) Resume();
            else if (CanOpen()) Open();
        }
        else if (nav.WasPressed(NavigationKeys.PadLost) && CanOpen()) Open();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && CanOpen()) Open();
    }

    // Escape or B with nothing on top to close: pause a running round, or ask before leaving the game.
    private void OnCancel()
    {
        if (CanOpen()) Open();
        else if (IsOnStartScreen() && quitQuestion.IsAlive() && engine.UI.TopScope is not { modal: true }) quitQuestion.Ask();
    }

    private static bool IsOnStartScreen()
    {
        var game = GameManager.Instance;
        var start = game.IsAlive() ? game.startMenu : null;
        return start.IsAlive() && start.gameObject.activeInHierarchy && !start.isAnimating && !game!.IsStarted;
    }

    public void Open()
    {
        if (!menu.IsAlive()) return;
        engine.Pause.Hold(PauseReasons.Menu);
        menu.SetActive(true);
    }

    public void Resume()
    {
        if (credits.IsAlive() && credits.IsOpen) credits.Close();
        if (menu.IsAlive()) menu.SetActive(false);
        engine.Pause.Release(PauseReasons.Menu);
    }

    public void RestartPressed()
    {
        Resume();
        GameManager.RestartGame();
    }

    public void HomePressed()
    {
        Resume();
        GameManager.GoHome();
    }

    // The panel is a popup under the menus: the menu steps aside while it is open and comes back when it closes.
    public void SettingsPressed()
    {
        var popup = openSettings?.Invoke();
        if (popup is null || !menu.IsAlive()) return;
        // A key or pad player comes back to the settings button, not to the menu's first one.
        var focused = engine.UI.currentSelectedGameObject;
        var pressed = engine.UI.FocusVisible && focused.IsAlive() ? focused!.GetComponent<Selectable>() : null;
        menu.GetComponent<FocusScope>()?.ReturnFocusTo(pressed);
        menu.SetActive(false);
        popup.OnClose += onSettingsClosed ??= OnSettingsClosed;
    }

    private Action<PopupBase>? onSettingsClosed;

    private void OnSettingsClosed(PopupBase popup)
    {
        popup.OnClose -= onSettingsClosed;
        if (menu.IsAlive() && engine.Pause.IsHeldBy(PauseReasons.Menu)) menu.SetActive(true);
    }

    public void CreditsPressed()
    {
        if (credits.IsAlive()) credits.Open();
    }

    public void QuitPressed() => engine.Quit();
}
