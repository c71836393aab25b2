namespace Tetherline.Rewards;

/// <summary>
/// What gems, missions and daily rewards ask of the round: its gem counter, the player's balance, and a
/// moment when nothing else is on screen to offer the daily calendar.
/// </summary>
public interface IRewardsRound
{
    Currency? CurrencyPanel { get; }
    bool CanAfford(int price);
    void IncreaseCurrency(int amount);
    bool SpendCurrency(int amount);
    void OfferWhenIdle(Action offer);
}
