using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

/// <summary>A pooled hinge that holds a swinging car at its distance from the pin.</summary>
public class PinJoint : PoolableObject
{
    public const string PoolKind = nameof(PinJoint);

    private PinHinge2D? _pinJoint;

    public PinHinge2D? pinJoint
    {
        get
        {
            if (!_pinJoint) _pinJoint = GetComponent<PinHinge2D>();
            return _pinJoint;
        }
    }

    public void AttachToJoint(Rigidbody2D carBody)
    {
        var hinge = pinJoint;
        if (hinge.IsAlive()) hinge.connectedBody = carBody;
    }

    public void DetachFromJoint() => Deactivate();

    /// <summary>
    /// A parked joint that has held <paramref name="carBody"/> before (so it reuses its physics joint), else
    /// one that has never held a car, else any parked one, else a new one; null when the pool has no joints.
    /// Taking unused joints first gives each car joints of its own, so a race soon needs no new physics joint.
    /// </summary>
    public static PinJoint? Take(ObjectPooler pooler, Rigidbody2D carBody) =>
        pooler.TakeParked(PoolKind, carBody, HeldBefore) as PinJoint
        ?? pooler.TakeParked(PoolKind, carBody, Unused) as PinJoint
        ?? pooler.GetPooledObject<PinJoint>();

    private static readonly Func<PoolableObject, Rigidbody2D, bool> HeldBefore =
        static (parked, body) => parked is PinJoint { pinJoint: { IsDestroyed: false } hinge } && hinge.HasJointFor(body);

    private static readonly Func<PoolableObject, Rigidbody2D, bool> Unused =
        static (parked, _) => parked is PinJoint { pinJoint: { IsDestroyed: false, IsUnused: true } };

    public override void Init() { }

    public override void CleanUp()
    {
        var hinge = pinJoint;
        if (hinge.IsAlive()) hinge.connectedBody = null;
    }

    /// <summary>The pool template: an empty object with the hinge.</summary>
    public static Prefab Template() => new(PoolKind, () =>
    {
        var go = new GameObject(PoolKind);
        go.AddComponent<PinHinge2D>();
        go.AddComponent<PinJoint>();
        return go;
    });
}
