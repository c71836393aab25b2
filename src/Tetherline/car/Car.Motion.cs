using Microsoft.Xna.Framework;
using Orvane;

public partial class Car
{
    public const float MinSwingBoostRope = 1.5f;
    public const float SwingBoostRopeSpan = 3f;
    public const float DriftAngle = 30f;
    private const float MinVelocityLength = 1e-5f;

    protected override void FixedUpdate()
    {
        if (!IsGameStarted || isRaceOver || IsDeath || !rigidbody2d) return;
        float dt = TimeManager.FixedDeltaTime;
        if (!isInTransition) ControlWithRope(dt);
        else if (currentRoad) HoldOnTransitionLine(dt);
    }

    private void ControlWithRope(float dt)
    {
        var body = rigidbody2d!;
        var v = body.velocity;
        if (!IsRotationStarted)
        {
            body.velocity = Vector2.Lerp(v, Up2 * (defaultVelocity * difficultyMultiplier) + RaceLanePull(), Clamp01(dt * turnValue));
            return;
        }
        activePin = GetPinConnection();
        if (!activePin || !LastPinRoad) return;
        var carPos = Position2;
        var pinPos = activePin!.transform.position.xy();
        float angle = Helper.AngleBetweenVector2(carPos, pinPos);
        if (IsMirrored(LastPinRoad!)) angle += 180f;
        var dir = Vector2.UnitY.RotateDegrees(angle);
        float boost = SwingBoost(Vector2.Distance(carPos, pinPos));
        body.velocity = Vector2.Lerp(v, dir * (defaultVelocity * difficultyMultiplier * boost), Clamp01(dt * turnValue));
    }

    /// <summary>Speed factor of a swing: 1 on a rope of 1.5 units or shorter, 1.5 from 4.5 units on.</summary>
    public static float SwingBoost(float ropeLength) => 1f + 0.5f * Clamp01((ropeLength - MinSwingBoostRope) / SwingBoostRopeSpan);

    private void HoldOnTransitionLine(float dt)
    {
        var body = rigidbody2d!;
        var v = Vector2.Lerp(body.velocity, Up2 * (defaultVelocity * additionalVelocity), Clamp01(dt * turnValue * additionalTurn));
        var position = transform.position;
        var onLine = position.NearestPointOnLine(transitionDirection);
        var pull = (onLine - position).xy();
        body.velocity = Vector2.Lerp(v, v + pull, Clamp01(TimeManager.DeltaTime * Settings.LevelUpTransitionCorrectionSpeed));
    }

    protected override void Update()
    {
        PlaceNameAndPointer();
        if (!IsGameStarted || isRaceOver || IsDeath) return;
        float dt = TimeManager.DeltaTime;
        driver?.Drive(this);
        PlaceShadow();

        if (isTutorialInProgress && currentRoad && currentRoad!.GetEndPoint() is { } end
            && Vector2.Distance(Position2, end.position.xy()) < Settings.PerfectEndPointDistance)
            isTutorialReleaseTime = true;

        if (isFlinging || (isTutorialInProgress && IsPlayer)) Hold(dt);
        else Release();

        if (IsDrifting) CorrectDrift(dt);
        else if (!HasActiveRopeConnection) FinalizeDriftTrails();
    }

    private void Hold(float dt)
    {
        activePin = GetPinConnection();
        if (!activePin) return;
        var pin = activePin!;
        var road = LastPinRoad!;
        float a = Helper.AngleBetweenVector2(Position2, pin.transform.position.xy());
        bool mirrored = IsMirrored(road);
        // Once swinging, the nose keeps following the circle (a hinge would turn the body with it), even
        // where the swing leaves the entry half-plane, as round a back turn.
        if (IsRotationStarted || IsInsideTurnWindow(a, road.transform.localRotation, mirrored))
        {
            bool fever = IsFeverMode && IsPlayer;
            SetDriftSmoke(fever ? 0f : DriftSmokeRate, fever ? DriftSmokeRate : 0f);
            StartDriftTrails();
            IsRotationStarted = true;
            float c = mirrored ? a + 180f : a;
            float target = mirrored ? c + DriftAngle : c - DriftAngle;
            transform.rotation = SlerpAngle(transform.rotation, target, dt * 5f);
            if (rigidbody2d) pin.AttachToJoint(RaceIndex, rigidbody2d!);
            IsDrifting = false;
        }
        if (rope.IsAlive()) rope.CalculateForPin(pin, !HasActiveRopeConnection);
        HasActiveRopeConnection = true;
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

    private void Release()
    {
        if (HasActiveRopeConnection)
        {
            CheckForPerfect();
            HandlePushback();
            var previous = activePin;
            activePin = GetPinConnection();
            if (activePin) activePin!.DetachFromJoint(RaceIndex);
            if (previous && previous != activePin) previous!.DetachFromJoint(RaceIndex);
            if (rope.IsAlive()) rope.Hide();
            RacingManager.Instance?.UpdateActivePin(this);
        }
        FinalizeDriftTrails();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }

    private void CorrectDrift(float dt)
    {
        var v = rigidbody2d ? rigidbody2d!.velocity : Vector2.Zero;
        float length = v.Length();
        var n = length > MinVelocityLength ? v / length : Vector2.Zero;
        float b = n.AngleTo(driftCorrectionDirection);
        float r = transform.rotation;
        transform.rotation = SlerpAngle(r, r + b, dt * 8f);
    }

    private void CheckForPerfect()
    {
        if (!LastPinRoad) return;
        var road = LastPinRoad!;
        var carPos = Position2;
        var perfectPoint = road.GetPerfectPoint();
        var pivot = road.PivotPoint;
        float d1 = perfectPoint ? Vector2.Distance(carPos, perfectPoint!.position.xy()) : float.PositiveInfinity;
        float d2 = pivot ? Vector2.Distance(carPos, pivot!.position.xy()) : float.PositiveInfinity;
        bool isPerfect = d2.Between(road.GetInnerPerfectRadius(), road.GetOuterPerfectRadius(), false)
            && d1 < road.GetPerfectEndPointDistance();
        RaiseTurn(isPerfect);
        if (CurrentRank > 0 && rigidbody2d && road.GetEndPoint() is { } end)
            rigidbody2d!.velocity += end.up.xy() * (IsPlayer ? 0.25f : 0.6f);
    }

    /// <summary>Heading error (degrees) within which a release is eased onto the road's new heading.</summary>
    public static float PushbackTolerance(float globalDifficulty) =>
        globalDifficulty >= 0f ? 45f - 5f * Clamp01(globalDifficulty) : 45f;

    private void HandlePushback()
    {
        if (!LastPinRoad || LastPinRoad!.GetEndPoint() is not { } end || !rigidbody2d) return;
        var body = rigidbody2d!;
        var exitUp = end.up.xy();
        float h = Helper.DirectionToDegree(exitUp);
        var v = body.velocity;
        float length = v.Length();
        float m = Helper.DirectionToDegree(length > MinVelocityLength ? v / length : Vector2.Zero);
        float g = (h - m) * (IsMirrored(LastPinRoad) ? -1f : 1f);
        if (g < -180f) g += 360f;
        else if (g > 180f) g -= 360f;
        float difficulty = GlobalDifficulty;
        if (MathF.Abs(g) > PushbackTolerance(difficulty)) return;
        var nudge = g < 0f ? new Vector2(-1f, 0f) : g > 0f ? new Vector2(1f, 0f) : Vector2.Zero;
        float strength = difficulty >= 0f ? 0.15f + 0.1f * Clamp01(difficulty) : 0.15f;
        IsDrifting = true;
        driftCorrectionDirection = exitUp;
        body.velocity = v + (nudge * (0.1f * strength)).RotateDegrees(transform.rotation);
    }

    private Pin? GetPinConnection() => LastPinRoad ? LastPinRoad!.Pin : null;

    private static bool IsMirrored(RoadObject? road) => road && road!.transform.localScale.X < 0f;

    public void PinChanged()
    {
        if (!HasActiveRopeConnection) return;
        var pin = activePin ? activePin : GetPinConnection();
        if (pin) pin!.DetachFromJoint(RaceIndex);
        if (rope.IsAlive()) rope.Hide();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }

    public void TransitionStart(RoadObject road)
    {
        SetDriftSmoke(0f, 0f);
        var up = road.transform.up;
        transitionDirection = new Ray(road.transform.position, up);
        if (HasActiveRopeConnection)
        {
            var pin = activePin ? activePin : GetPinConnection();
            if (pin) pin!.DetachFromJoint(RaceIndex);
            if (rope.IsAlive()) rope.Hide();
            RacingManager.Instance?.UpdateActivePin(this);
        }
        HasActiveRopeConnection = false;
        IsDrifting = false;
        IsRotationStarted = false;
        if (perfectParticle.IsAlive()) perfectParticle.Play();
        if (dustParticle.IsAlive()) dustParticle.Stop();
        SoundManager.PlaySound(AudioTypes.LevelUp);
        additionalVelocity = 4f;
        isInTransition = true;
        float rotation = road.transform.rotation;
        transform.rotation = rotation;
        if (rigidbody2d)
        {
            var body = rigidbody2d!;
            body.rotation = rotation;
            body.velocity = Helper.DegreeToDirection(rotation + 90f) * MathF.Abs(body.velocity.Y);
        }
        RemoveTrails();
        MissionsManager.Instance?.EventReport(MissionsType.LevelUp, 1);
    }

    public void TransitionMid()
    {
        if (dustParticle.IsAlive()) dustParticle.Play();
        if (perfectParticle.IsAlive()) perfectParticle.Stop();
        additionalVelocity = 1f;
        additionalTurn = 2f;
    }

    public void TransitionEnd()
    {
        additionalTurn = 1f;
        isInTransition = false;
    }
}
