using Tetherline.Platform.Core;
using Orvane;

/// <summary>
/// The car template used for one car type: the pool item's prefab and the pool kind under which its
/// copies are handed out (the class name of the car behaviour the template carries).
/// </summary>
public sealed class CarTemplates
{
    public CarTypes Type;
    public Prefab? Template;
    /// <summary>Pool kind of this type's cars: "Car", "LightningCar", "NeonCar", ...</summary>
    public string PoolKind = nameof(Car);

    /// <summary>A parked car of this type from the pool, activated; null (logged by the pool) when none can be made.</summary>
    public Car? Take(ObjectPooler pooler) => pooler.GetPooledObject(PoolKind) as Car;
}
