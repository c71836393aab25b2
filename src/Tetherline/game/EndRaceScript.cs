/*
 * Shows how a race ended: GameManager.EndRace activates the screen and runs EndRaceRoutine on it,
 * which fades the group in, ends the game and then brings up the completed or failed panel. Awake
 * hides both panels and makes the group transparent and untouchable beforehand.
 */
using System.Collections;
using Orvane;
using Tetherline.Platform.UI;

/// <summary>The race end screen: fades in and shows the completed or failed panel.</summary>
public class EndRaceScript : OvMonoBehaviour
{
    public const float FadeTime = 0.2f;

    public RaceFailedPanelHandler? raceFailedPanel;
    public RaceCompletedPanelHandler? raceCompletedPanel;

    private CanvasGroup? _cg;

    public CanvasGroup? cg => _cg ? _cg : _cg = GetComponent<CanvasGroup>();

    protected override void Awake()
    {
        if (raceFailedPanel.IsAlive()) raceFailedPanel.gameObject.SetActive(false);
        if (raceCompletedPanel.IsAlive()) raceCompletedPanel.gameObject.SetActive(false);
        if (!cg.IsAlive()) return;
        cg.alpha = 0f;
        cg.interactable = false;
        cg.blocksRaycasts = false;
    }

    public IEnumerator EndRaceRoutine(bool isCompleted)
    {
        var group = cg;
        if (group.IsAlive())
        {
            group.blocksRaycasts = true;
            group.interactable = true;
        }
        float timer = 0f;
        while (timer < FadeTime)
        {
            timer += TimeManager.DeltaTime;
            if (group.IsAlive()) group.alpha = timer / FadeTime;
            yield return null;
        }
        // The last step can overshoot, as 0.206 / 0.2 gives 1.03, so the end value is set exactly.
        if (group.IsAlive()) group.alpha = 1f;
        // Comes before the panel, so the game is counted and its listeners told by the time the
        // result appears.
        GameManager.Instance?.EndGame();
        if (isCompleted) { if (raceCompletedPanel.IsAlive()) raceCompletedPanel.Appear(); }
        else if (raceFailedPanel.IsAlive()) raceFailedPanel.Appear();
    }

    public void ShowEndRace(bool isCompleted) => StartCoroutine(EndRaceRoutine(isCompleted));
}
