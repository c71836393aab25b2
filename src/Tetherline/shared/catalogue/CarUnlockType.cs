/// <summary>How a car becomes available to the player.</summary>
public enum CarUnlockType
{
    VideoWatch = 0,
    WithKaltos = 1,
    DailyReward = 2,
    LikeSocial = 3,
    Default = 4,
}
