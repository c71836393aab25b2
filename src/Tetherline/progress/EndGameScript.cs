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

/// <summary>The single-play game-over screen, with the continue offer and the bonus-gem button.</summary>
public class EndGameScript : OvMonoBehaviour
{
    public const string LevelFailedFormat = "level {0} failed";

    public Text? currentScoreText;
    public Text? bestScoreText;
    public Text? levelText;
    public GameObject? bestScoreGroup;
    public GameObject? retryButton;
    public KaltoBonusButton? kaltoBonusButton;
    public ContinuePanel? continuePanel;

    public IEnumerator ShowEndRoutine(int score, int bestScore, bool withContinue)
    {
        // TODO(skeleton): fade in, pop captions, maybe run the continue panel (ResumeGame on success), EndGame, bonus, retry
        yield break;
    }

    public void RetryButtonPressed() => GameManager.RestartGame();

    public bool willShowVideoReward
    {
        get
        {
            // TODO(skeleton): PlayCounter >= GetPlayAmountForBonusButton() and AdsManager.CanShowRewarded()
            return false;
        }
    }

    public void OnFadeUpdate(float val)
    {
        // TODO(skeleton): canvas group alpha = val
    }

    public void OnRewardCollected()
    {
        // TODO(skeleton): PlayCounter = 0; kaltoBonusButton.KaltoBonusScaleOut()
    }
}
