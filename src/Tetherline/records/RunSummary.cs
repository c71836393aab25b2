namespace Tetherline.Records;

public enum RunMode
{
    Single,
    Daily,
    Race,
}

/// <summary>
/// What one finished game did, as the statistics count it.
/// <paramref name="RacePlace"/> is the finishing place (1 = won) of a race driven to the finish, 0 otherwise;
/// <paramref name="Wrecks"/> the times the player's car was wrecked (a continue undoes one, the count stays).
/// </summary>
public readonly record struct RunSummary(
    RunMode Mode, int Score, int Turns, int PerfectTurns, int LongestStreak, int Fevers, double Seconds, int RacePlace = 0, int Wrecks = 0);
