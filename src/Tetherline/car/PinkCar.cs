/// <summary>The pink car: a look of its own, no behaviour of its own.</summary>
public class PinkCar : Car
{
    public override CarTypes CarType => CarTypes.PinkCar;
}
