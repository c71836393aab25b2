/*
 * Shows how far a failed race got, pops the panel's elements in one after another and then grants
 * a small fixed reward. Appear drives it all with one running delay that staggers the elements,
 * places the optional bonus button after them and finally schedules AwardBonuses. The play counter
 * in CarUserDataManager decides whether that button is offered.
 */
using Tetherline.Interface;
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The crashed-race panel: progress, a consolation gem and the bonus-gem offer.</summary>
public class RaceFailedPanelHandler : OvMonoBehaviour
{
    public const string HeaderFormat = "race.failed";
    public const float PopTime = 0.2f;
    public const float PopStep = 0.05f;

    public List<GameObject> uiElements = new();
    public KaltoBonusButton? kaltoBonusButton;
    public Transform? kaltoPos;
    [Unwired("experience burst: optional")]
    public ParticleSystem? expParticle;
    public Text? header;

    private Action? onRewardCollected;

    /// <summary>
    /// Needs both enough counted plays and a rewarded ad ready to show; missing user data counts as
    /// 0 plays.
    /// </summary>
    public bool willShowVideoReward =>
        (CarUserDataManager.Instance?.PlayCounter ?? 0) >= GameAnalyticsManager.GetPlayAmountForBonusButton()
        && AdsManager.CanShowRewarded();

    /// <summary>How much of the race was driven, in whole percent.</summary>
    public static int PercentDone(int roadIndex, int lengthOfRace) =>
        lengthOfRace <= 0 ? 100 : (int)MathF.Floor(roadIndex * 100f / lengthOfRace);

    public void Appear()
    {
        gameObject.SetActive(true);
        var player = CarFactory.Instance?.PlayerCar;
        int roadIndex = player.IsAlive() ? player.RacingStats.RoadIndex : 0;
        int length = RacingManager.Instance?.LengthOfRace ?? 0;
        // Rounded down, so 100 appears only once the full length is reached: 119 of 120 is 99.17
        // and shows 99. A length of 0, as with no racing manager, also shows 100.
        if (header.IsAlive()) header.Say(HeaderFormat, PercentDone(roadIndex, length));

        float delay = 0f;
        for (int i = 0; i < uiElements.Count; i++)
        {
            var element = uiElements[i];
            element.transform.localScale = Vector3.Zero;
            Tween.ScaleTo(element, new TweenArgs { Scale = Vector3.One, Time = PopTime, Delay = delay, EaseType = EaseType.easeOutBack });
            delay += PopStep;
        }
        if (kaltoBonusButton.IsAlive() && willShowVideoReward)
        {
            var button = kaltoBonusButton;
            button.gameObject.SetActive(true);
            button.OnRewardCollected += onRewardCollected ??= OnRewardCollected;
            Tween.ScaleTo(button.gameObject, new TweenArgs { Scale = new Vector3(1.2f, 1.2f, 1.2f), Time = 0.25f, Delay = delay, EaseType = EaseType.easeOutBack });
            var user = CarUserDataManager.Instance;
            // Offering the button already restarts the count, whether or not the player takes it.
            if (user.IsAlive()) user.PlayCounter = 0;
            delay += PopStep;
        }
        // The delay has grown with each element: five of them put the award at 0.25 s, or 0.30 s
        // when the button is shown too.
        Invoke(AwardBonuses, delay);
    }

    public void AwardBonuses()
    {
        var user = CarUserDataManager.Instance;
        // A flat 1 experience and 1 currency, whatever the distance driven.
        if (user.IsAlive()) user.Experience += 1;
        if (expParticle.IsAlive()) expParticle.Play();
        var panel = GameManager.Instance?.CurrencyPanel;
        if (kaltoPos is not null && panel.IsAlive()) panel.AddValueWithAnimation(kaltoPos, 1, true);
    }

    public void OnRewardCollected()
    {
        var user = CarUserDataManager.Instance;
        if (user.IsAlive()) user.PlayCounter = 0;
        if (kaltoBonusButton.IsAlive()) kaltoBonusButton.KaltoBonusScaleOut();
    }

    public void OnRestartButtonClick(bool isDouble) => GameManager.RestartGame();
}
