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

/// <summary>The player's result row with the advert bonus button.</summary>
public class RaceOverPlayerResultRankingHandler : PoolableObject
{
    public Image? crown;
    public MenuCarAnimationHandler? carImage;
    public Text? rankText;
    public Text? nameText;
    public Text? expRewardText;
    public Text? kaltoRewardText;
    public Button? rewardedButton;
    public Transform? kaltoPosition;
    public ParticleSystem? expParticle;
    /// <summary>Assigned by the panel: pays the advert bonus from the given transform.</summary>
    public Action<Transform>? OnRewardedBonus;
    public bool isEventsAdded;

    public void Initialize(CarSetup details, int rank, string driverName, int expAmount, int kaltoAmount)
    {
        // TODO(skeleton): reset the advert button ("RewardedScale"), then fill the row as an opponent row
    }

    public void OnDoubleRewardPressed()
    {
        // TODO(skeleton): if an advert is ready: AddEventsHandler and ShowRewarded
    }

    public void AddEventsHandler()
    {
        // TODO(skeleton): subscribe once to the rewarded failed-to-display, reward-received and hidden notices
    }

    public void RemoveEvents()
    {
        // TODO(skeleton): unsubscribe the rewarded notices and clear isEventsAdded
    }

    public void ExpParticleAtRewardButton()
    {
        // TODO(skeleton): move expParticle to the advert button and play it
    }

    public void ExpParticleAtExpText()
    {
        // TODO(skeleton): move expParticle to the experience text and play it
    }

    public override void Init() { }
    public override void CleanUp() { }
}
