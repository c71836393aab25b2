using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>
/// A pooled car: flies along its nose on straights, swings round a turn's pin on its rope while held,
/// dies on a wall. Motion runs in the physics step; driving input and effects in the frame step.
/// </summary>
public class Car : PoolableObject
{
    public float turnValue = 5f;
    public float defaultVelocity = 5f;
    public Transform? leftWheelPosition;
    public Transform? rightWeelPosition;
    public Rope? rope;
    public SpriteRenderer? shadow;
    public ParticleSystem? smokeParticle;
    public ParticleSystem? perfectSmokeParticle;
    public ParticleSystem? perfectParticle;
    public ParticleSystem? dustParticle;
    public ParticleSystem? burningSmokeParticle;
    public ParticleSystem? burningParticle;
    public TrailRenderer? carTrail;
    public SpriteRenderer? playerPointer;
    public WorldText? driverNameText;
    /// <summary>Centre line of a level-up transition.</summary>
    public Ray transitionDirection;
    public WheelTrail? leftActiveTrail;
    public WheelTrail? rightActiveTrail;
    public Vector2 driftCorrectionDirection;
    public RoadObject? currentRoad;
    public Pin? activePin;
    public Sprite? carSprite;
    public Sprite? carPerfectSprite;
    public bool isTutorialInProgress;
    public bool isTutorialReleaseTime;
    public bool isInTransition;
    public bool IsRotationStarted;
    public float additionalVelocity = 1f;
    public float additionalTurn = 1f;
    public float difficultyMultiplier = 1f;
    public bool isRaceOver;
    public bool IsDeath;
    public int PerfectStreak;
    /// <summary>Index in the car factory's list; key of this car's pin joints.</summary>
    public int RaceIndex;
    public bool HasActiveRopeConnection;
    public bool IsDrifting;
    public RacingStatDetails RacingStats;
    public Color CurrentTrailColor = Color.White;
    public RoadObject? LastEnteredRoad;
    public RoadObject? LastPinRoad;
    public BaseControlInput? driver;
    public int currentPointIndex;
    public int CurrentRank;
    public string DriverName = "";
    public CarSetup? CarDetails;
    /// <summary>One-slot buffer for the computer driver's guide overlap queries.</summary>
    public readonly Collider2D?[] aiCheckResults = new Collider2D?[1];

    /// <summary>Told once per released turn with whether it was perfect.</summary>
    public event Action<Car, bool>? OnTurn;

    public virtual CarTypes CarType => CarTypes.NormalCar;

    public bool isFlinging => driver is not null && driver.IsFlinging;
    public bool IsPlayer => driver is not null && driver.IsPlayer;
    public float gameMultiplier => difficultyMultiplier;
    public float rankingSpeedMultiplier => 1f;
    public float GetSpeed() => defaultVelocity;
    public Sprite? CarSprite => carSprite;

    public BaseControlInput? Driver
    {
        get => driver;
        set
        {
            driver = value;
            // TODO(skeleton): body alpha 1, shadow alpha 44/255, rope.IsPlayer = IsPlayer
        }
    }

    public override void Init()
    {
        // TODO(skeleton): clear race/death flags, reset stats, dynamic body on layer "Car", hide name and pointer, race difficulty
    }

    public override void CleanUp()
    {
        // TODO(skeleton): clear OnTurn, streaks, trails, effects, pins, driver; reset pose, trail look and sorting layer
        OnTurn = null;
    }

    /// <summary>Raises <see cref="OnTurn"/> for a released turn.</summary>
    protected void RaiseTurn(bool isPerfect) => OnTurn?.Invoke(this, isPerfect);

    public virtual void SetNormalCar()
    {
        if (spriteRenderer) spriteRenderer!.sprite = carSprite;
    }

    public virtual void SetPerfectCar()
    {
        if (spriteRenderer) spriteRenderer!.sprite = carPerfectSprite;
    }

    public virtual void ChangeSortingLayerOfCar(string sortingLayer)
    {
        // TODO(skeleton): physics layer and the sorting layer of body, shadow, particles, trail, rope and wheel trails
    }

    public void ChangeSelectedCar(CarSetup carDetails)
    {
        // TODO(skeleton): CarDetails = carDetails; body/perfect/shadow sprites from its Image and PerfectImage
        CarDetails = carDetails;
    }

    public void PinChanged()
    {
        // TODO(skeleton): when roped: detach the current pin's joint, hide the rope, clear the rope and rotation flags
    }

    public void TransitionStart(RoadObject road)
    {
        // TODO(skeleton): level-up transition start: drop the rope, align to the piece, boost, effects, LevelUp sound and mission
    }

    public void TransitionMid()
    {
        // TODO(skeleton): dust on, sparkle off, additionalVelocity 1, additionalTurn 2
    }

    public void TransitionEnd()
    {
        additionalTurn = 1f;
        isInTransition = false;
    }

    public void OnPerfect() => PerfectStreak++;

    public void KillCar()
    {
        // TODO(skeleton): wreck the car; for the player: explosion, Crashes mission, AddNewScore, EndRace(false) or CompleteEndGame
    }

    public void ReviveCar(RoadObject roadToGenerate)
    {
        // TODO(skeleton): put the car on the piece, clear wreck effects and rope, reset streak, re-pin, pick the sorting layer
    }

    public void StopCar()
    {
        // TODO(skeleton): start CarStopRoutine: wait by rank, skid 1 s, settle 0.5 s, go static; player in race: EndRace(true)
    }

    public void StartDriftTrails()
    {
        // TODO(skeleton): spawn both wheel trails when none are laid
    }

    public void UpdateTireTrailColors(Color color)
    {
        leftActiveTrail?.ChangeTrailColor(color);
        rightActiveTrail?.ChangeTrailColor(color);
    }

    public void UpdateCarTrailColor(Color color)
    {
        // TODO(skeleton): car trail start colour = color, end colour = color with alpha 0
    }

    public void UpdateCarTrailLength(float val)
    {
        // TODO(skeleton): car trail time = val seconds
    }

    public void SetNameAndPointer()
    {
        // TODO(skeleton): single play: hide; race: pointer over the player's car, driver name over a computer car
    }

    public void HideNameAndPointer()
    {
        // TODO(skeleton): hide the pointer and the name text
    }

    public void FadeOutNameAndPointer()
    {
        // TODO(skeleton): fade the shown name or pointer out over 0.5 s of game time, then hide it
    }

    public bool DriftStartPoint(out Vector3 point)
    {
        // TODO(skeleton): false for no road, a straight or a scaler; else the position of currentRoad
        point = Vector3.Zero;
        return false;
    }

    public bool DriftEndPoint(out Vector3 point)
    {
        // TODO(skeleton): false for no road; else the position of currentRoad.GetPerfectPoint()
        point = Vector3.Zero;
        return false;
    }

    public bool DetectAIFlingGuide()
    {
        // TODO(skeleton): circle (r 0.5) overlap with layer "AIFlingGuide"
        return false;
    }

    public bool DetectAIReleaseGuide()
    {
        // TODO(skeleton): circle (r 0.5) overlap with layer "AIReleaseGuide"
        return false;
    }

    public bool DetectAIEarlyReleaseGuide()
    {
        // TODO(skeleton): circle (r 0.5) overlap with "AIEarlyReleaseGuide" or "AIReleaseGuide"
        return false;
    }
}
