/// <summary>Counts as a normal car; its look is all in its template.</summary>
public class FlamingCar : Car
{
}
