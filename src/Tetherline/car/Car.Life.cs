using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

public partial class Car
{
    private const string IndexPointTag = "IndexPoint";
    internal const string RoadTag = "Road";
    internal const string RoadWallTag = "RoadWall";
    private const string DeathCarLayer = "DeathCar";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(IndexPointTag)) EnterScorePoint(other);
        else if (other.CompareTag(RoadTag)) EnterRoad(other);
        else if (other.CompareTag(RoadWallTag)) HitWall();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider;
        if (other is null) return;
        // Walls may be solid or triggers; either kind of contact wrecks the car.
        if (other.CompareTag(RoadWallTag)) HitWall();
        else if (other.CompareTag(CarTag)) Port?.Bumped(this);
    }

    /// <summary>
    /// KillCar does not check for an earlier death itself. This guard lets a wall that reports
    /// several contacts wreck the car once, and keeps a finished car whole.
    /// </summary>
    private void HitWall()
    {
        if (!IsDeath && !isRaceOver) KillCar();
    }

    private void EnterScorePoint(Collider2D other)
    {
        var point = other.GetComponent<PointCollider>();
        var index = point.IsAlive() ? point.PointIndex : null;
        if (!index.IsAlive()) return;
        var t = index;
        currentPointIndex = t.Index;
        if (!IsRaceMode)
        {
            t.LightText();
            Port?.Scored(this, t.Index);
            // Read after the score, which moves the difficulty on.
            float difficulty = GlobalDifficulty;
            difficultyMultiplier = difficulty >= 0f ? 1f + 0.4f * Clamp01(difficulty) : 1f;
        }
        // Past this point the road lies on the other pass from the piece's own.
        if (point!.IsSortChanger && t.Road.IsAlive()) ChangeSortingLayerOfCar(CarLayerOfPass(t.Road, crossed: true));
        RecordProgress(t.Road, 2);
    }

    private void EnterRoad(Collider2D other)
    {
        var piece = other.GetComponentInParent<RoadObject>();
        if (!piece) return;
        currentRoad = piece;
        if (piece is RoadStraight straight)
        {
            if (straight.HasForce && rigidbody2d.IsAlive()) rigidbody2d.AddForce(Up2 * straight.Force);
        }
        else if (IsPlayer && !isTutorialInProgress && !IsTutorialShown) StartCoroutine(TutorialRoutine());
        RecordProgress(piece, 1);
    }

    private void RecordProgress(RoadObject? piece, int triggerIndex)
    {
        if (!IsRaceMode || isRaceOver || !piece.IsAlive()) return;
        SetRacingStat(piece.RoadCount, triggerIndex);
        Port?.Progressed(this);
    }

    /// <summary>
    /// Repeats RecordProgress's checks because Init calls it directly. Init must clear isRaceOver
    /// first, or a reused car would keep its old stats.
    /// </summary>
    private void SetRacingStat(int roadIndex, int triggerIndex)
    {
        if (!IsRaceMode || isRaceOver) return;
        RacingStats = new RacingStatDetails { RoadIndex = roadIndex, RoadTriggerCount = triggerIndex, EnterTime = Time.time * 1000f };
    }

    public void KillCar() // design name, used by Car.Life.cs and tests
    {
        IsDeath = true;
        if (rigidbody2d.IsAlive())
        {
            rigidbody2d.velocity = Vector2.Zero;
            rigidbody2d.angularVelocity = 0f;
        }
        SetPhysicsLayer(DeathCarLayer);
        RemoveTrails();
        if (burningSmokeParticle.IsAlive()) burningSmokeParticle.Play();
        if (burningParticle.IsAlive()) burningParticle.Play();
        ShowWreck();
        Port?.Crashed(this);
    }

    public void ReviveCar(RoadObject roadToGenerate)
    {
        var piece = roadToGenerate.transform;
        transform.position = piece.position;
        transform.rotation = piece.rotation;
        StopWreckEffects();
        SetDriftSmoke(0f, 0f);
        if (spriteRenderer.IsAlive()) spriteRenderer.color = Color.White.ChangeAlpha(spriteRenderer.color.A / 255f);
        Swing.Cut();
        PerfectStreak = 0;
        Port?.RopeFreed(this);
        SetNormalCar();
        if (rigidbody2d.IsAlive())
        {
            var body = rigidbody2d;
            body.rotation = Helper.StayInAngle(piece.localRotation);
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
        transform.rotation = piece.rotation;
        // Setting the body's heading puts it back where it lay, so the car goes on from its wreck, on the piece it
        // wrecked on: it takes that piece's pass, which for a back turn is not the pass of the straight after it.
        var wreckedOn = WreckedOn(roadToGenerate);
        string layer = CarLayerOfPass(wreckedOn, crossed: HasCrossedOn(wreckedOn));
        ChangeSortingLayerOfCar(layer);
        // The lightning and retro cars change nothing when already drawn on that layer, which would leave the
        // revived car on the wreck's physics layer, through every wall, in a game that could never end.
        SetPhysicsLayer(SortingLayers.PhysicsLayerOf(layer));
        PlaceShadow();
    }

    /// <summary>The piece under the wreck: the last one the car entered, else the one it is revived towards.</summary>
    private RoadObject WreckedOn(RoadObject revivedTowards) => LastEnteredRoad.IsAlive() ? LastEnteredRoad : revivedTowards;

    /// <summary>Whether the car passed the piece's score point that leads the road onto the other pass.</summary>
    private bool HasCrossedOn(RoadObject piece) =>
        piece is RoadTurn { RoadIndexText: { } number } turn && RoadGeometry.For(turn.GetRoadType()).ScorePointChangesLayer
        && number.IsAlive() && number.Index > 0 && number.Index == currentPointIndex;

    /// <summary>The car layer that meets the walls of the piece's pass, or of the other pass once it has crossed.</summary>
    private static string CarLayerOfPass(RoadObject piece, bool crossed)
    {
        bool upper = piece.GetSortingLayerName() == SortingLayers.OverRoad;
        return upper != crossed ? SortingLayers.OverCar : SortingLayers.Car;
    }

    public void StopCar() => StartCoroutine(CarStopRoutine());

    /// <summary>Seconds a finished car waits before braking: the leaders skid a little later.</summary>
    private static float StopDelay(int rank) => MathF.Max(0f, 0.4f - 0.125f * (rank + 1));

    private IEnumerator CarStopRoutine()
    {
        float wait = StopDelay(CurrentRank);
        if (wait > 0f) yield return new WaitForSeconds(wait);

        bool fever = IsFeverMode && IsPlayer;
        SetDriftSmoke(fever ? 0f : DriftSmokeRate, fever ? DriftSmokeRate : 0f);
        Swing.IsDrifting = false;
        LastPinRoad = null;
        if (driver is not null) driver.IsFlinging = false;
        isRaceOver = true;
        StartDriftTrails();
        float spin = GameStreams.Finish.Value < 0.5f ? 1f : -1f;
        var body = rigidbody2d;
        if (!body.IsAlive()) yield break;

        for (float elapsed = 0f; elapsed < 1f; elapsed += TimeManager.DeltaTime)
        {
            float dt = TimeManager.DeltaTime;
            body.velocity = Vector2.Lerp(body.velocity, Vector2.Zero, Clamp01(dt));
            body.angularVelocity = MathHelper.Lerp(body.angularVelocity, 180f * spin, Clamp01(dt * 100f));
            yield return null;
        }

        var v0 = body.velocity;
        float w0 = body.angularVelocity;
        for (float elapsed = 0f; elapsed < 0.5f; elapsed += TimeManager.DeltaTime)
        {
            float e = Clamp01(Ease.EaseInOutSine(0f, 1f, elapsed / 0.5f));
            body.velocity = Vector2.Lerp(v0, Vector2.Zero, e);
            body.angularVelocity = MathHelper.Lerp(w0, 0f, e);
            yield return null;
        }

        RemoveTrails();
        body.velocity = Vector2.Zero;
        body.angularVelocity = 0f;
        body.bodyType = RigidbodyType2D.Static;
        Port?.Finished(this);
    }

    /// <summary>
    /// Without a Port the tutorial counts as shown, so it never starts.
    /// </summary>
    private bool IsTutorialShown => Port?.IsTutorialShown ?? true;

    private IEnumerator TutorialRoutine()
    {
        var tutorial = Port?.Tutorial;
        yield return new WaitForSeconds(0.15f);

        // Kept so the last line can restore it; physics runs at half the step while the tutorial
        // lasts.
        float fixedStep = Time.fixedDeltaTime;
        Time.fixedDeltaTime = fixedStep * 0.5f;
        // The prompts freeze the world through the pause owner, so a break or focus loss on top of them
        // gives back the frozen (or ramping) time, not full speed. The car's own sounds go on meanwhile.
        var pause = engine.Pause;
        pause.Hold(PauseReasons.TutorialPrompt, silenceSounds: false);
        // From here Update holds the rope even with the finger up, and watches for the turn's end
        // to set isTutorialReleaseTime.
        isTutorialInProgress = true;
        isTutorialReleaseTime = false;
        if (tutorial.IsAlive()) tutorial.ShowTapAndHold();
        while (!isFlinging) yield return null;
        if (tutorial.IsAlive()) tutorial.Hide();

        // The world moves only while the player holds. holdShown makes the prompt appear once per
        // lapse instead of being shown again each frame.
        bool holdShown = false;
        while (!isTutorialReleaseTime)
        {
            if (isFlinging)
            {
                pause.Release(PauseReasons.TutorialPrompt);
                if (holdShown) { if (tutorial.IsAlive()) tutorial.Hide(); holdShown = false; }
            }
            else
            {
                pause.Hold(PauseReasons.TutorialPrompt, silenceSounds: false);
                if (!holdShown) { if (tutorial.IsAlive()) tutorial.ShowHold(); holdShown = true; }
            }
            yield return null;
        }

        pause.Hold(PauseReasons.TutorialPrompt, silenceSounds: false);
        if (tutorial.IsAlive()) tutorial.ShowRelease();
        while (isFlinging) yield return null;

        if (tutorial.IsAlive()) tutorial.Hide();
        // Cleared only after the finger is up, so Update's next pass lets the rope go as a normal
        // release.
        isTutorialInProgress = false;
        Port?.TutorialDone(this);

        // Zeroed before the hold is released; the other way round, the world would jump to its
        // previous speed before the ramp.
        pause.TimeScale = 0f;
        pause.Release(PauseReasons.TutorialPrompt);
        // Counts unscaled time because scaled time stands still at the start of the ramp. After
        // 0.25 s the world runs at half speed.
        for (float elapsed = 0f; elapsed < 0.5f; elapsed += Time.unscaledDeltaTime)
        {
            pause.TimeScale = Clamp01(elapsed / 0.5f);
            yield return null;
        }
        // The loop ends with the scale still a little under 1, so full speed is set explicitly.
        pause.TimeScale = 1f;
        Time.fixedDeltaTime = fixedStep;
    }
}
