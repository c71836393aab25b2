using Orvane;

/// <summary>The player's driver: holds the rope while a finger rests on the screen outside the interface.</summary>
public class PlayerControlInput : BaseControlInput
{
    public override bool IsPlayer => true;

    public override bool Drive(Car car) => IsFlinging = InputManager.ScreenTouching;
}
