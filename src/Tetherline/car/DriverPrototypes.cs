namespace Tetherline.Cars;

/// <summary>Makes a scene's drivers from the drivers read at start-up: one fresh driver per <see cref="DriverTypes"/> value.</summary>
public static class DriverPrototypes
{
    /// <summary>Fresh drivers, indexed by <see cref="DriverTypes"/>.</summary>
    public static BaseControlInput?[] CreatePrototypes(this DriverAssets drivers)
    {
        var made = new BaseControlInput?[DriverAssets.DriverTypeCount];
        for (int i = 0; i < made.Length; i++) made[i] = Create(drivers[(DriverTypes)i]);
        return made;
    }

    /// <summary>The driver one entry describes; a timing it does not give keeps the driver's default.</summary>
    public static BaseControlInput Create(DriverSpec spec)
    {
        if (spec.Type == DriverTypes.Player) return new PlayerControlInput();
        var ai = new AIControlInput { IsSmart = spec.IsSmart };
        if (spec.WaitTime is { } wait) ai.WaitTime = wait;
        if (spec.PressTime is { } press) ai.PressTime = press;
        if (spec.MinWaitFling is { } minWait) ai.minWaitFling = minWait;
        if (spec.MaxWaitFling is { } maxWait) ai.maxWaitFling = maxWait;
        if (spec.FlingCooldown is { } cooldown) ai.flingCooldown = cooldown;
        return ai;
    }
}
