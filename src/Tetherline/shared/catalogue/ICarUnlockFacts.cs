namespace Tetherline.Shared.Catalogue;

/// <summary>What decides unlocks outside a car's own stored flag: the developer switch and the daily-reward cars claimed.</summary>
public interface ICarUnlockFacts
{
    /// <summary><see cref="GameSettings.IsAdmin"/>: every car counts as unlocked.</summary>
    bool IsAdmin { get; }
    /// <summary>Cars claimed from daily rewards so far.</summary>
    int ClaimedDailyRewardCars { get; }
}
