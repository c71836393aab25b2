namespace Tetherline.Replay;

/// <summary>How a recorded game began, which its playback must begin the same way.</summary>
public enum RunStart : byte
{
    /// <summary>The start screen waited for the player's touch and faded out (the first game of a run, home then start).</summary>
    StartScreen = 1,
    /// <summary>A retry: the round started at once, without the start screen's wait.</summary>
    AtOnce = 2,
}
