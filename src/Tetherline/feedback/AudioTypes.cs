/// <summary>Index into the sound manager's clip and mixer-group lists; 18 names no sound.</summary>
public enum AudioTypes
{
    Explosion = 0,
    HappySuccess = 1,
    MenuButtonDown = 2,
    MenuButtonUp = 3,
    MenuScroll = 4,
    Popup = 5,
    RopeFling = 6,
    KaltoCollect = 7,
    Tick = 8,
    Tock = 9,
    LevelUp = 10,
    DailyClaim = 11,
    DailyCarUnlock = 12,
    UnlockCar = 13,
    KaltoBonus = 14,
    Error = 15,
    SlideOpen = 16,
    LightningShock = 17,
    GameEnd = 19,
}
