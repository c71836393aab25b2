using Tetherline.Platform.Core;

/// <summary>A turn's score point (trigger tagged "IndexPoint"); the car reads it when it passes.</summary>
public class PointCollider : MonoBehaviour
{
    public PointIndexText? PointIndex;
    /// <summary>Passing it moves the car between the "Car" and "OverCar" layers (the back turn's crossing).</summary>
    public bool IsSortChanger;
}
