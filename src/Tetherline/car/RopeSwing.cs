using Microsoft.Xna.Framework;
using Orvane;

namespace Tetherline.Cars;

/// <summary>
/// One car's rope swing: the pin it ropes to, the hold (throw, turn window, hinge, the nose drifting inward),
/// the release (perfect check, catch-up, pushback toward the exit heading) and the drift correction after it.
/// The car owns it: the car's frame step holds or releases, its physics step asks for the swing's velocity.
/// </summary>
public sealed class RopeSwing
{
    public const float MinSwingBoostRope = 1.5f;
    public const float SwingBoostRopeSpan = 3f;
    public const float DriftAngle = 30f;
    private const float MinVelocityLength = 1e-5f;

    private readonly Car car;
    /// <summary>
    /// The pin the hinge is on. It is the one to free on release, even when the next pin has been chosen
    /// since, so a car is never left hinged to a pin it no longer ropes to.
    /// </summary>
    private Pin? hingedPin;

    public RopeSwing(Car car) { this.car = car; }

    /// <summary>The pin of the current rope connection.</summary>
    public Pin? ActivePin { get; private set; }
    /// <summary>The rope is out to a pin.</summary>
    public bool HasActiveRopeConnection;
    /// <summary>The car has entered the turn and circles the pin.</summary>
    public bool IsRotationStarted;
    /// <summary>After a release within the tolerance, the body turns toward <see cref="DriftCorrectionDirection"/>.</summary>
    public bool IsDrifting;
    public Vector2 DriftCorrectionDirection;

    /// <summary>The pin of the piece the car ropes to next; the one place the active pin is worked out.</summary>
    private Pin? Aim()
    {
        var road = car.LastPinRoad;
        ActivePin = road.IsAlive() ? road.Pin : null;
        return ActivePin;
    }

    /// <summary>
    /// The velocity a swinging car is pulled toward at <paramref name="speed"/>: along the circle round the
    /// pin, faster on a longer rope. False when there is no pin to swing round.
    /// </summary>
    public bool SwingVelocity(float speed, out Vector2 velocity)
    {
        velocity = Vector2.Zero;
        var pin = Aim();
        var road = car.LastPinRoad;
        if (!pin.IsAlive() || !road) return false;
        var carPos = car.transform.position.xy();
        var pinPos = pin.transform.position.xy();
        float angle = Helper.AngleBetweenVector2(carPos, pinPos);
        if (IsMirrored(road)) angle += 180f;
        var dir = Vector2.UnitY.RotateDegrees(angle);
        velocity = dir * (speed * SwingBoost(Vector2.Distance(carPos, pinPos)));
        return true;
    }

    /// <summary>Speed factor of a swing: 1 on a rope of 1.5 units or shorter, 1.5 from 4.5 units on.</summary>
    public static float SwingBoost(float ropeLength) => 1f + 0.5f * Car.Clamp01((ropeLength - MinSwingBoostRope) / SwingBoostRopeSpan);

    /// <summary>One frame of holding: throws or follows the rope; inside the turn window, swings and drifts.</summary>
    public void Hold(float dt)
    {
        var pin = Aim();
        if (!pin.IsAlive()) return;
        var road = car.LastPinRoad!;
        var t = car.transform;
        float a = Helper.AngleBetweenVector2(t.position.xy(), pin.transform.position.xy());
        bool mirrored = IsMirrored(road);
        // Once swinging, the nose keeps following the circle (a hinge would turn the body with it), even
        // where the swing leaves the entry half-plane, as round a back turn.
        if (IsRotationStarted || IsInsideTurnWindow(a, road.transform.localRotation, mirrored))
        {
            car.StartSwingEffects();
            IsRotationStarted = true;
            float c = mirrored ? a + 180f : a;
            float target = mirrored ? c + DriftAngle : c - DriftAngle;
            t.rotation = SlerpAngle(t.rotation, target, dt * 5f);
            Hinge(pin);
            IsDrifting = false;
        }
        var rope = car.rope;
        if (rope.IsAlive()) rope.CalculateForPin(pin, !HasActiveRopeConnection);
        HasActiveRopeConnection = true;
    }

    private void Hinge(Pin pin)
    {
        var body = car.rigidbody2d;
        if (!body.IsAlive()) return;
        if (hingedPin.IsAlive() && hingedPin != pin) hingedPin.DetachFromJoint(car.RaceIndex);
        pin.AttachToJoint(car.RaceIndex, body);
        hingedPin = pin;
    }

    private void HideRope()
    {
        var rope = car.rope;
        if (rope.IsAlive()) rope.Hide();
    }

    private void FreeHinge()
    {
        if (hingedPin.IsAlive()) hingedPin.DetachFromJoint(car.RaceIndex);
        hingedPin = null;
    }

    /// <summary>
    /// Whether a car whose heading to the pin is <paramref name="a"/> (−180..180) has entered the turn's
    /// half-plane, for a piece turned by <paramref name="localRotation"/> degrees.
    /// </summary>
    public static bool IsInsideTurnWindow(float a, float localRotation, bool mirrored)
    {
        float r = PieceAngle(localRotation);
        if (!mirrored)
        {
            if (r > 180f) r -= 360f;
            return r - 180f <= a && a <= r;
        }
        if (r > 180f) a = MathF.Abs(a);
        return r - 180f < a && a < r;
    }

    /// <summary>
    /// A piece's z rotation in 0..360. Pieces are laid at whole degrees, so float noise is rounded away:
    /// 180.00002 must count as 180, or the window test would take it for −180 and never open.
    /// </summary>
    private static float PieceAngle(float localRotation)
    {
        float r = Helper.StayInAngle(localRotation);
        float whole = MathF.Round(r);
        if (MathF.Abs(r - whole) < 0.01f) r = whole;
        return r >= 360f ? r - 360f : r;
    }

    /// <summary>One frame of not holding: on the frame the rope is let go, judges the turn and frees the pin.</summary>
    public void Release()
    {
        if (HasActiveRopeConnection)
        {
            CheckForPerfect();
            HandlePushback();
            FreeHinge();
            HideRope();
            car.Port?.RopeFreed(car);
        }
        car.FinalizeDriftTrails();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }

    /// <summary>The next pin was chosen: the rope comes back without judging a turn.</summary>
    public void Drop()
    {
        if (!HasActiveRopeConnection) return;
        FreeHinge();
        HideRope();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }

    /// <summary>
    /// A level-up or a revive takes the car off its rope and ends any drift correction. True when the rope
    /// was out, so the car needs its next pin.
    /// </summary>
    public bool Cut()
    {
        bool wasRoped = HasActiveRopeConnection;
        if (wasRoped)
        {
            FreeHinge();
            HideRope();
        }
        HasActiveRopeConnection = false;
        IsDrifting = false;
        IsRotationStarted = false;
        return wasRoped;
    }

    /// <summary>Back to a free car with no pin, for the pool.</summary>
    public void Reset()
    {
        Drop();
        FreeHinge();
        if (ActivePin.IsAlive()) ActivePin.DetachFromJoint(car.RaceIndex);
        ActivePin = null;
        IsDrifting = false;
        DriftCorrectionDirection = Vector2.Zero;
    }

    /// <summary>After a corrected release, eases the body round to the road's exit heading.</summary>
    public void CorrectDrift(float dt)
    {
        var body = car.rigidbody2d;
        var v = body.IsAlive() ? body.velocity : Vector2.Zero;
        float length = v.Length();
        var n = length > MinVelocityLength ? v / length : Vector2.Zero;
        float b = n.AngleTo(DriftCorrectionDirection);
        var t = car.transform;
        float r = t.rotation;
        t.rotation = SlerpAngle(r, r + b, dt * 8f);
    }

    private void CheckForPerfect()
    {
        var road = car.LastPinRoad;
        if (!road.IsAlive()) return;
        var carPos = car.transform.position.xy();
        var perfectPoint = road.GetPerfectPoint();
        var pivot = road.PivotPoint;
        float d1 = perfectPoint.IsAlive() ? Vector2.Distance(carPos, perfectPoint.position.xy()) : float.PositiveInfinity;
        float d2 = pivot.IsAlive() ? Vector2.Distance(carPos, pivot.position.xy()) : float.PositiveInfinity;
        bool isPerfect = d2.Between(road.GetInnerPerfectRadius(), road.GetOuterPerfectRadius(), false)
            && d1 < road.GetPerfectEndPointDistance();
        car.ReportTurn(isPerfect);
        var body = car.rigidbody2d;
        // A car behind the leader gains a little along the exit, the computer more than the player.
        if (car.CurrentRank > 0 && body.IsAlive() && road.GetEndPoint() is { } end)
            body.velocity += end.up.xy() * (car.IsPlayer ? 0.25f : 0.6f);
    }

    /// <summary>Heading error (degrees) within which a release is eased onto the road's new heading.</summary>
    public static float PushbackTolerance(float globalDifficulty) =>
        globalDifficulty >= 0f ? 45f - 5f * Car.Clamp01(globalDifficulty) : 45f;

    private void HandlePushback()
    {
        var road = car.LastPinRoad;
        var body = car.rigidbody2d;
        if (!road.IsAlive() || road.GetEndPoint() is not { } end || !body.IsAlive()) return;
        var exitUp = end.up.xy();
        float h = Helper.DirectionToDegree(exitUp);
        var v = body.velocity;
        float length = v.Length();
        float m = Helper.DirectionToDegree(length > MinVelocityLength ? v / length : Vector2.Zero);
        float g = (h - m) * (IsMirrored(road) ? -1f : 1f);
        if (g < -180f) g += 360f;
        else if (g > 180f) g -= 360f;
        float difficulty = car.Port?.GlobalDifficulty ?? 0f;
        if (MathF.Abs(g) > PushbackTolerance(difficulty)) return;
        var nudge = g < 0f ? new Vector2(-1f, 0f) : g > 0f ? new Vector2(1f, 0f) : Vector2.Zero;
        float strength = difficulty >= 0f ? 0.15f + 0.1f * Car.Clamp01(difficulty) : 0.15f;
        IsDrifting = true;
        DriftCorrectionDirection = exitUp;
        body.velocity = v + (nudge * (0.1f * strength)).RotateDegrees(car.transform.rotation);
    }

    private static bool IsMirrored(RoadObject? road) => road.IsAlive() && road.transform.localScale.X < 0f;

    /// <summary>Shortest-arc interpolation of a z rotation, the planar form of a quaternion slerp.</summary>
    internal static float SlerpAngle(float from, float to, float t)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta * Car.Clamp01(t);
    }
}
