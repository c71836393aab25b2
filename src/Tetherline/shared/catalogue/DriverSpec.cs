namespace Tetherline.Shared.Catalogue;

/// <summary>
/// One driver of drivers.json: its type and, for a computer driver, its timings: the rhythm of a driver that
/// is not smart (<see cref="WaitTime"/>, <see cref="PressTime"/>) or the fling-guide follower's reaction
/// (<see cref="MinWaitFling"/>, <see cref="MaxWaitFling"/>, <see cref="FlingCooldown"/>). A timing the file
/// does not give for its kind is null, and the driver keeps its own default.
/// </summary>
public sealed record DriverSpec(
    DriverTypes Type,
    bool IsSmart = false,
    float? WaitTime = null,
    float? PressTime = null,
    float? MinWaitFling = null,
    float? MaxWaitFling = null,
    float? FlingCooldown = null);
