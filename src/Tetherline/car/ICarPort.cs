using Tetherline.Platform.Rendering;

namespace Tetherline.Cars;

/// <summary>
/// The one way a car reaches the game around it: the few facts of the game it reads, and what happened to
/// it. The car decides nothing about scores, missions, sounds or screens; the game's side does, in its order.
/// </summary>
public interface ICarPort
{
    bool IsStarted { get; }
    bool IsRaceMode { get; }
    bool IsFeverMode { get; }
    float GlobalDifficulty { get; }
    /// <summary>The player's rank, which sets how fast the whole field of a race drives.</summary>
    int PlayerRank { get; }
    bool IsTutorialShown { get; }
    Tutorial? Tutorial { get; }
    /// <summary>The colour-cycling material the rainbow car's body draws with.</summary>
    Material? RainbowMaterial { get; }

    /// <summary>A car in single play passed the score point numbered <paramref name="pointIndex"/>.</summary>
    void Scored(Car car, int pointIndex);
    /// <summary>A racing car's progress record moved on.</summary>
    void Progressed(Car car);
    /// <summary>A car is off its rope and needs its next pin.</summary>
    void RopeFreed(Car car);
    /// <summary>A car started a level-up transition.</summary>
    void LevelledUp(Car car);
    /// <summary>A car hit a wall and is wrecked.</summary>
    void Crashed(Car car);
    /// <summary>A car braked to a stop after the finish.</summary>
    void Finished(Car car);
    /// <summary>The player let go at the tutorial's release prompt.</summary>
    void TutorialDone(Car car);
    /// <summary>A car started or stopped laying tyre marks.</summary>
    void Skidding(Car car, bool started);
    /// <summary>A car touched another car.</summary>
    void Bumped(Car car);
}
