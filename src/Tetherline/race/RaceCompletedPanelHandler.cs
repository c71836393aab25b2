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

/// <summary>The finished-race panel: result rows and the place rewards.</summary>
public class RaceCompletedPanelHandler : OvMonoBehaviour
{
    public Transform? rankingLayout;
    public Transform? raceFlags;
    public Transform? raceOverText;
    public Transform? retryButton;
    /// <summary>Row backgrounds for 1st, 2nd, 3rd and every lower place.</summary>
    public Sprite?[] rankingBackgrounds = new Sprite?[4];
    public RaceOverPlayerResultRankingHandler? playerRankObject;
    /// <summary>
    /// Counted from 0 and set by AddPlayerRow; Reward reads it, so the row must be added before
    /// anything is paid.
    /// </summary>
    public int playerRank;

    public void Appear()
    {
        // TODO(skeleton): activate, zero the pop-in elements, start AppearRoutine
    }

    public IEnumerator AppearRoutine()
    {
        // TODO(skeleton): pop flags, text, one row per FinalRaceResults car, retry; pay the normal reward
        yield break;
    }

    public void PopInElement(Transform obj, float time)
    {
        // TODO(skeleton): scale tween to one over time, ease-out-back
    }

    public void GiveNormalRewardPlayer(Transform kaltoStartingPos)
    {
        // TODO(skeleton): experience and gems for playerRank, gems with the distorted flight
    }

    public void GiveBonusToPlayer(Transform kaltoStartingPos)
    {
        // TODO(skeleton): 4x the experience and gems for playerRank
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();
}
