namespace Tetherline.Rewards;

/// <summary>What a gem on the road reads of play as it runs: whether fever doubles what it pays.</summary>
public interface IRewardsPlay
{
    bool IsFeverMode { get; }
}
