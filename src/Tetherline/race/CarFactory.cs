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

/// <summary>Builds the player's car and, in a race, the field of computer cars; keeps the live ranking.</summary>
public class CarFactory : MonoSingleton<CarFactory>
{
    public static readonly Vector3[] BEGIN_POSITIONS =
    {
        new(-1.25f, 1.5f, 0f), new(-1.25f, -1.5f, 0f), new(1.25f, 1.5f, 0f), new(1.25f, -1.5f, 0f),
        new(0f, -3f, 0f), new(-1.25f, -4.5f, 0f), new(1.25f, -4.5f, 0f),
    };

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
    public List<CarSetup> selectedCarSetups = new();
    public bool isRacingPanelInitialized;
    public List<string> names = new();
    public PopupLoading? loadingPopup;

    public Car? PlayerCar { get; private set; }

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public Car? GenerateCar(CarSetup setup, DriverTypes driver, float difficulty)
    {
        // TODO(skeleton): pooled car of the setup's type, own driver copy, race index, OnTurn listener, name, pointer
        return null;
    }

    public DriverTypes DecideDriver()
    {
        // TODO(skeleton): SmartAI with chance 0.8, else NormalAI
        return DriverTypes.SmartAI;
    }

    public float DecideDifficulty()
    {
        // TODO(skeleton): random between the rank-interpolated lower and upper difficulty bounds
        return 0f;
    }

    public void UpdatePlayerCar()
    {
        // TODO(skeleton): (re)build the player's car at the start and point the camera at it
    }

    public void GenerateMultipleCars()
    {
        // TODO(skeleton): player car plus seven opponents at BEGIN_POSITIONS
    }

    public IEnumerator CarGenerationRoutine()
    {
        // TODO(skeleton): build the field step by step behind the loading popup
        yield break;
    }

    public IEnumerator SingleCarGenerationRoutine()
    {
        // TODO(skeleton): replace one random opponent behind the loading popup
        yield break;
    }

    public void OnGameStart()
    {
        // TODO(skeleton): in race mode fade out every car's name and pointer
    }

    public void OnTurn(Car car, bool isPerfect)
    {
        // TODO(skeleton): RacingManager.PerfectSuccess or PerfectFail
    }

    public void OnRaceFinish() => racingBar?.HideRacingPanel();

    public List<Car> GetCurrentRanking()
    {
        // TODO(skeleton): stable order by RoadIndex desc, RoadTriggerCount desc, EnterTime asc (fill a reused list)
        return carList;
    }

    public void UpdateRacingStats()
    {
        // TODO(skeleton): after the start: init the race panel once, re-rank, set CurrentRank, update the panel
    }

    public BaseControlInput? GetDriver(DriverTypes type)
    {
        var index = (int)type;
        return index >= 0 && index < drivers.Length ? drivers[index]?.Copy() : null;
    }

    public void ClearCars()
    {
        // TODO(skeleton): return every car to the pool, new empty lists, PlayerCar = none
    }

    public void ShowLoadingPopup()
    {
        // TODO(skeleton): show a loading popup from loadingTemplate if none is shown
    }

    public void HideLoadingPopup()
    {
        // TODO(skeleton): close the loading popup and forget it
    }
}
