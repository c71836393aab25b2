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

/// <summary>The crashed-race panel: progress, a consolation gem and the bonus-gem offer.</summary>
public class RaceFailedPanelHandler : OvMonoBehaviour
{
    public List<GameObject> uiElements = new();
    public KaltoBonusButton? kaltoBonusButton;
    public Transform? kaltoPos;
    public ParticleSystem? expParticle;
    public Text? header;

    public bool willShowVideoReward
    {
        get
        {
            // TODO(skeleton): PlayCounter >= GetPlayAmountForBonusButton() and AdsManager.CanShowRewarded()
            return false;
        }
    }

    public void Appear()
    {
        // TODO(skeleton): "{0}% 完成" header, pop in uiElements, maybe the bonus button, AwardBonuses after the delay
    }

    public void AwardBonuses()
    {
        // TODO(skeleton): experience + 1, expParticle, 1 gem with the distorted flight
    }

    public void OnRewardCollected()
    {
        // TODO(skeleton): PlayCounter = 0; kaltoBonusButton.KaltoBonusScaleOut()
    }

    public void OnRestartButtonClick(bool isDouble) => GameManager.RestartGame();
}
