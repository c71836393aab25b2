using Tetherline.App;

namespace Tetherline.ReplayBulk;

/// <summary>
/// The computer's driving with a person's mistake in it: after a drawn number of releases it lets go of the
/// rope too early (and keeps off it), so the car meets a wall and the game ends as a person's would.
/// </summary>
public sealed class SlippingDriver : BaseControlInput
{
    private readonly AutoplayDriver steady = new();
    private readonly int releasesBeforeSlip;
    private int releases;
    private bool wasHeld;

    public SlippingDriver(int releasesBeforeSlip) { this.releasesBeforeSlip = releasesBeforeSlip; }

    public override bool IsPlayer => true;

    public override bool Drive(Car car)
    {
        if (releases >= releasesBeforeSlip) return IsFlinging = false;
        bool held = steady.Drive(car);
        if (wasHeld && !held) releases++;
        wasHeld = held;
        return IsFlinging = held;
    }
}
