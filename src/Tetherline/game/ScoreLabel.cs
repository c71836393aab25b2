using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Game;

/// <summary>
/// The small score in the top-left corner while a single-play round runs, opposite the gem counter: the
/// numbers painted on the turns go by too fast to read as a score.
/// </summary>
public class ScoreLabel : OvMonoBehaviour
{
    public GameObject? panel;
    public Text? valueText;
    private int shownScore = -1;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        var game = GameManager.Instance;
        bool playing = game.IsAlive() && game!.IsStarted && !game.IsFinished && !(RacingManager.Instance?.IsMultiplayer ?? false);
        Show(playing);
        if (!playing || game!.Score == shownScore) return;
        shownScore = game.Score;
        if (valueText.IsAlive()) valueText!.text = Tetherline.Road.NumberLabels.Of(shownScore);
    }

    private void Show(bool visible)
    {
        if (panel.IsAlive() && panel!.activeSelf != visible) panel.SetActive(visible);
    }
}
