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

/// <summary>The live race bar: the top three and the player's place.</summary>
public class RacingPanelHandler : OvMonoBehaviour
{
    public PlayerRankingIndicatorHandler? playerIndicator;
    public RankingIndicatorHandler?[] top3Indicators = new RankingIndicatorHandler?[3];
    public Color rivalTextColor = Color.White;
    public Color playertextColor = Color.White;
    public Sprite? rivalBGSprite;
    public Sprite? playerBGSprite;

    public void Initialize(Car playerCar)
    {
        // TODO(skeleton): show the bar; playerIndicator.SetDetails(player sprite, CurrentRank)
    }

    public void UpdateRanks(List<Car> orderedCars)
    {
        // TODO(skeleton): fill the three slots ("me" for the player) and the player's place
    }

    public void HideRacingPanel() => gameObject.SetActive(false);
}
