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

/// <summary>Joins road and cars in both modes: active pins, perfect streak, fever, level transitions.</summary>
public class RacingManager : MonoSingleton<RacingManager>
{
    public const string MultiplayerConfigKey = "MultiplayerConfigKey";

    public RoadCreator? roadCreator;
    public LevelChangerUIHandler? levelUIHandler;
    public PerfectText? perfectText;
    public bool isMultiplayer;
    public float feverDial;
    public bool AnyPerfectSuccess;
    public bool AnyPerfectFailed;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake()
    {
        // TODO(skeleton): read MultiplayerConfigKey, set the background colour, subscribe to roadCreator.OnRoadCreated
    }

    public bool IsFeverMode { get; private set; }
    public float FeverDial => feverDial;
    public Car? PlayerCar => CarFactory.Instance?.PlayerCar;
    public List<RoadObject> activeRoads => roadCreator?.ActiveRoads ?? new List<RoadObject>();

    public bool IsMultiplayer
    {
        get => isMultiplayer;
        set
        {
            isMultiplayer = value;
            // TODO(skeleton): store the key, clear cars, set the colour level and rebuild the field for the mode
        }
    }

    public int LengthOfRace
    {
        get
        {
            // TODO(skeleton): (int)(min(MaxRank, rank) x 50 / MaxRank) + 25
            return 25;
        }
    }

    public void RefreshRoads() => roadCreator?.GenerateRoads(isMultiplayer);

    public void StartRace()
    {
        // TODO(skeleton): player's LastEnteredRoad = active piece 2; UpdateActivePin(player)
    }

    public void OnRoadCreated(RoadObject piece) => piece.OnCarEntered += OnCarEnteredToRoad;

    public void OnCarEnteredToRoad(RoadObject road, Car car)
    {
        car.LastEnteredRoad = road;
        if (isMultiplayer) CarEnteredInMultiplayerMode(road, car);
        else CarEnteredInSingleMode(road, car);
    }

    public void CarEnteredInSingleMode(RoadObject road, Car car)
    {
        // TODO(skeleton): level-changer begin/mid/end calls, pin step, CheckToCreateNewRoad
    }

    public void CarEnteredInMultiplayerMode(RoadObject road, Car car)
    {
        // TODO(skeleton): finish piece: StopCar (+confetti for the player); pin step, CheckToCreateNewRoad
    }

    public void UpdateActivePin(Car car)
    {
        // TODO(skeleton): move the car's LastPinRoad to the first pinned piece at or after its last entered one
    }

    public RoadObject GetNextStraightRoad(RoadObject currentRoad)
    {
        // TODO(skeleton): first Straight-type active piece from currentRoad on, else currentRoad
        return currentRoad;
    }

    public void HandlePerfectRoads()
    {
        foreach (var road in activeRoads) road.HandlePerfectRoad();
    }

    public void PerfectSuccess(Car car)
    {
        // TODO(skeleton): missions, pop-up, haptics and fever start at the third perfect; car.OnPerfect
    }

    public void PerfectFail(Car car)
    {
        // TODO(skeleton): player: AnyPerfectFailed, end fever; every car: streak 0
    }

    public void FeverStart(Car car)
    {
        // TODO(skeleton): mission, IsFeverMode, "FeverStart" dial tween to 1, trail colour, SetPerfectCar
    }

    public void FeverEnd(Car car)
    {
        // TODO(skeleton): stop "FeverStart", IsFeverMode false, "FeverEnd" dial tween to 0, SetNormalCar
    }

    public void OnFeverDialChange(float val)
    {
        // TODO(skeleton): dial, tyre-trail colour and car trail length of the player, perfect roads, background
        feverDial = val;
    }

    public void UpdateFeverValues()
    {
        // TODO(skeleton): apply the current dial to trails and roads, trail colour = level colour
    }
}
