using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Holds a body at a fixed distance from this object's position, like a weight swinging on a rope round a pin.
/// The joint is a rigid distance joint to a static pin body rather than a revolute one, so the body's
/// rotation stays free for the game to set in code. The distance is the one the body had when it was
/// connected. Setting <see cref="connectedBody"/> connects; null disconnects.
/// </summary>
public sealed class PinHinge2D : Behaviour
{
    private Rigidbody2D? connected;
    private Body? pinBody;
    // Joints this pin has made, one per body it has held: a pooled pin swings many bodies over a long run, and a
    // new joint per swing would be garbage every turn. The oldest is replaced once they are all taken.
    private const int JointCacheSize = 8;
    private readonly DistanceJoint?[] joints = new DistanceJoint?[JointCacheSize];
    private int nextJointSlot;
    private DistanceJoint? joint;
    private float length;
    private TransformStamp pinnedAt;

    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            if (connected == value && IsJoined) return;
            Disconnect();
            connected = value;
            if (IsLive) Connect();
        }
    }

    /// <summary>True when this hinge has held <paramref name="body"/> before and kept the joint for it.</summary>
    public bool HasJointFor(Rigidbody2D body)
    {
        if (pinBody is null || body.IsDestroyed) return false;
        for (int i = 0; i < joints.Length; i++)
            if (joints[i] is { } known && known.BodyA == pinBody && known.BodyB == body.Body) return true;
        return false;
    }

    /// <summary>True until this hinge first holds a body.</summary>
    public bool IsUnused => joints[0] is null;

    /// <summary>True while the joint holds a body.</summary>
    public bool IsJoined => joint?.World is not null;

    /// <summary>The distance being kept, fixed when the body was connected.</summary>
    public float distance => length;

    public Vector2 anchor => Pin();

    protected internal override void OnBecameLive()
    {
        engine.Physics.AddHinge(this);
        Connect();
    }

    protected internal override void OnBecameDead()
    {
        Disconnect();
        engine.Physics.RemoveHinge(this);
    }

    protected internal override void OnTornDown()
    {
        if (pinBody?.World is not null) pinBody.World.Remove(pinBody);
        pinBody = null;
        joint = null;
        Array.Clear(joints);
        nextJointSlot = 0;
    }

    /// <summary>Before a step: the pin follows this object, and a destroyed or switched-off body lets go.</summary>
    internal void BeforeStep()
    {
        if (!IsJoined) return;
        if (connected is null || connected.IsDestroyed || !connected.IsLive) { Disconnect(); return; }
        if (!TransformStamp.Of(transform).SameAs(pinnedAt)) PlacePin();
    }

    /// <summary>After a step: puts the body back on its circle, moving along it.</summary>
    internal void AfterStep()
    {
        if (!IsJoined || connected is null) return;
        var body = connected.Body;
        var pin = pinBody!.Position;
        var offset = body.Position - pin;
        float current = offset.Length();
        if (current < 1e-6f) return;
        var along = offset / current;
        if (MathF.Abs(current - length) > 1e-6f)
        {
            var onCircle = pin + along * length;
            body.SetTransformIgnoreContacts(ref onCircle, body.Rotation);
        }
        // The step moved the body along the old tangent; turn its velocity onto the new one, keeping its
        // speed, as a rigid rope would.
        var v = body.LinearVelocity;
        var tangent = new Vector2(-along.Y, along.X);
        float sideways = Vector2.Dot(v, tangent);
        body.LinearVelocity = tangent * (sideways >= 0f ? v.Length() : -v.Length());
    }

    private void Connect()
    {
        if (connected is null || connected.IsDestroyed) return;
        if (!connected.IsLive) throw new InvalidOperationException($"'{connected.name}' must be active before a hinge can hold it.");
        var world = engine.Physics.World;
        pinBody ??= engine.Physics.CreatePinBody(this);
        PlacePin();
        var body = connected.Body;
        length = Vector2.Distance(body.Position, pinBody.Position);
        joint = JointFor(pinBody, body);
        joint.Length = length;
        joint.Frequency = 0f;
        joint.DampingRatio = 0f;
        joint.CollideConnected = false;
        world.Add(joint);
    }

    private DistanceJoint JointFor(Body pin, Body body)
    {
        for (int i = 0; i < joints.Length; i++)
            if (joints[i] is { } known && known.BodyB == body && known.BodyA == pin) return known;
        var made = new DistanceJoint(pin, body, Vector2.Zero, Vector2.Zero, false);
        joints[nextJointSlot] = made;
        nextJointSlot = (nextJointSlot + 1) % joints.Length;
        return made;
    }

    private void Disconnect()
    {
        if (joint?.World is { } world) world.Remove(joint);
    }

    private void PlacePin()
    {
        var p = Pin();
        pinBody!.SetTransformIgnoreContacts(ref p, 0f);
        pinnedAt = TransformStamp.Of(transform);
    }

    private Vector2 Pin()
    {
        var p = transform.position;
        return new Vector2(p.X, p.Y);
    }
}
