/*
 * Plays the finished-race results as one timed sequence and pays the player for the place reached.
 * Appear shrinks the fixed elements to nothing and starts AppearRoutine, which pops them in around
 * one pooled row per car, then pays the normal reward. AddPlayerRow links the two halves: it
 * stores the row and the rank that the payout later reads. The row can also call back into
 * GiveBonusToPlayer, which pays through the same Reward method with a larger factor.
 */
using Tetherline.Game;
using Tetherline.Interface;
using Tetherline.App;
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>The finished-race panel: result rows and the place rewards.</summary>
public class RaceCompletedPanelHandler : OvMonoBehaviour
{
    public const float PopTime = 0.2f;
    /// <summary>
    /// Shorter than PopTime, so each element starts growing while the one before is still moving.
    /// With four cars the flags start at 0 s, the text at 0.05, the rows from 0.10 to 0.25, the
    /// retry button at 0.30, and the reward follows at about 0.35.
    /// </summary>
    public const float WaitTime = 0.05f;
    public const int AdvertBonusFactor = 4;
    public const string PlayerName = "race.me";

    public Transform? rankingLayout;
    public Transform? raceFlags;
    public Transform? raceOverText;
    public Transform? retryButton;
    /// <summary>Row faces for 1st, 2nd, 3rd and every lower place.</summary>
    public ResultRowLook[] rankingBackgrounds = new ResultRowLook[4];
    [Unwired("the player's row, taken from the pool when the results show")]
    public RaceOverPlayerResultRankingHandler? playerRankObject;
    /// <summary>
    /// Counted from 0, so 0 is first place; Reward looks up its amounts with it.
    /// </summary>
    public int playerRank;

    public void Appear()
    {
        gameObject.SetActive(true);
        if (raceFlags is not null) raceFlags.localScale = Vector3.Zero;
        if (raceOverText is not null) raceOverText.localScale = Vector3.Zero;
        if (retryButton is not null) retryButton.localScale = Vector3.Zero;
        StartCoroutine(AppearRoutine());
    }

    public IEnumerator AppearRoutine()
    {
        if (raceFlags is not null) PopInElement(raceFlags, PopTime);
        yield return new WaitForSeconds(WaitTime);
        if (raceOverText is not null) PopInElement(raceOverText, PopTime);
        yield return new WaitForSeconds(WaitTime);

        var manager = GameManager.Instance;
        var settings = GameContent.Current.Settings;
        var results = manager.IsAlive() ? manager.FinalRaceResults : null;
        var pooler = ObjectPooler.Instance;
        var player = CarFactory.Instance?.PlayerCar;
        for (int rank = 0; results is not null && rank < results.Count; rank++)
        {
            var car = results[rank];
            if (car.CarDetails is not null && pooler.IsAlive())
            {
                // Without a car factory the player is null, so the cars are listed as opponents
                // and no player row is made.
                if (car == player) AddPlayerRow(pooler, car.CarDetails, rank, settings);
                else AddOpponentRow(pooler, car, rank, settings);
            }
            yield return new WaitForSeconds(WaitTime);
        }
        if (retryButton is not null) PopInElement(retryButton, PopTime);
        yield return new WaitForSeconds(WaitTime);
        // The reward comes last because it flies out of the player's row, which has to be on
        // screen by then; with no such row nothing is paid here.
        if (playerRankObject.IsAlive() && playerRankObject.kaltoPosition is not null)
        {
            GiveNormalRewardPlayer(playerRankObject.kaltoPosition);
            playerRankObject.ExpParticleAtExpText();
        }
    }

    private void AddPlayerRow(ObjectPooler pooler, CarSetup details, int rank, GameSettings settings)
    {
        var row = pooler.GetPooledObject<RaceOverPlayerResultRankingHandler>();
        if (row is null) return;
        if (rankingLayout is not null) row.transform.SetParent(rankingLayout, false);
        playerRankObject = row;
        row.Initialize(details, rank, Texts.Get(PlayerName), settings.GetExpForRank(rank), settings.GetKaltoForRank(rank));
        row.transform.localScale = Vector3.Zero;
        PopInElement(row.transform, PopTime);
        playerRank = rank;
        // Plain assignment replaces a handler left on a reused pooled row, so one bonus is not
        // paid several times over.
        row.OnRewardedBonus = GiveBonusToPlayer;
    }

    private void AddOpponentRow(ObjectPooler pooler, Car car, int rank, GameSettings settings)
    {
        var row = pooler.GetPooledObject<RaceOverResultRankingHandler>();
        if (row is null) return;
        if (rankingLayout is not null) row.transform.SetParent(rankingLayout, false);
        row.Initialize(car.CarDetails!, rank, car.DriverName, settings.GetExpForRank(rank), settings.GetKaltoForRank(rank));
        row.transform.localScale = Vector3.Zero;
        // With four looks, ranks 0 to 2 get their own and rank 5 is cut to index 3, the last one.
        row.UpdateBackgroundImage(BackgroundFor(rank));
        row.PopIn(PopTime, 0f);
    }

    /// <summary>Places from 4th on share the last background.</summary>
    public ResultRowLook BackgroundFor(int rank) =>
        rankingBackgrounds.Length == 0 ? default : rankingBackgrounds[Math.Min(rank, rankingBackgrounds.Length - 1)];

    public void PopInElement(Transform obj, float time) =>
        Tween.ScaleTo(obj.gameObject, new TweenArgs { Scale = Vector3.One, Time = time, EaseType = EaseType.easeOutBack });

    public void GiveNormalRewardPlayer(Transform kaltoStartingPos) => Reward(kaltoStartingPos, 1);

    /// <summary>
    /// Paid separately from the normal reward, so a player who receives both ends up with 1 + 4 = 5
    /// times the amount for the place.
    /// </summary>
    public void GiveBonusToPlayer(Transform kaltoStartingPos) => Reward(kaltoStartingPos, AdvertBonusFactor);

    private void Reward(Transform from, int factor)
    {
        var manager = GameManager.Instance;
        // The amounts come from the manager's settings, so without a manager neither experience
        // nor currency is given. Past this point the two are independent: a missing currency panel
        // does not hold back the experience.
        if (!manager.IsAlive()) return;
        var settings = manager.GameSettings;
        var user = CarUserDataManager.Instance;
        if (user.IsAlive()) user.Experience += factor * settings.GetExpForRank(playerRank);
        if (manager.CurrencyPanel.IsAlive()) manager.CurrencyPanel.AddValueWithAnimation(from, factor * settings.GetKaltoForRank(playerRank), true);
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();
}
