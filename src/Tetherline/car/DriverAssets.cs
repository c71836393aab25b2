/// <summary>
/// The driver assets the car factory copies for each car, indexed by <see cref="DriverTypes"/>. The
/// normal computer driver follows the guides like the smart one but reacts more slowly; the rhythm
/// driver is kept for tests and tuning and is never drawn for a race.
/// </summary>
public static class DriverAssets
{
    public static BaseControlInput[] CreateDefaults()
    {
        var drivers = new BaseControlInput[4];
        drivers[(int)DriverTypes.Player] = new PlayerControlInput();
        drivers[(int)DriverTypes.IdiotAI] = new AIControlInput { IsSmart = false, WaitTime = 0.6f, PressTime = 0.9f };
        drivers[(int)DriverTypes.NormalAI] = new AIControlInput { IsSmart = true, minWaitFling = 0.05f, maxWaitFling = 0.35f };
        drivers[(int)DriverTypes.SmartAI] = new AIControlInput { IsSmart = true };
        return drivers;
    }
}
