/*
 * Fills the starting area of a race: the player's car goes to the starting point and the opponents
 * to offsets from it, through GenerateCar, which takes a pooled car, gives it a driver and a name
 * and subscribes to its events. GenerateMultipleCars does this in one go, CarGenerationRoutine
 * spreads it over time behind a loading popup, and Update now and then swaps an opponent before a
 * multiplayer start. These paths share carList, with selectedCarSetups and names steering later
 * picks. Once the round has started, UpdateRacingStats turns carList into ranks for the race bar.
 * Cars leave through ReturnToPool, which undoes the event subscriptions.
 */
using Tetherline.App;
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Core;

/// <summary>Builds the player's car and, in a race, the field of computer cars; keeps the live ranking.</summary>
public class CarFactory : MonoSingleton<CarFactory>
{
    /// <summary>
    /// Offsets from carStartingPoint, one per opponent, so the length of this array is also the
    /// number of opponents. The player's car stands on the point itself, which is why no entry is
    /// zero.
    /// </summary>
    public static readonly Vector3[] BEGIN_POSITIONS =
    {
        new(-1.25f, 1.5f, 0f), new(-1.25f, -1.5f, 0f), new(1.25f, 1.5f, 0f), new(1.25f, -1.5f, 0f),
        new(0f, -3f, 0f), new(-1.25f, -4.5f, 0f), new(1.25f, -4.5f, 0f),
    };

    public const float SmartDriverChance = 0.8f;
    /// <summary>
    /// Upper bound on redraws in PickSetup, so that a catalogue smaller than the field cannot keep
    /// it looping.
    /// </summary>
    public const int DistinctTrials = 50;
    public const int LobbySwapFrameStep = 5;
    public const int LobbySwapOdds = 400;

    public Transform? carsParent;
    public List<CarTemplates> carTemplates = new();
    /// <summary>Driver prototypes indexed by <see cref="DriverTypes"/>.</summary>
    public BaseControlInput?[] drivers = Array.Empty<BaseControlInput?>();
    public Camera2DFollow? camera2DFollow;
    public Transform? carStartingPoint;
    public RacingPanelHandler? racingBar;
    public PopupLoading? loadingTemplate;
    public GameObject? currencyPanel;
    public List<Car> carList = new();
    /// <summary>
    /// Setups in use by the field, the player's included; PickSetup avoids them and RemoveCar
    /// releases them.
    /// </summary>
    public List<CarSetup> selectedCarSetups = new();
    public bool isRacingPanelInitialized;
    public List<string> names = new();
    [Unwired("the loading popup while it is open")]
    public PopupLoading? loadingPopup;
    /// <summary>Where the cars come from when the player data manager is not there (a scene run on its own).</summary>
    public CarCatalogue? fallbackCatalogue;

    private readonly List<Car> ranking = new();
    private readonly List<Vector3> freeOffsets = new();
    /// <summary>
    /// Kept so that ReturnToPool can unsubscribe the same handlers GenerateCar subscribed; null
    /// until the first car is built.
    /// </summary>
    private Action<Car, bool>? onTurn;
    private Action<Car>? onWrecked;

    /// <summary>The soot a wreck leaves on the road.</summary>
    public static readonly Color WreckScorchColor = new(34, 24, 22);

    public Car? PlayerCar { get; private set; }

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    private CarCatalogue? Catalogue => CarUserDataManager.Instance?.carDetails ?? fallbackCatalogue;

    /// <summary>
    /// Whether the lobby waits this frame: while a popup is open no opponent is swapped. A replay reads it
    /// here, as the factory saw it, and a playback answers it as the recorded game's lobby was.
    /// </summary>
    public Func<bool> LobbyWaits { get; set; } = static () => PopupManager.Instance is { } popups && popups.IsAlive() && popups.ActivePopupCount > 0;

    // Frames of this game's lobby, counted here: the engine's own count depends on the games before.
    private int lobbyFrames;

    protected override void Update()
    {
        // A held game (the window's focus, a menu) swaps nobody either.
        if (engine.FramePaused || LobbyWaits()) return;
        if (!(RacingManager.Instance?.IsMultiplayer ?? false)) return;
        var game = Port<IRaceRound>.Instance;
        if (game is not null && (game.IsStarted || game.IsStartAnimationPlaying)) return;
        // The short circuit matters: with three cars or fewer the frame is not even counted.
        // Otherwise each fifth counted frame goes on to the draw.
        if (carList.Count <= 3 || ++lobbyFrames % LobbySwapFrameStep != 0) return;
        // One value in 400 on each fifth frame gives a swap about once in 2000 counted frames on
        // average, roughly 33 seconds at 60 frames a second.
        if (GameStreams.Field.Range(0, LobbySwapOdds) == 1) StartCoroutine(SingleCarGenerationRoutine());
    }

    /// <summary>
    /// Returns null, after logging, when there is no template, pool or free car; nothing has been
    /// added to the lists by then. The position is left to the caller, which knows the car's place
    /// on the grid.
    /// </summary>
    public Car? GenerateCar(CarSetup setup, DriverTypes driver, float difficulty)
    {
        var template = TemplateFor(setup.Type);
        var pooler = ObjectPooler.Instance;
        if (template is null || !pooler.IsAlive())
        {
            Debug.LogError("CarFactory: no car template or pool for " + setup.Type + ".");
            return null;
        }
        var car = template.Take(pooler);
        if (car is null)
        {
            Debug.LogError("CarFactory: the pool has no free " + setup.Type + ".");
            return null;
        }
        if (carsParent) car.transform.SetParent(carsParent);

        car.Driver = GetDriver(driver);
        if (car.Driver is AIControlInput ai) ai.Difficulty = difficulty;
        if (carStartingPoint.IsAlive()) car.transform.rotation = carStartingPoint.rotation;
        car.ChangeSelectedCar(setup);

        // Must come before the Add below: FreeRaceIndex reads the cars already in the field, and
        // the new one may still carry an index from earlier use.
        car.RaceIndex = FreeRaceIndex();
        carList.Add(car);
        // A pooled car can come back here many times, so this pairs with the unsubscribing in
        // ReturnToPool; without that, one turn would be reported more than once.
        car.OnTurn += onTurn ??= OnTurn;
        car.OnWrecked += onWrecked ??= OnCarWrecked;

        string name = NameHelper.GetNameExcept(names);
        names.Add(name);
        car.DriverName = name;
        car.SetNameAndPointer();

        selectedCarSetups.Add(setup);
        return car;
    }

    private CarTemplates? TemplateFor(CarTypes type)
    {
        for (int i = 0; i < carTemplates.Count; i++)
            if (carTemplates[i].Type == type) return carTemplates[i];
        return null;
    }

    // Pins keep one joint per race index, so no two cars of the field may share one.
    private int FreeRaceIndex()
    {
        // The count is free as long as nobody has left. After a removal it may be taken: with 0, 2
        // and 3 held, the count 3 is in use, so the scan from zero returns 1.
        int index = carList.Count;
        if (!IsRaceIndexHeld(index)) return index;
        for (index = 0; IsRaceIndexHeld(index); index++) { }
        return index;
    }

    private bool IsRaceIndexHeld(int index)
    {
        for (int i = 0; i < carList.Count; i++) if (carList[i].RaceIndex == index) return true;
        return false;
    }

    public DriverTypes DecideDriver() => GameStreams.Field.Value < SmartDriverChance ? DriverTypes.SmartAI : DriverTypes.NormalAI;

    public float DecideDifficulty()
    {
        var settings = GameContent.Current.Settings;
        int rank = CarUserDataManager.Instance?.CurrentRank ?? 0;
        // When the range has collapsed to a single value, lower is used directly and no random
        // number is drawn.
        return DifficultyRange(settings, rank, out float lower, out float upper) ? GameStreams.Field.Range(lower, upper) : lower;
    }

    /// <summary>The difficulty range of computer drivers at the player's rank; false when it is a single value.</summary>
    public static bool DifficultyRange(GameSettings settings, int rank, out float lower, out float upper)
    {
        int max = settings.MaximumRankForMaximumDifficulty;
        // Ranks past the maximum stay at full difficulty, and a maximum of zero gives the easiest
        // range instead of dividing by zero. With a maximum of 20, rank 5 gives t = 0.25, so a
        // lower bound running from 0.2 to 0.6 becomes 0.3.
        float t = max == 0 ? 0f : Math.Clamp((float)rank / max, 0f, 1f);
        lower = settings.MinimumLowerDifficulty + t * (settings.MaximumLowerDifficulty - settings.MinimumLowerDifficulty);
        upper = settings.MinimumHigherDifficulty + t * (settings.MaximumHigherDifficulty - settings.MinimumHigherDifficulty);
        return upper > lower;
    }

    public void UpdatePlayerCar()
    {
        var user = CarUserDataManager.Instance;
        var catalogue = Catalogue;
        // Falls back to the starter car twice over: when there is no player data, and when the
        // selected id is not in the catalogue.
        var setup = catalogue?.FindById(user.IsAlive() ? user.SelectedCarId : CarCatalogue.StarterCarId) ?? catalogue?.FindById(CarCatalogue.StarterCarId);
        if (setup is null)
        {
            Debug.LogError("CarFactory: no car in the catalogue for the player.");
            return;
        }
        // The old car goes only after a setup has been found, so a failed lookup leaves the
        // present car in place. Removing it first also releases its race index and setup for the
        // new one.
        if (PlayerCar.IsAlive())
        {
            RemoveCar(PlayerCar);
            PlayerCar = null;
        }
        PlayerCar = GenerateCar(setup, DriverTypes.Player, 0f);
        if (!PlayerCar.IsAlive()) return;
        if (carStartingPoint.IsAlive()) PlayerCar.transform.position = carStartingPoint.position;
        if (camera2DFollow.IsAlive())
        {
            camera2DFollow.Target = PlayerCar.transform;
            camera2DFollow.SetInitialPosition(PlayerCar.transform.position);
        }
    }

    public void GenerateMultipleCars()
    {
        UpdatePlayerCar();
        for (int i = 0; i < BEGIN_POSITIONS.Length; i++) PlaceOpponent(BEGIN_POSITIONS[i]);
    }

    private void PlaceOpponent(Vector3 offset)
    {
        var catalogue = Catalogue;
        if (catalogue is null || catalogue.Count == 0) return;
        var setup = PickSetup(catalogue);
        var car = GenerateCar(setup, DecideDriver(), DecideDifficulty());
        if (car.IsAlive() && carStartingPoint.IsAlive()) car.transform.position = carStartingPoint.position + offset;
    }

    /// <summary>
    /// Draws until it meets a setup not yet in the field. After 50 misses the last draw is used
    /// although it is a duplicate, so a small catalogue still fills the grid. The catalogue must
    /// not be empty, which PlaceOpponent checks.
    /// </summary>
    private CarSetup PickSetup(CarCatalogue catalogue)
    {
        CarSetup pick = catalogue[0];
        for (int i = 0; i < DistinctTrials; i++)
        {
            pick = catalogue[GameStreams.Field.Range(0, catalogue.Count)];
            if (!selectedCarSetups.Contains(pick)) break;
        }
        return pick;
    }

    public IEnumerator CarGenerationRoutine()
    {
        ShowLoadingPopup();
        UpdatePlayerCar();
        names.Clear();
        freeOffsets.Clear();
        freeOffsets.AddRange(BEGIN_POSITIONS);
        for (int i = 0; i < BEGIN_POSITIONS.Length; i++)
        {
            // Drawing from the offsets still free and removing the pick fills the grid in random
            // order without using a place twice. Seven waits of 0.05 to 0.4 seconds make about
            // 0.35 to 2.8 seconds in total.
            int pick = GameStreams.Field.Range(0, freeOffsets.Count);
            PlaceOpponent(freeOffsets[pick]);
            freeOffsets.RemoveAt(pick);
            yield return new WaitForSeconds(GameStreams.Field.Range(0.05f, 0.4f));
        }
        HideLoadingPopup();
    }

    public IEnumerator SingleCarGenerationRoutine()
    {
        ShowLoadingPopup();
        Car? leaving = null;
        // Ten tries at finding somebody other than the player; if they all miss, nobody leaves and
        // the popup just closes after the wait.
        for (int i = 0; i < 10 && carList.Count > 0; i++)
        {
            var candidate = carList[GameStreams.Field.Range(0, carList.Count)];
            if (candidate != PlayerCar) { leaving = candidate; break; }
        }
        var offset = Vector3.Zero;
        if (leaving.IsAlive())
        {
            // Read before the car goes back to the pool, and made relative to the starting point
            // because PlaceOpponent adds that point again. The newcomer thus takes the vacated
            // place.
            offset = leaving.transform.position - (carStartingPoint.IsAlive() ? carStartingPoint.position : Vector3.Zero);
            RemoveCar(leaving);
        }
        yield return new WaitForSeconds(GameStreams.Field.Range(0.45f, 0.7f));
        if (leaving.IsAlive()) PlaceOpponent(offset);
        HideLoadingPopup();
    }

    /// <summary>
    /// Takes a car out of the field and releases its setup, matched by image, for later picks.
    /// PlayerCar is not touched, so a caller removing the player's car must clear it, as
    /// UpdatePlayerCar does.
    /// </summary>
    private void RemoveCar(Car car)
    {
        var image = car.CarDetails?.Image;
        if (image is not null)
            for (int i = selectedCarSetups.Count - 1; i >= 0; i--)
                if (selectedCarSetups[i].Image == image) selectedCarSetups.RemoveAt(i);
        carList.Remove(car);
        ReturnToPool(car);
    }

    private void ReturnToPool(Car car)
    {
        if (onTurn is not null) car.OnTurn -= onTurn;
        if (onWrecked is not null) car.OnWrecked -= onWrecked;
        if (car) car.Deactivate();
    }

    public void OnGameStart()
    {
        if (!(RacingManager.Instance?.IsMultiplayer ?? false)) return;
        for (int i = 0; i < carList.Count; i++) carList[i].FadeOutNameAndPointer();
    }

    public void OnTurn(Car car, bool isPerfect)
    {
        var racing = RacingManager.Instance;
        if (!racing.IsAlive()) return;
        if (isPerfect) racing.PerfectSuccess(car);
        else racing.PerfectFail(car);
    }

    private static void OnCarWrecked(Car car)
    {
        var splatters = Orvane.Splatter.SplatterSystem.Instance;
        if (splatters.IsAlive()) splatters.LeaveSplatter(car.transform.position, WreckScorchColor);
    }

    public void OnRaceFinish() { if (racingBar.IsAlive()) racingBar.HideRacingPanel(); }

    /// <summary>The cars by race progress; the list is reused, so copy it to keep it.</summary>
    public List<Car> GetCurrentRanking()
    {
        ranking.Clear();
        // Insertion sort: each car moves up past those it outranks, which is cheap for a field of
        // about eight.
        for (int i = 0; i < carList.Count; i++)
        {
            var car = carList[i];
            int j = ranking.Count - 1;
            // Insertion keeps cars that tie on every key in their list order.
            while (j >= 0 && RanksAbove(car, ranking[j])) j--;
            ranking.Insert(j + 1, car);
        }
        return ranking;
    }

    /// <summary>
    /// Compares road index, then triggers passed on that road, then the earlier enter time. At road
    /// 5 with 2 triggers each, a car that entered at 9.5 ranks above one at 10.0. A full tie is
    /// false both ways, which keeps the sort stable.
    /// </summary>
    public static bool RanksAbove(Car a, Car b)
    {
        var x = a.RacingStats;
        var y = b.RacingStats;
        if (x.RoadIndex != y.RoadIndex) return x.RoadIndex > y.RoadIndex;
        if (x.RoadTriggerCount != y.RoadTriggerCount) return x.RoadTriggerCount > y.RoadTriggerCount;
        return x.EnterTime < y.EnterTime;
    }

    public void UpdateRacingStats()
    {
        if (!(Port<IRaceRound>.Instance?.IsStarted ?? false)) return;
        // Done once, on the first report after the start: the race bar is set up before
        // UpdateRanks below uses it, and the currency panel makes way.
        if (!isRacingPanelInitialized)
        {
            isRacingPanelInitialized = true;
            if (PlayerCar.IsAlive() && racingBar.IsAlive()) racingBar.Initialize(PlayerCar);
            if (currencyPanel.IsAlive()) currencyPanel.SetActive(false);
        }
        var order = GetCurrentRanking();
        // Ranks count from zero: the leader has 0.
        for (int i = 0; i < order.Count; i++) order[i].CurrentRank = i;
        if (racingBar.IsAlive()) racingBar.UpdateRanks(order);
    }

    public BaseControlInput? GetDriver(DriverTypes type)
    {
        var index = (int)type;
        // Each car gets a copy of the prototype, since GenerateCar writes a difficulty into it. A
        // type outside the array or an empty slot gives null, and the car then has no driver.
        return index >= 0 && index < drivers.Length ? drivers[index]?.Copy() : null;
    }

    public void ClearCars()
    {
        // Calls ReturnToPool and not RemoveCar, which would shrink carList during this loop. The
        // lists are then replaced, so a holder of the old ones keeps their contents.
        for (int i = 0; i < carList.Count; i++) ReturnToPool(carList[i]);
        selectedCarSetups = new List<CarSetup>();
        carList = new List<Car>();
        PlayerCar = null;
    }

    public void ShowLoadingPopup()
    {
        // An open popup is kept, so overlapping calls do not stack a second one.
        if (loadingPopup || !loadingTemplate.IsAlive()) return;
        loadingPopup = PopupBase.Instantiate(loadingTemplate);
        PopupManager.Instance?.Show(loadingPopup, 0f, false);
    }

    public void HideLoadingPopup()
    {
        if (!loadingPopup.IsAlive()) return;
        loadingPopup.Close(0f);
        loadingPopup = null;
    }
}
