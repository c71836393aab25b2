namespace Tetherline.Game;

/// <summary>
/// What a finished game came to, as <see cref="GameManager.GameOver"/> tells it: the mode, the score, and in a
/// race whether the player reached the finish and the player's place when the race ended (1 = first; 0 outside a race).
/// </summary>
public readonly record struct GameResult(bool IsRace, int Score, bool RaceCompleted, int RacePlace);
