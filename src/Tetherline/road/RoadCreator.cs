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

/// <summary>Lays the road piece by piece ahead of the cars and recycles pieces left behind.</summary>
public class RoadCreator : OvMonoBehaviour
{
    public static int ROAD_COUNT_IN_TRANSITION = 10;
    public static int POOL_COUNT = 20;
    public static int SCALE_DOWN_LEVEL = 3;

    public HighScoreLine? highScoreLine;
    public GameObject? progressBar;

    public int SpawnedRoadCount { get; private set; }
    public int PointCount { get; private set; }
    public RoadObject? InitialRoad { get; private set; }
    public List<RoadObject> ActiveRoads { get; private set; } = new();

    /// <summary>Raised once for each announced piece.</summary>
    public event Action<RoadObject>? OnRoadCreated;

    public List<RoadLevelDetails> roadLevels => GameManager.Instance?.GameSettings.RoadLevelColors ?? new List<RoadLevelDetails>();
    public int raceEndCount => RacingManager.Instance?.LengthOfRace ?? 0;

    /// <summary>Raises <see cref="OnRoadCreated"/>.</summary>
    protected void RaiseRoadCreated(RoadObject road) => OnRoadCreated?.Invoke(road);

    public void GenerateRoads(bool isMultiplayer)
    {
        // TODO(skeleton): fresh road: PointCount, clear, four straights, a half turn, fill to POOL_COUNT, InitialRoad = piece 2
    }

    public void ClearAllRoads()
    {
        // TODO(skeleton): return every piece newest first and reset the generator state (PointCount kept)
    }

    public void PickARandomRoad()
    {
        // TODO(skeleton): random pick from the allowed shapes (road/layout RoadPlanner)
    }

    public void SpawnWithType(RoadTypes type)
    {
        // TODO(skeleton): lay a piece of type (or the transition straights), number it, handle level transitions, announce it
    }

    public void CheckToCreateNewRoad(RoadObject road)
    {
        // TODO(skeleton): grow near the front; recycle behind in single play; lay the finish sequence in a race
    }

    public void HideIndexPoints()
    {
        foreach (var road in ActiveRoads) road.HideIndexPoint();
    }

    public void ShowIndexPoints()
    {
        foreach (var road in ActiveRoads) road.ShowIndexPoint();
    }

    public void SwitchToPerfectRoad()
    {
        foreach (var road in ActiveRoads) road.HandlePerfectRoad();
    }
}
