namespace Tetherline.Tests.Cars;

/// <summary>A driver the test holds and releases by hand.</summary>
internal sealed class ScriptedDriver : BaseControlInput
{
    private readonly bool isPlayer;

    public ScriptedDriver(bool isPlayer) { this.isPlayer = isPlayer; }

    public bool Hold;

    public override bool IsPlayer => isPlayer;

    public override bool Drive(Car car) => IsFlinging = Hold;
}
