/// <summary>Selects the car template and with it the car's behaviour class.</summary>
public enum CarTypes
{
    NormalCar = 0,
    LightningCar = 1,
    PinkCar = 2,
    RetroCar = 3,
    RainbowCar = 4,
    NeonCar = 5,
}
