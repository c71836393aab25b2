/*
 * Fills the race bar from a list of cars ordered by place. Initialize shows the panel and sets the
 * player's own indicator; each UpdateRanks call then refreshes the cached short names, fills the
 * top slots and passes on the player's place.
 */
using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Rendering;

/// <summary>The live race bar: the top three and the player's place.</summary>
public class RacingPanelHandler : OvMonoBehaviour
{
    public const string PlayerName = "race.me";

    public PlayerRankingIndicatorHandler? playerIndicator;
    public RankingIndicatorHandler?[] top3Indicators = new RankingIndicatorHandler?[3];
    public Color rivalTextColor = Color.White;
    public Color playertextColor = Color.White;
    public Sprite? rivalBGSprite;
    public Sprite? playerBGSprite;

    protected override void Start() => gameObject.SetActive(false);

    public void Initialize(Car playerCar)
    {
        gameObject.SetActive(true);
        if (playerIndicator.IsAlive()) playerIndicator.SetDetails(playerCar.CarSprite, playerCar.CurrentRank);
    }

    public void UpdateRanks(List<Car> orderedCars)
    {
        var player = CarFactory.Instance?.PlayerCar;
        RefreshShownNames(orderedCars);
        for (int i = 0; i < top3Indicators.Length && i < orderedCars.Count; i++)
        {
            var slot = top3Indicators[i];
            // An empty slot is skipped without moving the others up, so slot i always stands for
            // place i.
            if (slot is null) continue;
            var car = orderedCars[i];
            bool isPlayer = car == player;
            slot.UpdateRanking(isPlayer ? playertextColor : rivalTextColor, isPlayer ? playerBGSprite : rivalBGSprite,
                car.CarSprite, isPlayer ? Texts.Get(PlayerName) : ShownName(car), isPlayer);
        }
        // The place counts from 0, and is -1 if the player is not in the list.
        if (player.IsAlive() && playerIndicator.IsAlive()) playerIndicator.UpdateRanking(orderedCars.IndexOf(player));
    }

    // The bar is refilled at every progress report of any car, so each car's name is shortened once per
    // race (on the first report, when every car is ranked) rather than whenever it moves into another slot.
    private string?[] fullNames = new string?[Pin.MostRopedCars];
    /// <summary>
    /// Runs parallel to fullNames, both indexed by the car's RaceIndex, so the two must always be
    /// resized together.
    /// </summary>
    private string[] shownNames = new string[Pin.MostRopedCars];

    private void RefreshShownNames(List<Car> cars)
    {
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            int index = car.RaceIndex;
            // A car without a race index is not cached; ShownName shortens its name on each call
            // instead.
            if (index < 0) continue;
            if (index >= fullNames.Length)
            {
                Array.Resize(ref fullNames, index + 1);
                Array.Resize(ref shownNames, index + 1);
            }
            // Compares references, not text, which keeps this cheap on every report. A new string
            // object with the same text is merely shortened again.
            if (ReferenceEquals(fullNames[index], car.DriverName)) continue;
            fullNames[index] = car.DriverName;
            shownNames[index] = RankingIndicatorHandler.ShortenName(car.DriverName);
        }
    }

    private string ShownName(Car car)
    {
        int index = car.RaceIndex;
        // The reference check keeps a name cached for another car at this index from being shown.
        // Either way a name of seven or more letters is cut, so "Marianne" becomes "Maria...".
        return index >= 0 && index < shownNames.Length && ReferenceEquals(fullNames[index], car.DriverName)
            ? shownNames[index]
            : RankingIndicatorHandler.ShortenName(car.DriverName);
    }

    public void HideRacingPanel() => gameObject.SetActive(false);
}
