/// <summary>The mission event kinds reported with <see cref="MissionsManager.EventReport"/>.</summary>
public enum MissionsType
{
    Score = 0,
    TotalPerfects = 1,
    MaxConsecPerfectCount = 2,
    ConsecInitialPerfects = 3,
    TimesEnteredFever = 4,
    Crashes = 5,
    KaltosCollected = 6,
    ReachScoreWOPerfects = 7,
    MultiplayerCompleteRace = 8,
    LevelUp = 9,
}
