/*
 * Runs the road side of a game for both modes. Awake picks the mode and subscribes to the road
 * creator, then Start lays the road and sets up the cars. Each created piece reports cars entering
 * it to OnCarEnteredToRoad, which notes the piece, handles level changes or the finish, moves the
 * car's rope pin and lets the creator extend the road. Perfect and failed turns arrive separately
 * through PerfectSuccess and PerfectFail; for the player they also start and end fever, whose
 * tweened dial drives trail and background colours.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Storage;

/// <summary>Joins road and cars in both modes: active pins, perfect streak, fever, level transitions.</summary>
public class RacingManager : MonoSingleton<RacingManager>, IRoadRace, IRewardsPlay
{
    public const string MultiplayerConfigKey = "MultiplayerConfigKey";
    public const string FeverStartTween = "FeverStart";
    public const string FeverEndTween = "FeverEnd";
    public const float FeverTweenTime = 0.5f;
    /// <summary>With reduced motion the road eases into and out of fever instead of switching.</summary>
    public const float CalmFeverTweenTime = 1.5f;

    /// <summary>
    /// Shared by activeRoads whenever there is no live road creator, so callers must treat that
    /// list as read-only.
    /// </summary>
    private static readonly List<RoadObject> NoRoads = new();

    public RoadCreator? roadCreator;
    public LevelChangerUIHandler? levelUIHandler;
    public PerfectText? perfectText;
    /// <summary>
    /// Writing this field directly skips the work of the IsMultiplayer setter: saving the choice,
    /// replacing the cars and recolouring.
    /// </summary>
    public bool isMultiplayer;
    /// <summary>
    /// Runs from 0 (normal) to 1 (full fever). Both fades start from its current value, so a fever
    /// that ends at 0.4 fades from 0.4 without a jump.
    /// </summary>
    public float feverDial;
    /// <summary>
    /// Set by the player's first perfect turn and not cleared in this class, so it covers the whole
    /// life of this manager.
    /// </summary>
    public bool AnyPerfectSuccess;
    public bool AnyPerfectFailed;

    /// <summary>
    /// These delegates are created once and kept, so that every piece shares one handler and
    /// OnDestroy can unsubscribe the same instance that Awake added.
    /// </summary>
    private Action<float>? onFeverDialChange;
    private Action<RoadObject>? onRoadCreated;
    private Action<RoadObject, Car>? onCarEntered;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake()
    {
        isMultiplayer = ChosenMode();
        if (levelUIHandler.IsAlive()) levelUIHandler.SetBackgroundColor();
        // Subscribing has to precede GenerateRoads in Start; pieces announced before this would
        // get no entry handler and cars on them would go unnoticed.
        if (roadCreator.IsAlive()) roadCreator.OnRoadCreated += onRoadCreated ??= OnRoadCreated;
    }

    protected override void Start()
    {
        if (roadCreator.IsAlive()) roadCreator.GenerateRoads(isMultiplayer);
        var factory = CarFactory.Instance;
        if (!isMultiplayer)
        {
            if (factory.IsAlive()) factory.UpdatePlayerCar();
            return;
        }
        SetRaceColorLevel();
        if (factory.IsAlive()) factory.GenerateMultipleCars();
    }

    protected override void OnDestroy()
    {
        // The delegate is still null if Awake found no live creator, in which case there is
        // nothing to remove.
        if (roadCreator.IsAlive() && onRoadCreated is not null) roadCreator.OnRoadCreated -= onRoadCreated;
        base.OnDestroy();
    }

    public bool IsFeverMode { get; private set; }
    public float FeverDial => feverDial;
    public Car? PlayerCar => CarFactory.Instance?.PlayerCar;
    public List<RoadObject> activeRoads => roadCreator.IsAlive() ? roadCreator.ActiveRoads : NoRoads;

    /// <summary>The command line's mode for this run, else the stored choice, which counts for race only once race is open.</summary>
    public static bool ChosenMode()
    {
        // A mode set for this run decides alone: any value other than Race gives single play, even
        // if race is stored and unlocked.
        if (Tetherline.Shared.GameContent.IsLoaded && Tetherline.Shared.GameContent.Current.ModeForRun is { } forRun) return forRun == Tetherline.Shared.GameMode.Race;
        var user = CarUserDataManager.Instance;
        return PlayerPrefs.GetInt(MultiplayerConfigKey, 0) == 1 && user.IsAlive() && user.IsMultiplierUnlocked;
    }

    public bool IsMultiplayer
    {
        get => isMultiplayer;
        set
        {
            isMultiplayer = value;
            // The player has chosen: the command line's mode gives way.
            if (Tetherline.Shared.GameContent.IsLoaded) Tetherline.Shared.GameContent.Current.ModeForRun = null;
            PlayerPrefs.SetInt(MultiplayerConfigKey, value ? 1 : 0);
            var factory = CarFactory.Instance;
            // The old cars go before either branch brings in those of the new mode. The road
            // itself is not generated again here; only its index points are hidden or shown.
            if (factory.IsAlive()) factory.ClearCars();
            if (value)
            {
                SetRaceColorLevel();
                if (factory.IsAlive()) StartCoroutine(factory.CarGenerationRoutine());
                if (roadCreator.IsAlive()) roadCreator.HideIndexPoints();
            }
            else
            {
                if (levelUIHandler.IsAlive()) levelUIHandler.CurrentColorLevel = 0;
                if (levelUIHandler.IsAlive()) levelUIHandler.SetBackgroundColor();
                if (factory.IsAlive()) factory.UpdatePlayerCar();
                if (roadCreator.IsAlive()) roadCreator.ShowIndexPoints();
            }
        }
    }

    // A race is coloured by the player's rank.
    private void SetRaceColorLevel()
    {
        if (!levelUIHandler.IsAlive()) return;
        // Ranks count from 1 and colour levels from 0, so rank 5 uses level 4. Rank 0, or no user
        // data, gives -1.
        levelUIHandler.CurrentColorLevel = (CarUserDataManager.Instance?.CurrentRank ?? 0) - 1;
        levelUIHandler.SetBackgroundColor();
    }

    public int LengthOfRace => RaceLength(Port<IRaceRound>.Instance?.GameSettings.MaximumRankForMaximumDifficulty ?? 20, CarUserDataManager.Instance?.CurrentRank ?? 0);

    /// <summary>Pieces before the finish: 25 at rank 0, growing to 75 at the rank of maximum difficulty.</summary>
    public static int RaceLength(int maxRank, int rank)
    {
        // Guards the division below. With a maximum of 20, rank 3 gives 7.5, cut to 7, so 32
        // pieces; rank 10 gives 50, and ranks from 20 up stay at 75.
        if (maxRank <= 0) return 75;
        return (int)(Math.Min(maxRank, rank) * 50f / maxRank) + 25;
    }

    public void RefreshRoads() { if (roadCreator.IsAlive()) roadCreator.GenerateRoads(isMultiplayer); }

    public void StartRace()
    {
        var player = PlayerCar;
        if (!player.IsAlive()) return;
        var roads = activeRoads;
        // Places the player on the third piece, so the pin search below looks at pieces 2 and 3.
        // With a shorter road the last entered piece stays as it was.
        if (roads.Count > 2) player.LastEnteredRoad = roads[2];
        UpdateActivePin(player);
    }

    public void OnRoadCreated(RoadObject piece) => piece.OnCarEntered += onCarEntered ??= OnCarEnteredToRoad;

    public void OnCarEnteredToRoad(RoadObject road, Car car)
    {
        // Must be set before the mode handlers run, because UpdateActivePin searches for a pin
        // starting from this piece.
        car.LastEnteredRoad = road;
        if (isMultiplayer) CarEnteredInMultiplayerMode(road, car);
        else CarEnteredInSingleMode(road, car);
    }

    public void CarEnteredInSingleMode(RoadObject road, Car car)
    {
        if (road.IsLevelChangerBegin)
        {
            car.TransitionStart(road);
            if (levelUIHandler.IsAlive()) levelUIHandler.TransitionStart(road);
        }
        else if (road.IsLevelChangerMid)
        {
            if (levelUIHandler.IsAlive()) levelUIHandler.TransitionMid();
            car.TransitionMid();
        }
        else if (road.IsLevelChangerEnd)
        {
            car.TransitionEnd();
            if (levelUIHandler.IsAlive()) levelUIHandler.TransitionEnd();
        }
        PinStep(car);
        if (roadCreator.IsAlive()) roadCreator.CheckToCreateNewRoad(road);
    }

    public void CarEnteredInMultiplayerMode(RoadObject road, Car car)
    {
        // Every car stops at the finish, but only the player's arrival sets off confetti. The pin
        // and road steps below still run for the finish piece.
        if (road is RoadFinish finish)
        {
            car.StopCar();
            if (car == PlayerCar) finish.PlayConfetti();
        }
        PinStep(car);
        if (roadCreator.IsAlive()) roadCreator.CheckToCreateNewRoad(road);
    }

    // Around a half or full turn the rope keeps its pin until the turn is over; a back turn hands over early.
    private void PinStep(Car car)
    {
        // With a rope attached, a car without a recorded pin also waits here, since null is not a
        // back turn. The pin is then looked at again at the next piece the car enters.
        if (car.Swing.HasActiveRopeConnection && car.LastPinRoad is not RoadBackTurn) return;
        UpdateActivePin(car);
    }

    public void UpdateActivePin(Car car)
    {
        var roads = activeRoads;
        int a = car.LastEnteredRoad is null ? -1 : roads.IndexOf(car.LastEnteredRoad);
        int p = car.LastPinRoad is null ? -1 : roads.IndexOf(car.LastPinRoad);
        // Roads that are null or no longer listed count as -1. A pin level with or ahead of the
        // car is kept: entered 4 with pin 4 returns, entered 5 with pin 4 goes on. Past this line
        // a is at least 0.
        if (p >= a) return;

        bool isPlayer = car == PlayerCar;
        car.PinChanged();
        if (p >= 0)
        {
            // Pins are switched on and off only for the player's car; rivals just have theirs
            // recorded in LastPinRoad.
            if (isPlayer) car.LastPinRoad!.DeactivatePin();
            car.LastPinRoad = null;
        }
        // Takes the first piece with a pin among the entered one and the next. If neither has one,
        // no new pin is set and a later entry tries again.
        for (int i = a; i <= a + 1 && i < roads.Count; i++)
        {
            if (i < 0 || !roads[i].Pin) continue;
            car.LastPinRoad = roads[i];
            if (isPlayer) roads[i].ActivatePin();
            break;
        }
    }

    /// <summary>
    /// The search includes currentRoad itself, so a straight piece returns itself. It also comes
    /// back when it is not in the active list or no straight piece follows, so the result is never
    /// a missing road.
    /// </summary>
    public RoadObject GetNextStraightRoad(RoadObject currentRoad)
    {
        var roads = activeRoads;
        int from = roads.IndexOf(currentRoad);
        if (from < 0) return currentRoad;
        for (int i = from; i < roads.Count; i++)
            if (roads[i].GetRoadType() == RoadTypes.Straight) return roads[i];
        return currentRoad;
    }

    public void HandlePerfectRoads()
    {
        var roads = activeRoads;
        for (int i = 0; i < roads.Count; i++) roads[i].HandlePerfectRoad();
    }

    public void PerfectSuccess(Car car)
    {
        bool isPlayer = car == PlayerCar;
        var missions = MissionsManager.Instance;
        if (isPlayer)
        {
            // Has to run before the flag is set on the next line, so the score is reported just
            // once, at the first perfect turn.
            if (!AnyPerfectSuccess && missions.IsAlive()) missions.EventReport(MissionsType.ReachScoreWOPerfects, Port<IRaceRound>.Instance?.Score ?? 0);
            AnyPerfectSuccess = true;
            if (missions.IsAlive()) missions.EventReport(MissionsType.TotalPerfects, 1);
            // Counts one for each perfect turn until the player's first failure; after that
            // AnyPerfectFailed blocks it for good.
            if (!AnyPerfectFailed && missions.IsAlive()) missions.EventReport(MissionsType.ConsecInitialPerfects, 1);
            if (perfectText.IsAlive()) perfectText.ShowRoutine();
            // Read before car.OnPerfect, while the mission report at the end reads the streak
            // after it. Exactly 2 starts fever; higher values only give the heavy haptic, so a
            // running fever is not started again.
            int streak = car.PerfectStreak;
            if (streak > 2) KaltoHapticManager.Haptic(HapticTypes.HeavyImpact, false);
            else if (streak == 2)
            {
                FeverStart(car);
                KaltoHapticManager.Haptic(HapticTypes.Success, false);
            }
            else if (streak == 1) KaltoHapticManager.Haptic(HapticTypes.MediumImpact, false);
            else KaltoHapticManager.Haptic(HapticTypes.LightImpact, false);
        }
        car.OnPerfect();
        if (isPlayer && missions.IsAlive()) missions.EventReport(MissionsType.MaxConsecPerfectCount, car.PerfectStreak);
    }

    /// <summary>
    /// A rival's failure only resets that car's streak; the fever and the failure flag belong to
    /// the player.
    /// </summary>
    public void PerfectFail(Car car)
    {
        if (car == PlayerCar)
        {
            AnyPerfectFailed = true;
            if (IsFeverMode) FeverEnd(car);
        }
        car.PerfectStreak = 0;
    }

    // Made once: a fever starts and ends many times a game.
    private readonly TweenArgs feverStartArgs = new() { Name = FeverStartTween, Time = FeverTweenTime, EaseType = EaseType.easeOutCirc };
    private readonly TweenArgs feverEndArgs = new() { Name = FeverEndTween, Time = FeverTweenTime, EaseType = EaseType.easeOutCirc };

    /// <summary>
    /// Evaluated at each start and end of fever, so a changed motion setting takes effect from the
    /// next fade. The shared arguments must therefore get their Time before each ValueTo.
    /// </summary>
    private static float FeverTime => PlayerSettings.ReducedMotion ? CalmFeverTweenTime : FeverTweenTime;

    public void FeverStart(Car car)
    {
        MissionsManager.Instance?.EventReport(MissionsType.TimesEnteredFever, 1);
        IsFeverMode = true;
        feverStartArgs.Time = FeverTime;
        Tween.ValueTo(gameObject, feverDial, 1f, feverStartArgs, onFeverDialChange ??= OnFeverDialChange);
        var player = PlayerCar;
        if (player.IsAlive() && levelUIHandler.IsAlive()) player.UpdateCarTrailColor(levelUIHandler.GetCurrentLevelColor());
        car.SetPerfectCar();
    }

    public void FeverEnd(Car car)
    {
        // A fade-in that is still running would go on writing feverDial against the fade-out.
        Tween.Stop(gameObject, FeverStartTween);
        IsFeverMode = false;
        feverEndArgs.Time = FeverTime;
        Tween.ValueTo(gameObject, feverDial, 0f, feverEndArgs, onFeverDialChange ??= OnFeverDialChange);
        car.SetNormalCar();
    }

    public void OnFeverDialChange(float val)
    {
        // Stored first because ApplyFeverDial reads the field rather than taking the value.
        feverDial = val;
        ApplyFeverDial();
        if (levelUIHandler.IsAlive()) levelUIHandler.SetBackgroundColor();
    }

    /// <summary>
    /// Reapplies the present dial to the car and road without moving it, for use when something
    /// else, such as the level colour, has changed.
    /// </summary>
    public void UpdateFeverValues()
    {
        ApplyFeverDial();
        var player = PlayerCar;
        if (player.IsAlive() && levelUIHandler.IsAlive()) player.UpdateCarTrailColor(levelUIHandler.GetCurrentLevelColor());
    }

    private void ApplyFeverDial()
    {
        float c = Math.Clamp(feverDial, 0f, 1f);
        var player = PlayerCar;
        var settings = Port<IRaceRound>.Instance?.GameSettings;
        if (player.IsAlive() && settings is not null)
        {
            // Without a level handler both ends of the blend are the same colour, so the dial
            // changes only the trail's length.
            var level = levelUIHandler.IsAlive() ? levelUIHandler.GetCurrentLevelColor() : settings.TireTrailMin;
            var trail = TrailColorAt(settings.TireTrailMin, level, c);
            player.CurrentTrailColor = trail;
            player.UpdateTireTrailColors(trail);
            player.UpdateCarTrailLength(settings.CarTrailMin + c * (settings.CarTrailMax - settings.CarTrailMin));
        }
        // Outside the check above, so the road pieces are updated even when there is no player car
        // or settings.
        HandlePerfectRoads();
    }

    /// <summary>The tyre trail blends from its normal colour toward the level colour as the dial rises.</summary>
    public static Color TrailColorAt(Color min, Color level, float dial) =>
        new(Vector4.Lerp(min.ToVector4(), level.ToVector4(), Math.Clamp(dial, 0f, 1f)));
}
