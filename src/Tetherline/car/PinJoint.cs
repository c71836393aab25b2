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
        if (hinge) hinge!.connectedBody = carBody;
    }

    public void DetachFromJoint() => Deactivate();

    public override void Init() { }

    public override void CleanUp()
    {
        var hinge = pinJoint;
        if (hinge) hinge!.connectedBody = null;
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
