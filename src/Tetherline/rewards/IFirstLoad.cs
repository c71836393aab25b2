namespace Tetherline.Rewards;

/// <summary>Whether the scene loader is still on the run's first load (the daily calendar's offer uses it up).</summary>
public interface IFirstLoad
{
    bool IsInitialLoad { get; set; }
}
