using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;

/// <summary>
/// Lays the road piece by piece ahead of the cars and recycles pieces left behind. The planner decides what
/// comes next and where; this builds it from the pool.
/// </summary>
public class RoadCreator : OvMonoBehaviour, IRoadPlanSink
{
    public static readonly int ROAD_COUNT_IN_TRANSITION = RoadPlanner.RoadCountInTransition;
    public static readonly int POOL_COUNT = RoadPlanner.PoolCount;
    public static readonly int SCALE_DOWN_LEVEL = RoadPlanner.ScaleDownLevel;
    /// <summary>A car this many pieces or fewer from the front makes the road grow.</summary>
    public const int GrowWithin = 9;

    public HighScoreLine? highScoreLine;
    [Unwired("optional: the race progress bar is not built")]
    public GameObject? progressBar;

    private RoadPlanner? planner;
    private List<RoadLevelDetails>? plannedLevels;
    private bool piecesPrepared;

    public int SpawnedRoadCount => planner?.SpawnedRoadCount ?? 0;
    public int PointCount => planner?.PointCount ?? 0;
    public int CurrentRoadLevel => planner?.CurrentRoadLevel ?? 0;
    public RoadObject? InitialRoad { get; private set; }
    public List<RoadObject> ActiveRoads { get; private set; } = new();

    /// <summary>Raised once for each announced piece.</summary>
    public event Action<RoadObject>? OnRoadCreated;

    public List<RoadLevelDetails> roadLevels => Tetherline.Shared.GameContent.Current.Settings.RoadLevelColors;
    public int raceEndCount => RaceLength();
    /// <summary>Pieces after which a race lays its finish; the race coordinator's length unless a test sets it.</summary>
    public Func<int> RaceLength { get; set; } = () => Port<IRoadRace>.Instance?.LengthOfRace ?? 0;
    /// <summary>The random source of the road; the road's own stream unless a test sets one.</summary>
    public IRoadRandom? Random { get; set; }
    /// <summary>The score the numbering of a new single-play road continues from.</summary>
    public Func<int> SavedScore { get; set; } = () => CarUserDataManager.Instance?.SavedScore ?? 0;
    /// <summary>The best score, for the line on the turn after it; none when it returns 0 or less.</summary>
    public Func<int> BestScore { get; set; } = () => (int)(CarUserDataManager.Instance?.HighScore ?? 0f);

    public RoadPlanner Planner => planner ??= NewPlanner();

    private RoadPlanner NewPlanner()
    {
        plannedLevels = roadLevels;
        return new RoadPlanner(plannedLevels, Random ?? new EngineRoadRandom(roadStream), this);
    }

    // The road draws from a stream of its own, restarted from the game's road seed whenever a road is laid
    // afresh, so nothing the player does moves the road ahead.
    private readonly RandomSource roadStream = new(0);
    private int? roadSeed;

    /// <summary>The seed of this game's road: the run's next road seed, drawn once per game.</summary>
    public int RoadSeed => roadSeed ??= (int)GameStreams.RoadSeeds.NextULong();

    /// <summary>Raises <see cref="OnRoadCreated"/>.</summary>
    protected void RaiseRoadCreated(RoadObject road) => OnRoadCreated?.Invoke(road);

    public void GenerateRoads(bool isMultiplayer)
    {
        var p = Planner;
        roadStream.Reseed(RoadSeed);
        ReturnAllPieces();
        InitialRoad = null;
        if (highScoreLine.IsAlive()) highScoreLine.gameObject.SetActive(false);
        p.RaceLength = raceEndCount;
        if (isMultiplayer) ReserveRaceRoad();
        p.GenerateFresh(isMultiplayer, isMultiplayer ? 0 : SavedScore());
        InitialRoad = ActiveRoads.Count > RoadPlanner.InitialRoadCount ? ActiveRoads[RoadPlanner.InitialRoadCount] : null;
    }

    public void ClearAllRoads()
    {
        ReturnAllPieces();
        Planner.Clear();
        InitialRoad = null;
    }

    private void ReturnAllPieces()
    {
        for (int i = ActiveRoads.Count - 1; i >= 0; i--)
            if (ActiveRoads[i]) ActiveRoads[i].Deactivate();
        ActiveRoads.Clear();
    }

    public void PickARandomRoad() => Planner.PickRandom();

    public void SpawnWithType(RoadTypes type) => Planner.SpawnWithType(type);

    public void CheckToCreateNewRoad(RoadObject road)
    {
        int i = ActiveRoads.IndexOf(road);
        if (i <= ActiveRoads.Count - (GrowWithin + 1)) return;
        if (ActiveRoads.Count == 0) return;
        var p = Planner;
        if (!p.IsMultiplayer)
        {
            var oldest = ActiveRoads[0];
            ActiveRoads.RemoveAt(0);
            oldest.Deactivate();
        }
        p.RaceLength = raceEndCount;
        p.GrowAhead();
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

    void IRoadPlanSink.Place(in PlannedPiece piece)
    {
        var road = TakeFromPool(piece.Kind, ScaleOf(piece));
        SetupRoad(road, piece);
        ActiveRoads.Add(road);
    }

    void IRoadPlanSink.Announce(in PlannedPiece piece)
    {
        // Announcements come for pieces just laid, newest first to look at.
        for (int i = ActiveRoads.Count - 1; i >= 0; i--)
        {
            var road = ActiveRoads[i];
            if (road.RoadCount != piece.RoadCount) continue;
            RaiseRoadCreated(road);
            return;
        }
    }

    /// <summary>The local scale a piece gets: its size, and a negative x for the left hand.</summary>
    private static Vector3 ScaleOf(in PlannedPiece piece)
    {
        float s = piece.Placement.Scale != 1f ? RoadDimensions.ScaledDown : 1f;
        return new Vector3(piece.Placement.Mirrored && IsTurn(piece.Kind) ? -s : s, s, s);
    }

    private static bool IsTurn(RoadTypes kind) => kind is not (RoadTypes.Straight or RoadTypes.ScalerRoad or RoadTypes.Finish);

    /// <summary>The pool kind (piece class name) that lays a piece of <paramref name="kind"/>.</summary>
    public static string PoolKindOf(RoadTypes kind) => kind switch
    {
        RoadTypes.RightHalfTurn or RoadTypes.LeftHalfTurn => nameof(RoadTurn),
        RoadTypes.RightFullTurn or RoadTypes.LeftFullTurn => nameof(FullTurnRoad),
        RoadTypes.RightBackTurn or RoadTypes.LeftBackTurn => nameof(RoadBackTurn),
        RoadTypes.ScalerRoad => nameof(RoadScaler),
        RoadTypes.Finish => nameof(RoadFinish),
        _ => nameof(RoadStraight),
    };

    /// <summary>Builds the rest of a race road's pieces before the race; new copies get their shapes prepared too.</summary>
    private void ReserveRaceRoad()
    {
        // A race keeps every piece it lays, as a child of this object, so both lists are sized for the whole
        // road up front.
        int pieces = RoadPiecePool.LongestRacePieces;
        ActiveRoads.EnsureCapacity(pieces);
        transform.ReserveChildren(pieces);
        var pooler = ObjectPooler.Instance;
        if (pooler.IsAlive() && RoadPiecePool.ReserveRace(pooler) > 0) piecesPrepared = false;
    }

    private RoadObject TakeFromPool(RoadTypes kind, Vector3 scale)
    {
        var pooler = ObjectPooler.Instance ?? throw new InvalidOperationException("RoadCreator: the scene has no ObjectPooler.");
        if (!piecesPrepared) PreparePooledPieces(pooler);
        string poolKind = PoolKindOf(kind);
        var road = TakeParkedWithScale(pooler, poolKind, scale) ?? pooler.GetPooledObject(poolKind) as RoadObject;
        return road ?? throw new InvalidOperationException($"RoadCreator: the pool has no free piece for {kind}.");
    }

    /// <summary>
    /// Builds the collider shapes of every parked piece, and of every parked gem that will lie on one, for
    /// each size and hand they can be laid with, before play, so laying a piece later only switches its
    /// colliders on.
    /// </summary>
    private void PreparePooledPieces(ObjectPooler pooler)
    {
        piecesPrepared = true;
        for (int k = 0; k < PooledPieceKinds.Length; k++)
        {
            var (poolKind, mirrors) = PooledPieceKinds[k];
            PrepareEverySize(pooler, poolKind, mirrors);
        }
        // Gems lie on straights and on both hands of turns, at either size.
        PrepareEverySize(pooler, RoadObject.GemPoolKind, mirrors: true);
    }

    private void PrepareEverySize(ObjectPooler pooler, string poolKind, bool mirrors)
    {
        if (!pooler.PoolDictionary.TryGetValue(poolKind, out var parked)) return;
        for (int i = 0; i < parked.Count; i++)
        {
            var item = parked[i];
            if (!item || item.gameObject.activeInHierarchy) continue;
            var t = item.transform;
            var kept = t.localScale;
            for (int size = 0; size < 2; size++)
            {
                float s = size == 0 ? 1f : RoadDimensions.ScaledDown;
                for (int hand = 0; hand < (mirrors ? 2 : 1); hand++)
                {
                    t.localScale = new Vector3(hand == 0 ? s : -s, s, s);
                    engine.Physics.PrepareParkedColliders(item.gameObject);
                }
            }
            t.localScale = kept;
            engine.Physics.PrepareParkedColliders(item.gameObject);
        }
    }

    private static readonly (string PoolKind, bool Mirrors)[] PooledPieceKinds =
    {
        (nameof(RoadStraight), false), (nameof(RoadScaler), false), (nameof(RoadFinish), false),
        (nameof(RoadTurn), true), (nameof(FullTurnRoad), true), (nameof(RoadBackTurn), true),
    };

    // A parked piece last used at the same scale keeps its collider shapes; any other must rebuild them.
    private static RoadObject? TakeParkedWithScale(ObjectPooler pooler, string poolKind, Vector3 scale) =>
        pooler.TakeParked(poolKind, scale, SameScale) as RoadObject;

    private static readonly Func<PoolableObject, Vector3, bool> SameScale =
        static (parked, scale) => parked is RoadObject && parked.transform.localScale == scale;

    private bool IsTurnAfterBest(int pointIndex)
    {
        int best = BestScore();
        return best > 0 && pointIndex == best + 1;
    }

    /// <summary>Puts a pooled piece where the planner laid it and gives it its layer, scale, hand, number and marks.</summary>
    private void SetupRoad(RoadObject road, in PlannedPiece piece)
    {
        var pose = piece.Placement.Pose;
        road.SetPosition(new Vector3(pose.Position, 0f));
        road.SetRotation(pose.Rotation);
        road.transform.SetParent(transform, true);
        road.ChangeSortLayer(piece.SortingLayer);
        if (piece.Placement.Scale != 1f) road.ScaleDown();
        else road.ScaleNormal();
        if (road is RoadTurn turn) turn.SetFlip(piece.Placement.Mirrored);
        road.RoadCount = piece.RoadCount;
        road.IsLevelChangerBegin = piece.IsLevelChangerBegin;
        road.IsLevelChangerMid = piece.IsLevelChangerMid;
        road.IsLevelChangerEnd = piece.IsLevelChangerEnd;
        if (piece.ShowArrows && road is RoadStraight straight) straight.AddForce(0f);
        if (piece.GemCount > 0) road.ShowKaltos(piece.GemCount);
        if (piece.PointIndex > 0)
        {
            road.SetPointIndex(piece.PointIndex, piece.PointTextColor);
            if (piece.ShowPointIndex) road.ShowIndexPoint(); else road.HideIndexPoint();
            if (piece.ShowPointIndex && highScoreLine.IsAlive() && IsTurnAfterBest(piece.PointIndex))
            {
                road.ShowHighScoreLine(highScoreLine);
                highScoreLine.ChangeSortingLayer(road.GetSortingLayerName());
            }
        }
    }
}
