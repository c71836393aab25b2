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
        for (int i = 0; i < top3Indicators.Length && i < orderedCars.Count; i++)
        {
            var slot = top3Indicators[i];
            if (slot is null) continue;
            var car = orderedCars[i];
            bool isPlayer = car == player;
            slot.UpdateRanking(isPlayer ? playertextColor : rivalTextColor, isPlayer ? playerBGSprite : rivalBGSprite,
                car.CarSprite, isPlayer ? Texts.Get(PlayerName) : car.DriverName, isPlayer);
        }
        if (player && playerIndicator.IsAlive()) playerIndicator.UpdateRanking(orderedCars.IndexOf(player!));
    }

    public void HideRacingPanel() => gameObject.SetActive(false);
}
