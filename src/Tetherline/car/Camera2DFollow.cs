/*
 * Moves its object toward a point ahead of Target, one physics step at a time. SetInitialPosition
 * belongs before StartFollowing, since the first step measures the target's movement from the
 * stored last position and uses the stored depth offset. Each step turns that movement into an x
 * look-ahead and lets SmoothDamp close part of the gap, with the speed carried between steps in
 * m_CurrentVelocity.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Animation;

/// <summary>
/// Follows the player's car with damping and an x look-ahead, in the physics step. It stays put until
/// something starts it (the start line, when the player's car crosses it).
/// </summary>
public class Camera2DFollow : OvMonoBehaviour
{
    public bool IsFollowing;
    public Transform? Target;
    public float damping = 1f;
    public float lookAheadFactor = 3f;
    public float lookAheadReturnSpeed = 0.5f;
    public float lookAheadMoveThreshold = 0.1f;
    public float m_OffsetZ;
    public Vector3 m_LastTargetPosition;
    public Vector3 m_CurrentVelocity;
    public Vector3 m_LookAheadPos;

    protected override void Start() => transform.SetParent(null, true);

    public void SetInitialPosition(Vector3 position)
    {
        m_LastTargetPosition = position;
        m_OffsetZ = transform.position.Z - (Target.IsAlive() ? Target.position.Z : position.Z);
    }

    public void StartFollowing() => IsFollowing = true;

    protected override void FixedUpdate()
    {
        if (!IsFollowing || !Target.IsAlive()) return;
        var target = Target.position;
        float dx = target.X - m_LastTargetPosition.X;
        // The threshold is compared with distance per step, not speed. With the defaults, a move
        // of 0.15 sets the look-ahead to 3 at once, while a move of 0.05 lets it shrink toward
        // zero.
        if (MathF.Abs(dx) > lookAheadMoveThreshold)
            m_LookAheadPos = new Vector3(lookAheadFactor * (dx >= 0f ? 1f : -1f), 0f, 0f);
        else
            m_LookAheadPos = MoveTowards(m_LookAheadPos, Vector3.Zero, Time.fixedDeltaTime * lookAheadReturnSpeed);

        var aim = target + m_LookAheadPos + new Vector3(0f, 0f, m_OffsetZ);
        transform.position = SmoothDamp(transform.position, aim, ref m_CurrentVelocity, damping, Time.deltaTime);
        m_LastTargetPosition = target;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float length = d.Length();
        return length <= maxDelta || length == 0f ? target : current + d / length * maxDelta;
    }

    /// <summary>A critically damped spring toward <paramref name="target"/> with no speed limit.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        float exp = DampedSpring.Decay(smoothTime, dt, out float omega);
        var change = current - target;
        var output = new Vector3(
            target.X + DampedSpring.Step(change.X, ref velocity.X, omega, exp, dt),
            target.Y + DampedSpring.Step(change.Y, ref velocity.Y, omega, exp, dt),
            target.Z + DampedSpring.Step(change.Z, ref velocity.Z, omega, exp, dt));
        // A positive dot product means the step went past the target. Going from 0 to 10 and
        // landing on 10.5 gives 10 * 0.5 = 5, so the result snaps to 10 and the speed is dropped,
        // which prevents swinging back.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }
}
