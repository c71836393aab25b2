using Orvane;
using Orvane.Popup;
using Orvane.Rating;

namespace Tetherline.Game;

/// <summary>
/// Opens a due rating prompt on the start screen only, once it stands still with nothing pressed and no
/// window open: a prompt over a round or an end screen would take the press meant for the rope or for
/// "play again". A prompt that falls due in a round started at once waits for the next start screen.
/// </summary>
public class StartScreenReviewPrompt : OvMonoBehaviour
{
    public StartMenu? startMenu;
    private bool settled;

    protected override void Start() => settled = false;

    protected override void Update()
    {
        if (settled || !IsStartScreenWaiting()) return;
        if (!ReviewManager.IsDue) { settled = true; return; }
        if (engine.Input.touchCount > 0 || engine.Input.Text.Focused) return;
        if (engine.UI.TopScope is { modal: true } || (PopupManager.Instance?.HasActivePopup() ?? false)) return;
        settled = true;
        ReviewManager.ShowIfRunLongEnough(GameManager.Instance?.rateUsPopupTemplate);
    }

    private bool IsStartScreenWaiting()
    {
        var game = GameManager.Instance;
        if (!game.IsAlive() || game!.StartsAtOnce || game.IsStarted || game.IsStartAnimationPlaying) return false;
        return startMenu.IsAlive() && startMenu!.gameObject.activeInHierarchy && !startMenu.isAnimating;
    }
}
