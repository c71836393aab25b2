/*
 * Shows the player's result and runs the rewarded advert behind its button. A press subscribes to
 * the advert notices and then shows the break; the reward notice only sets isRewarded, and the
 * hidden notice pays through OnRewardedBonus and shrinks the button away. isEventsAdded marks a
 * break in progress, and together with isBonusPaid it keeps Update from enabling the button. The
 * row is pooled, so Initialize resets what the last use left behind, and both CleanUp and
 * OnDestroy drop the subscriptions.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The player's result row with the advert bonus button.</summary>
public class RaceOverPlayerResultRankingHandler : PoolableObject
{
    public const string RewardedScaleTween = "RewardedScale";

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
    /// <summary>The break was watched to its reward; the bonus is paid when it closes.</summary>
    public bool isRewarded;
    /// <summary>The bonus was paid: the button is gone for this panel.</summary>
    public bool isBonusPaid;

    private Action<string, int>? onDisplayFailed;
    private Action<string, string, int>? onReward;
    private Action<string>? onHidden;

    public void Initialize(CarSetup details, int rank, string driverName, int expAmount, int kaltoAmount)
    {
        if (rewardedButton)
        {
            // A paid bonus leaves the button scaled to zero, perhaps with the tween still running.
            // The tween is stopped first, or it would overwrite the scale restored below.
            Tween.Stop(rewardedButton!.gameObject, RewardedScaleTween);
            rewardedButton.interactable = AdsManager.IsRewardedLoaded();
            rewardedButton.transform.localScale = Vector3.One;
        }
        isRewarded = isBonusPaid = false;
        RaceOverResultRankingHandler.Fill(crown, carImage, rankText, nameText, expRewardText, kaltoRewardText, details, rank, driverName, expAmount, kaltoAmount);
    }

    public void OnDoubleRewardPressed()
    {
        if (!AdsManager.CanShowRewarded()) return;
        // Subscribes before showing, so that a notice raised during ShowRewarded is not missed.
        AddEventsHandler();
        AdsManager.ShowRewarded();
    }

    public void AddEventsHandler()
    {
        // A second subscription would run each handler twice per notice.
        if (isEventsAdded) return;
        isEventsAdded = true;
        RewardedAdNotices.OnAdDisplayFailedEvent += onDisplayFailed ??= OnDisplayFailed;
        RewardedAdNotices.OnAdReceivedRewardEvent += onReward ??= OnReward;
        RewardedAdNotices.OnAdHiddenEvent += onHidden ??= OnHidden;
    }

    /// <summary>
    /// May be called repeatedly: a handler never created is skipped, and removing one that is not
    /// subscribed does nothing. Clearing the flag lets Update offer the button again.
    /// </summary>
    public void RemoveEvents()
    {
        if (onDisplayFailed is not null) RewardedAdNotices.OnAdDisplayFailedEvent -= onDisplayFailed;
        if (onReward is not null) RewardedAdNotices.OnAdReceivedRewardEvent -= onReward;
        if (onHidden is not null) RewardedAdNotices.OnAdHiddenEvent -= onHidden;
        isEventsAdded = false;
    }

    // Offered only while a break is loaded, so the button never promises what cannot be given.
    protected override void Update()
    {
        if (rewardedButton) rewardedButton!.interactable = !isBonusPaid && !isEventsAdded && AdsManager.IsRewardedLoaded();
    }

    private void OnDisplayFailed(string adUnit, int error)
    {
        isRewarded = false;
        RemoveEvents();
    }

    private void OnReward(string adUnit, string label, int amount) => isRewarded = true;

    // Paid when the break closes, as every reward for watching is, so the gems fly over the result panel.
    private void OnHidden(string adUnit)
    {
        // The notices are shared, so this row stops listening before paying and will not react to
        // a later break shown from elsewhere.
        RemoveEvents();
        // A break closed without its reward pays nothing and leaves isBonusPaid false, so the
        // player can try again once another is loaded.
        if (!isRewarded) return;
        isRewarded = false;
        // Keeps Update from enabling the button again while it shrinks.
        isBonusPaid = true;
        if (OnRewardedBonus is not null && rewardedButton)
        {
            OnRewardedBonus(rewardedButton!.transform);
            ExpParticleAtRewardButton();
        }
        if (!rewardedButton) return;
        rewardedButton!.interactable = false;
        Tween.ScaleTo(rewardedButton.gameObject, new TweenArgs { Name = RewardedScaleTween, Scale = Vector3.Zero, Time = 0.2f, EaseType = EaseType.easeInBack });
    }

    public void ExpParticleAtRewardButton()
    {
        if (rewardedButton) PlayParticleAt(rewardedButton!.transform);
    }

    public void ExpParticleAtExpText()
    {
        if (expRewardText) PlayParticleAt(expRewardText!.transform);
    }

    private void PlayParticleAt(Transform where)
    {
        if (expParticle is null) return;
        expParticle.transform.position = where.position;
        expParticle.Play();
    }

    protected override void OnDestroy()
    {
        if (isEventsAdded) RemoveEvents();
    }

    public override void Init() { }
    public override void CleanUp()
    {
        // A row back in the pool must not stay subscribed, or a later notice could pay a bonus
        // through a row no longer shown.
        if (isEventsAdded) RemoveEvents();
    }
}
