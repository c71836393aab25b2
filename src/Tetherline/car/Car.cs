using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

/// <summary>
/// A pooled car: flies along its nose on straights, swings round a turn's pin on its rope while held,
/// dies on a wall. Motion runs in the physics step; driving input and effects in the frame step.
/// The behaviour is split by concern over the Car.*.cs files; the swing's state is <see cref="Swing"/>'s.
/// <para>
/// What the rest of the game uses: its set-up by the car factory (<c>Init</c>, <c>ChangeSelectedCar</c>,
/// <c>CarDetails</c>, <c>Driver</c>, <c>DriverName</c>, <c>RaceIndex</c>, <c>Port</c>, <c>CleanUp</c>); who drives it
/// and how it fares (<c>IsPlayer</c>, <c>isFlinging</c>, <c>IsDeath</c>, <c>CurrentRank</c>, <c>PerfectStreak</c>,
/// <c>RacingStats</c>, <c>currentRoad</c>, <c>LastEnteredRoad</c>, <c>LastPinRoad</c>, <c>isTutorialInProgress</c>,
/// <c>DetectAIEarlyReleaseGuide</c>); its news (<c>OnTurn</c>, <c>OnPerfect</c>, <c>OnWrecked</c>); what play does
/// to it (<c>PinChanged</c>, <c>StopCar</c>, <c>ReviveCar</c>, the level-up <c>TransitionStart</c>/<c>Mid</c>/<c>End</c>,
/// the fever look <c>SetPerfectCar</c>/<c>SetNormalCar</c>, the trails' colour and length, the name and pointer).
/// Members only the car's own files use are not public, but for the design's names, marked where they stand.
/// </para>
/// </summary>
public partial class Car : PoolableObject
{
    public const string CarTag = "Car";
    internal const float ShadowDrop = 0.17f;
    internal const float ShadowAlpha = 44f / 255f;

    public float turnValue = 5f; // design name, used by Car.Motion.cs
    public float defaultVelocity = 5f; // design name, used by Car.Motion.cs, Car.cs
    public Transform? leftWheelPosition; // design name, used by Car.Effects.cs, Car.cs, CarBuilder.cs
    public Transform? rightWeelPosition; // design name, used by Car.Effects.cs, Car.cs, CarBuilder.cs
    public Rope? rope;
    public SpriteRenderer? shadow;
    public ParticleSystem? smokeParticle; // design name, used by Car.Effects.cs, RetroCar.cs, CarBuilder.cs
    public ParticleSystem? perfectSmokeParticle; // design name, used by Car.Effects.cs, RetroCar.cs, CarBuilder.cs
    public ParticleSystem? perfectParticle; // design name, used by Car.Effects.cs, Car.Motion.cs, CarBuilder.cs
    public ParticleSystem? dustParticle; // design name, used by Car.Effects.cs, Car.Motion.cs, NeonCar.cs, CarBuilder.cs
    public ParticleSystem? burningSmokeParticle; // design name, used by Car.Effects.cs, Car.Life.cs, CarBuilder.cs
    public ParticleSystem? burningParticle; // design name, used by Car.Effects.cs, Car.Life.cs, CarBuilder.cs and tests
    public TrailRenderer? carTrail; // design name, used by Car.Effects.cs, Car.cs, RainbowCar.cs, CarBuilder.cs and tests
    public SpriteRenderer? playerPointer; // design name, used by Car.Effects.cs, CarBuilder.cs
    public WorldText? driverNameText; // design name, used by Car.Effects.cs, CarBuilder.cs
    /// <summary>Centre line of a level-up transition.</summary>
    public Ray transitionDirection; // design name, used by Car.Motion.cs
    public WheelTrail? leftActiveTrail; // design name, used by Car.Effects.cs and tests
    public WheelTrail? rightActiveTrail; // design name, used by Car.Effects.cs and tests
    public RoadObject? currentRoad;
    public Sprite? carSprite;
    public Sprite? carPerfectSprite; // design name, used by Car.cs, CarBuilder.cs and tests
    /// <summary>Body sprite of the burnt-out car, shown while it is wrecked.</summary>
    internal Sprite? carWreckSprite;
    /// <summary>Flash and flying parts of the explosion, played once on death.</summary>
    internal SpriteRenderer? explosionFlash;
    internal ParticleSystem? debrisParticle;
    public bool isTutorialInProgress;
    public bool isTutorialReleaseTime; // design name, used by Car.Life.cs, Car.Motion.cs, Car.cs
    public bool isInTransition; // design name, used by Car.Motion.cs, Car.cs and tests
    public float additionalVelocity = 1f; // design name, used by Car.Motion.cs, Car.cs
    public float additionalTurn = 1f; // design name, used by Car.Motion.cs, Car.cs and tests
    public float difficultyMultiplier = 1f; // design name, used by Car.Life.cs, Car.Motion.cs, Car.cs
    public bool isRaceOver; // design name, used by Car.Life.cs, Car.Motion.cs, Car.cs and tests
    public bool IsDeath;
    public int PerfectStreak;
    /// <summary>Index in the car factory's list; key of this car's pin joints.</summary>
    public int RaceIndex;
    public RacingStatDetails RacingStats;
    public Color CurrentTrailColor = Color.White;
    public RoadObject? LastEnteredRoad;
    public RoadObject? LastPinRoad;
    public BaseControlInput? driver;
    public int currentPointIndex; // design name, used by Car.Life.cs, Car.cs
    public int CurrentRank;
    public string DriverName = "";
    public CarSetup? CarDetails;
    /// <summary>One-slot buffer for the computer driver's guide overlap queries.</summary>
    public readonly Collider2D[] aiCheckResults = new Collider2D[1]; // design name, used by Car.Queries.cs

    /// <summary>Told once per released turn with whether it was perfect.</summary>
    public event Action<Car, bool>? OnTurn;

    /// <summary>The rope swing: pin choice, hold, release and the drift after it.</summary>
    public RopeSwing Swing { get; }

    public Car() { Swing = new RopeSwing(this); }

    /// <summary>Where the car reads the game's state and reports what happened to it; none leaves the car idle.</summary>
    public ICarPort? Port { get; set; }

    public virtual CarTypes CarType => CarTypes.NormalCar; // design name, used by RainbowCar.cs, LightningCar.cs, NeonCar.cs, RetroCar.cs, PinkCar.cs and tests

    public bool isFlinging => driver is not null && driver.IsFlinging;
    public bool IsPlayer => driver is not null && driver.IsPlayer;
    public float gameMultiplier => difficultyMultiplier; // design name, read nowhere in the game yet
    public float rankingSpeedMultiplier => 1f; // design name, read nowhere in the game yet
    public float GetSpeed() => defaultVelocity; // design name, read nowhere in the game yet
    public Sprite? CarSprite => carSprite;

    public BaseControlInput? Driver
    {
        get => driver;
        set
        {
            driver = value;
            if (spriteRenderer.IsAlive()) spriteRenderer.SetAlpha(1f);
            if (shadow.IsAlive()) shadow.SetAlpha(ShadowAlpha);
            if (rope.IsAlive()) rope.IsPlayer = IsPlayer;
        }
    }

    public override void Init()
    {
        isRaceOver = false;
        IsDeath = false;
        SetRacingStat(0, 0);
        if (rigidbody2d.IsAlive()) rigidbody2d.bodyType = RigidbodyType2D.Dynamic;
        SetPhysicsLayer(PhysicsLayers.Car);
        HideNameAndPointer();
        if (IsRaceMode) difficultyMultiplier = 1f + 0.2f * RankDifficulty();
    }

    public override void CleanUp()
    {
        OnTurn = null;
        PerfectStreak = 0;
        currentPointIndex = 0;
        CurrentRank = 0;
        SetNormalCar();
        RemoveTrails();
        StopWreckEffects();
        SetDriftSmoke(0f, 0f);
        if (spriteRenderer.IsAlive()) spriteRenderer.color = Color.White;
        Swing.Reset();
        LastPinRoad = null;
        if (driver is not null) driver.IsFlinging = false;
        driver = null;
        StopAllCoroutines();
        isTutorialInProgress = false;
        isTutorialReleaseTime = false;
        isInTransition = false;
        additionalVelocity = 1f;
        additionalTurn = 1f;
        transform.position = Vector3.Zero;
        transform.rotation = 0f;
        if (rigidbody2d.IsAlive())
        {
            rigidbody2d.angularVelocity = 0f;
            rigidbody2d.velocity = Vector2.Zero;
        }
        var settings = Settings;
        UpdateCarTrailLength(settings.CarTrailMin);
        CurrentTrailColor = settings.TireTrailMin;
        UpdateTireTrailColors(CurrentTrailColor);
        if (carTrail.IsAlive()) carTrail.Clear();
        ChangeSortingLayerOfCar(SortingLayers.Car);
        PlaceShadow();
    }

    /// <summary>Raises <see cref="OnTurn"/> for a released turn.</summary>
    internal void ReportTurn(bool isPerfect) => OnTurn?.Invoke(this, isPerfect);

    public virtual void SetNormalCar()
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.sprite = carSprite;
    }

    public virtual void SetPerfectCar()
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.sprite = carPerfectSprite;
    }

    public void ChangeSelectedCar(CarSetup carDetails)
    {
        CarDetails = carDetails;
        carSprite = engine.Render.Sprites.Find(carDetails.Image);
        carPerfectSprite = engine.Render.Sprites.Find(carDetails.PerfectImage);
        if (spriteRenderer.IsAlive()) spriteRenderer.sprite = carSprite;
        var art = CarArt.For(carDetails.Image);
        if (shadow.IsAlive()) shadow.sprite = engine.Render.Sprites.Find(art?.Shadow) ?? carSprite;
        carWreckSprite = engine.Render.Sprites.Find(art?.Wreck);
        if (art is not null) ApplyArt(art);
    }

    /// <summary>Fits the collider and wheel points to the chosen car's measurements.</summary>
    protected virtual void ApplyArt(ArtCar art)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box.IsAlive()) box.size = art.BodySize;
        if (leftWheelPosition.IsAlive()) leftWheelPosition.localPosition = new Vector3(art.LeftRearWheel, 0f);
        if (rightWeelPosition.IsAlive()) rightWeelPosition.localPosition = new Vector3(art.RightRearWheel, 0f);
    }

    public void OnPerfect() => PerfectStreak++;

    private void PlaceShadow()
    {
        if (!shadow.IsAlive()) return;
        var p = transform.position;
        shadow.transform.position = new Vector3(p.X, p.Y - ShadowDrop, p.Z);
    }

    protected void SetPhysicsLayer(string layerName)
    {
        int layer = LayerMask.NameToLayer(layerName);
        if (layer >= 0) gameObject.layer = layer;
    }

    private Vector2 Position2 => transform.position.xy();
    private Vector2 Up2 => transform.up.xy();

    private static GameSettings Settings => GameContent.Current.Settings;

    private bool IsGameStarted => Port?.IsStarted ?? false;
    private float GlobalDifficulty => Port?.GlobalDifficulty ?? 0f;
    private bool IsRaceMode => Port?.IsRaceMode ?? false;
    private bool IsFeverMode => Port?.IsFeverMode ?? false;

    private float RankDifficulty()
    {
        int max = Settings.MaximumRankForMaximumDifficulty;
        if (max == 0) return 0f;
        int rank = Port?.PlayerRank ?? 0;
        return Math.Clamp(rank / (float)max, 0f, 1f);
    }

    internal static float Clamp01(float x) => x < 0f ? 0f : x > 1f ? 1f : x;
}
