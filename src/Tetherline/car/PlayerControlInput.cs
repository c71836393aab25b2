using Orvane;

/// <summary>
/// The player's driver: holds the rope while a finger rests on the screen outside the interface, or, with
/// the rope on toggle, from one press to the next.
/// </summary>
public class PlayerControlInput : BaseControlInput
{
    public override bool IsPlayer => true;

    public override bool Drive(Car car)
    {
        if (!PlayerSettings.RopeToggle) IsFlinging = InputManager.ScreenTouching;
        else if (car.IsDeath) IsFlinging = false;
        else if (InputManager.ScreenTouchDown) IsFlinging = !IsFlinging;
        return IsFlinging;
    }
}
