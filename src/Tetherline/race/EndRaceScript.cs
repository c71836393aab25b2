using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The race end screen: fades in and shows the completed or failed panel.</summary>
public class EndRaceScript : OvMonoBehaviour
{
    public RaceFailedPanelHandler? raceFailedPanel;
    public RaceCompletedPanelHandler? raceCompletedPanel;

    public CanvasGroup? cg => GetComponent<CanvasGroup>();

    public IEnumerator EndRaceRoutine(bool isCompleted)
    {
        // TODO(skeleton): fade in over 0.2 s of game time, GameManager.EndGame, then the matching panel's Appear
        yield break;
    }

    public void ShowEndRace(bool isCompleted) => StartCoroutine(EndRaceRoutine(isCompleted));
}
