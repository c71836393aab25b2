namespace Tetherline.Feedback.Synth.Bank;

/// <summary>
/// The sound for each value of the game's sound-type enumeration, indexed by the enumeration's value; the
/// clip list of the sound manager is filled in this order. Value 18 names no sound: its slot is null.
/// </summary>
public static class AudioTypeSounds
{
    public const int Count = 20;
    public const int UnusedValue = 18;

    private static readonly string?[] byValue =
    [
        SoundNames.Explosion,      // 0
        SoundNames.HappySuccess,   // 1
        SoundNames.MenuButtonDown, // 2
        SoundNames.MenuButtonUp,   // 3
        SoundNames.MenuScroll,     // 4
        SoundNames.Popup,          // 5
        SoundNames.RopeFling,      // 6
        SoundNames.KaltoCollect,   // 7
        SoundNames.Tick,           // 8
        SoundNames.Tock,           // 9
        SoundNames.LevelUp,        // 10
        SoundNames.DailyClaim,     // 11
        SoundNames.DailyCarUnlock, // 12
        SoundNames.UnlockCar,      // 13
        SoundNames.KaltoBonus,     // 14
        SoundNames.Error,          // 15
        SoundNames.SlideOpen,      // 16
        SoundNames.LightningShock, // 17, looping
        null,                      // 18
        SoundNames.GameEnd,        // 19
    ];

    /// <summary>The tyre screeches; one is picked at random for each screech.</summary>
    public static IReadOnlyList<string> TireScreeches { get; } =
        [SoundNames.TireScreech1, SoundNames.TireScreech2, SoundNames.TireScreech3, SoundNames.TireScreech4];

    /// <summary>The catalogue name for a sound-type value, or null for the unused value.</summary>
    public static string? NameFor(int audioTypeValue)
    {
        if ((uint)audioTypeValue >= Count)
            throw new ArgumentOutOfRangeException(nameof(audioTypeValue), audioTypeValue, $"sound types run from 0 to {Count - 1}");
        return byValue[audioTypeValue];
    }
}
