/// <summary>A car's driver: decides every frame whether the rope is held.</summary>
public abstract class BaseControlInput
{
    public bool IsFlinging;

    public abstract bool IsPlayer { get; }

    /// <summary>One frame of driving: sets <see cref="IsFlinging"/> and returns it, true while the rope is held.</summary>
    public abstract bool Drive(Car car);

    /// <summary>A fresh copy of this driver asset, so every car has its own driver state.</summary>
    public BaseControlInput Copy() => (BaseControlInput)MemberwiseClone();
}
