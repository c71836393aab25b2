namespace Orvane;

/// <summary>Placed in a scene, recalls every pooled instance to the pool as the scene loads.</summary>
public class ObjectPoolerCleaner : OvMonoBehaviour
{
    protected override void Awake() => ObjectPooler.CallAllPooledObjects(true);
}
