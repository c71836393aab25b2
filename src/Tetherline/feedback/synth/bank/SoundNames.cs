namespace Tetherline.Feedback.Synth.Bank;

/// <summary>
/// Catalogue names. The one-shots and the rope crackle carry the names of the game's sound types, so a
/// sound type's name is its catalogue key; the tyre screeches are a separate set the game picks from.
/// </summary>
public static class SoundNames
{
    public const string Explosion = "Explosion";
    public const string HappySuccess = "HappySuccess";
    public const string MenuButtonDown = "MenuButtonDown";
    public const string MenuButtonUp = "MenuButtonUp";
    public const string MenuScroll = "MenuScroll";
    public const string Popup = "Popup";
    public const string RopeFling = "RopeFling";
    public const string KaltoCollect = "KaltoCollect";
    public const string Tick = "Tick";
    public const string Tock = "Tock";
    public const string LevelUp = "LevelUp";
    public const string DailyClaim = "DailyClaim";
    public const string DailyCarUnlock = "DailyCarUnlock";
    public const string UnlockCar = "UnlockCar";
    public const string KaltoBonus = "KaltoBonus";
    public const string Error = "Error";
    public const string SlideOpen = "SlideOpen";
    public const string LightningShock = "LightningShock";
    public const string GameEnd = "GameEnd";

    public const string TireScreech1 = "TireScreech1";
    public const string TireScreech2 = "TireScreech2";
    public const string TireScreech3 = "TireScreech3";
    public const string TireScreech4 = "TireScreech4";
}
