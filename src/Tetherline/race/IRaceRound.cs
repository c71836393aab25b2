namespace Tetherline.Race;

/// <summary>What play asks of the round: the settings in force, the score, and whether the round has started (or is starting).</summary>
public interface IRaceRound
{
    GameSettings GameSettings { get; }
    int Score { get; }
    bool IsStarted { get; }
    bool IsStartAnimationPlaying { get; }
}
