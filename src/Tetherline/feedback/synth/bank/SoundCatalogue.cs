/*
 * Pairs each name in SoundNames with a kind and a generator, so callers can find a sound's recipe
 * and render it on demand. Building the list runs no synthesis: it stores delegates, and samples
 * appear only when a recipe's Generate is called with a seed. The kind must match how the
 * generator ends its buffer, at silence for one-shots or running on into its start for loops.
 */
namespace Tetherline.Feedback.Synth.Bank;

/// <summary>Every sound the game plays and the generator behind it.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Built once, with each name appearing once. The screech lambdas read TireSounds.Variants when
    /// invoked, so a missing variant would fail at generation, not here.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        OneShot(SoundNames.Explosion, ImpactSounds.Explosion),
        OneShot(SoundNames.HappySuccess, ChimeSounds.HappySuccess),
        OneShot(SoundNames.MenuButtonDown, InterfaceSounds.ButtonDown),
        OneShot(SoundNames.MenuButtonUp, InterfaceSounds.ButtonUp),
        OneShot(SoundNames.MenuScroll, InterfaceSounds.Scroll),
        OneShot(SoundNames.Popup, InterfaceSounds.Popup),
        OneShot(SoundNames.RopeFling, RopeSounds.Fling),
        OneShot(SoundNames.KaltoCollect, ChimeSounds.Collect),
        OneShot(SoundNames.Tick, ClockSounds.Tick),
        OneShot(SoundNames.Tock, ClockSounds.Tock),
        OneShot(SoundNames.LevelUp, FanfareSounds.LevelUp),
        OneShot(SoundNames.DailyClaim, FanfareSounds.DailyClaim),
        OneShot(SoundNames.DailyCarUnlock, FanfareSounds.DailyCarUnlock),
        OneShot(SoundNames.UnlockCar, FanfareSounds.UnlockCar),
        OneShot(SoundNames.KaltoBonus, ChimeSounds.Bonus),
        OneShot(SoundNames.Error, InterfaceSounds.Error),
        OneShot(SoundNames.SlideOpen, InterfaceSounds.SlideOpen),
        Loop(SoundNames.LightningShock, RopeSounds.LightningCrackle),
        OneShot(SoundNames.GameEnd, FanfareSounds.GameEnd),
        Loop(SoundNames.TireScreech1, static seed => TireSounds.Screech(TireSounds.Variants[0], seed)),
        Loop(SoundNames.TireScreech2, static seed => TireSounds.Screech(TireSounds.Variants[1], seed)),
        Loop(SoundNames.TireScreech3, static seed => TireSounds.Screech(TireSounds.Variants[2], seed)),
        Loop(SoundNames.TireScreech4, static seed => TireSounds.Screech(TireSounds.Variants[3], seed)),
    ];

    private static SoundRecipe OneShot(string name, Func<int, float[]> generate) => new(name, SoundKind.OneShot, generate);

    /// <summary>
    /// Only labels the recipe; the generator itself must return a buffer whose end meets its start.
    /// </summary>
    private static SoundRecipe Loop(string name, Func<int, float[]> generate) => new(name, SoundKind.Loop, generate);
}
