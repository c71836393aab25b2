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
    public bool isEventsAdded => wait is { IsWaiting: true };
    /// <summary>The break was watched to its reward; the bonus is paid when it closes.</summary>
    public bool isRewarded => wait is { IsRewarded: true };
    /// <summary>The bonus was paid: the button is gone for this panel.</summary>
    public bool isBonusPaid;

    private RewardedBreakWait? wait;

    private RewardedBreakWait Wait => wait ??= new RewardedBreakWait(PayBonus);

    public void Initialize(CarSetup details, int rank, string driverName, int expAmount, int kaltoAmount)
    {
        if (rewardedButton.IsAlive())
        {
            Tween.Stop(rewardedButton.gameObject, RewardedScaleTween);
            rewardedButton.interactable = AdsManager.IsRewardedLoaded();
            rewardedButton.transform.localScale = Vector3.One;
        }
        wait?.Reset();
        isBonusPaid = false;
        RaceOverResultRankingHandler.Fill(crown, carImage, rankText, nameText, expRewardText, kaltoRewardText, details, rank, driverName, expAmount, kaltoAmount);
    }

    public void OnDoubleRewardPressed() => Wait.Show();

    public void AddEventsHandler() => Wait.Begin();

    public void RemoveEvents() => wait?.Stop();

    // Offered only while a break is loaded, so the button never promises what cannot be given.
    protected override void Update()
    {
        if (rewardedButton.IsAlive()) rewardedButton.interactable = !isBonusPaid && !isEventsAdded && AdsManager.IsRewardedLoaded();
    }

    // Paid when the break closes, as every reward for watching is, so the gems fly over the result panel.
    private void PayBonus()
    {
        isBonusPaid = true;
        if (OnRewardedBonus is not null && rewardedButton.IsAlive())
        {
            OnRewardedBonus(rewardedButton.transform);
            ExpParticleAtRewardButton();
        }
        if (!rewardedButton.IsAlive()) return;
        rewardedButton.interactable = false;
        Tween.ScaleTo(rewardedButton.gameObject, new TweenArgs { Name = RewardedScaleTween, Scale = Vector3.Zero, Time = 0.2f, EaseType = EaseType.easeInBack });
    }

    public void ExpParticleAtRewardButton()
    {
        if (rewardedButton.IsAlive()) PlayParticleAt(rewardedButton.transform);
    }

    public void ExpParticleAtExpText()
    {
        if (expRewardText.IsAlive()) PlayParticleAt(expRewardText.transform);
    }

    private void PlayParticleAt(Transform where)
    {
        if (expParticle is null) return;
        expParticle.transform.position = where.position;
        expParticle.Play();
    }

    protected override void OnDestroy()
    {
        RemoveEvents();
    }

    public override void Init() { }
    public override void CleanUp()
    {
        RemoveEvents();
    }
}
