/// <summary>Index into the car factory's driver assets.</summary>
public enum DriverTypes
{
    Player = 0,
    IdiotAI = 1,
    NormalAI = 2,
    SmartAI = 3,
}
