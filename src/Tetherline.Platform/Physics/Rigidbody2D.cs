using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>
/// A moving 2D body. Colliders on its object and on child objects join it. Physics writes its position and
/// rotation to the transform after each step; moving the transform in code teleports the body before the
/// next one. Gravity is off in this world, so <see cref="gravityScale"/> is kept but has no effect.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D typeValue = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D constraintsValue;
    private float massValue = 1f;
    private bool simulatedValue = true;

    internal Body Body { get; private set; } = null!;
    internal readonly List<Collider2D> Colliders = new(2);
    internal TransformStamp WrittenAt;

    public RigidbodyType2D bodyType
    {
        get => typeValue;
        set
        {
            if (typeValue == value) return;
            typeValue = value;
            Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    public bool isKinematic
    {
        get => typeValue == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Whether the body takes part in the simulation (contacts, queries, motion).</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            simulatedValue = value;
            if (IsLive) Body.Enabled = value;
        }
    }

    public Vector2 position
    {
        get => Body.Position;
        set { Body.SetTransform(value, Body.Rotation); engine.Physics.WriteTransform(this); }
    }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float rotation
    {
        get => MathHelper.ToDegrees(Body.Rotation);
        set { Body.SetTransform(Body.Position, MathHelper.ToRadians(value)); engine.Physics.WriteTransform(this); }
    }

    public Vector2 velocity { get => Body.LinearVelocity; set => Body.LinearVelocity = value; }
    public Vector2 linearVelocity { get => velocity; set => velocity = value; }

    /// <summary>Angular velocity in degrees per second.</summary>
    public float angularVelocity
    {
        get => MathHelper.ToDegrees(Body.AngularVelocity);
        set => Body.AngularVelocity = MathHelper.ToRadians(value);
    }

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            massValue = value;
            ApplyMass();
        }
    }

    public float drag { get => Body.LinearDamping; set => Body.LinearDamping = value; }
    public float angularDrag { get => Body.AngularDamping; set => Body.AngularDamping = value; }
    public float gravityScale { get; set; } = 1f;

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            if ((value & RigidbodyConstraints2D.FreezePosition) != 0)
                throw new NotSupportedException("Only rotation can be frozen on a 2D body here.");
            constraintsValue = value;
            Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            ApplyMass();
        }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force);
        else Body.ApplyForce(force);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force, worldPoint);
        else Body.ApplyForce(force, worldPoint);
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to the point now (a teleport that keeps its velocity).</summary>
    public void MovePosition(Vector2 target) => position = target;

    public void MoveRotation(float degrees) => rotation = degrees;

    /// <summary>Sets mass to the chosen value and scales the shapes' rotational inertia to match.</summary>
    internal void ApplyMass()
    {
        if (typeValue != RigidbodyType2D.Dynamic) return;
        Body.ResetMassData();
        float autoMass = Body.Mass, autoInertia = Body.Inertia;
        Body.Mass = massValue;
        if (autoInertia > 0f) Body.Inertia = autoInertia * (massValue / autoMass);
    }

    internal static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Body = engine.Physics.CreateBody(this);
    }

    protected internal override void OnBecameLive() => engine.Physics.AddRigidbody(this);
    protected internal override void OnBecameDead() => engine.Physics.RemoveRigidbody(this);
    protected internal override void OnTornDown() => engine.Physics.ReleaseRigidbody(this);
}
