/*
 * Drives the car: Update reads the driver and works the rope, and FixedUpdate turns the resulting
 * state into body velocity. Normally ControlWithRope steers along the nose or round the pin.
 * During a level-up, TransitionStart, TransitionMid and TransitionEnd run in that order and
 * HoldOnTransitionLine takes over the velocity until the last of them.
 */
using Microsoft.Xna.Framework;
using Orvane;

public partial class Car
{
    protected override void FixedUpdate()
    {
        if (!IsGameStarted || isRaceOver || IsDeath || !rigidbody2d) return;
        float dt = TimeManager.FixedDeltaTime;
        if (!isInTransition) ControlWithRope(dt);
        else if (currentRoad) HoldOnTransitionLine(dt);
    }

    /// <summary>
    /// Blends toward the wanted velocity instead of setting it. With turnValue 5 and a step of 0.02
    /// s, a tenth of the gap closes per step. When SwingVelocity returns false, the velocity is
    /// left as it is.
    /// </summary>
    private void ControlWithRope(float dt)
    {
        var body = rigidbody2d!;
        var v = body.velocity;
        if (!Swing.IsRotationStarted)
            body.velocity = Vector2.Lerp(v, Up2 * (defaultVelocity * difficultyMultiplier) + RaceLanePull(), Clamp01(dt * turnValue));
        else if (Swing.SwingVelocity(defaultVelocity * difficultyMultiplier, out var target))
            body.velocity = Vector2.Lerp(v, target, Clamp01(dt * turnValue));
    }

    private void HoldOnTransitionLine(float dt)
    {
        var body = rigidbody2d!;
        var v = Vector2.Lerp(body.velocity, Up2 * (defaultVelocity * additionalVelocity), Clamp01(dt * turnValue * additionalTurn));
        var position = transform.position;
        var onLine = position.NearestPointOnLine(transitionDirection);
        // The offset to the centre line is added as velocity, so the pull grows with the distance
        // and is zero on the line.
        var pull = (onLine - position).xy();
        body.velocity = Vector2.Lerp(v, v + pull, Clamp01(TimeManager.DeltaTime * Settings.LevelUpTransitionCorrectionSpeed));
    }

    protected override void Update()
    {
        // Placed ahead of the early return so the tags also stay upright over a wrecked or
        // finished car.
        PlaceNameAndPointer();
        if (!IsGameStarted || isRaceOver || IsDeath) return;
        float dt = TimeManager.DeltaTime;
        bool holding = driver is not null && driver.Drive(this);
        PlaceShadow();

        // Nearing the turn's end point sets the flag that TutorialRoutine waits for before it asks
        // the player to let go.
        if (isTutorialInProgress && currentRoad.IsAlive() && currentRoad.GetEndPoint() is { } end
            && Vector2.Distance(Position2, end.position.xy()) < Settings.PerfectEndPointDistance)
            isTutorialReleaseTime = true;

        // During the tutorial the player's car keeps its rope while the finger is up: letting go freezes the world.
        if (holding || (isTutorialInProgress && IsPlayer)) Swing.Hold(dt);
        else Swing.Release();

        if (Swing.IsDrifting) Swing.CorrectDrift(dt);
        else if (!Swing.HasActiveRopeConnection) FinalizeDriftTrails();
    }

    /// <summary>Smoke and tyre marks while the car swings round a pin.</summary>
    internal void StartSwingEffects()
    {
        bool fever = IsFeverMode && IsPlayer;
        SetDriftSmoke(fever ? 0f : DriftSmokeRate, fever ? DriftSmokeRate : 0f);
        StartDriftTrails();
    }

    public void PinChanged() => Swing.Drop();

    public void TransitionStart(RoadObject road)
    {
        SetDriftSmoke(0f, 0f);
        var up = road.transform.up;
        transitionDirection = new Ray(road.transform.position, up);
        if (Swing.Cut()) Port?.RopeFreed(this);
        if (perfectParticle.IsAlive()) perfectParticle.Play();
        if (dustParticle.IsAlive()) dustParticle.Stop();
        additionalVelocity = 4f;
        isInTransition = true;
        float rotation = road.transform.rotation;
        transform.rotation = rotation;
        if (rigidbody2d.IsAlive())
        {
            var body = rigidbody2d;
            body.rotation = rotation;
            // Heading 0 points up, hence the added 90 degrees. Only the vertical part of the old
            // speed is kept: a velocity of (3, 4) becomes 4 along the road.
            body.velocity = Helper.DegreeToDirection(rotation + 90f) * MathF.Abs(body.velocity.Y);
        }
        RemoveTrails();
        Port?.LevelledUp(this);
    }

    /// <summary>
    /// Drops the target speed from four times normal back to normal and doubles the blend rate, so
    /// the car slows down faster.
    /// </summary>
    public void TransitionMid()
    {
        if (dustParticle.IsAlive()) dustParticle.Play();
        if (perfectParticle.IsAlive()) perfectParticle.Stop();
        additionalVelocity = 1f;
        additionalTurn = 2f;
    }

    /// <summary>
    /// Hands the velocity back to ControlWithRope. The speed factor is already 1 from
    /// TransitionMid.
    /// </summary>
    public void TransitionEnd()
    {
        additionalTurn = 1f;
        isInTransition = false;
    }
}
