using Microsoft.Xna.Framework;

namespace Tetherline.Road.Layout;

/// <summary>
/// Decides the road piece by piece: which kind comes next, where it stands, its layer, scale, number, level-change
/// marks and gems. The shape counters keep the road from curling into itself. Pure state and arithmetic: the
/// scene's road generator owns the pooled pieces, feeds this planner and builds what it is told.
/// </summary>
public sealed class RoadPlanner
{
    public const int RoadCountInTransition = 10;
    public const int PoolCount = 20;
    public const int ScaleDownLevel = 3;
    /// <summary>The piece of a fresh road on which the cars start.</summary>
    public const int InitialRoadCount = 2;
    public static readonly RoadPose FirstPiecePose = new(new Vector2(0f, -8.5f), 0f);

    private readonly IReadOnlyList<RoadLevelDetails> levels;
    private readonly IRoadRandom random;
    private readonly IRoadPlanSink sink;
    private readonly List<RoadTypes> candidates = new(8);

    private RoadPose? lastEnd;
    private int spawnedAfterTransitionStart;
    private int spawnedAfterTransitionEnd;
    private int forceToSpawnStraightCount;
    private RoadShapeCounters shape;

    public RoadPlanner(IReadOnlyList<RoadLevelDetails> levels, IRoadRandom random, IRoadPlanSink sink)
    {
        if (levels.Count == 0) throw new ArgumentException("the road needs at least one colour level", nameof(levels));
        this.levels = levels;
        this.random = random;
        this.sink = sink;
    }

    public bool IsMultiplayer { get; set; }
    /// <summary>Pieces after which a race lays its finish.</summary>
    public int RaceLength { get; set; }
    public int SpawnedRoadCount { get; private set; }
    public int PointCount { get; private set; }
    public int CurrentRoadLevel { get; private set; }
    public bool IsRoadHigh { get; private set; }
    public bool IsScaleDecreased { get; private set; }
    public bool IsInTransition { get; private set; }
    public bool HasAddedFinishRoad { get; private set; }
    public RoadShapeCounters Shape => shape;

    /// <summary>Forgets the road laid so far; the point count stays.</summary>
    public void Clear()
    {
        HasAddedFinishRoad = IsRoadHigh = IsInTransition = IsScaleDecreased = false;
        lastEnd = null;
        CurrentRoadLevel = SpawnedRoadCount = spawnedAfterTransitionStart = spawnedAfterTransitionEnd = 0;
        forceToSpawnStraightCount = 0;
        shape = default;
    }

    /// <summary>A fresh road: four straights, a quarter turn either way, then random pieces up to the pool size.</summary>
    /// <param name="savedScore">Single play continues its numbering from here; a race counts from 0.</param>
    public void GenerateFresh(bool isMultiplayer, int savedScore)
    {
        IsMultiplayer = isMultiplayer;
        PointCount = isMultiplayer ? 0 : savedScore;
        Clear();
        for (int i = 0; i < 4; i++) SpawnWithType(RoadTypes.Straight);
        SpawnWithType(random.Range(0, 2) == 1 ? RoadTypes.LeftHalfTurn : RoadTypes.RightHalfTurn);
        int n = PoolCount - SpawnedRoadCount;
        for (int i = 0; i < n && !HasAddedFinishRoad; i++) PickRandom();
    }

    /// <summary>
    /// One piece further ahead, once a car has come near the front and (in single play) the oldest piece has been
    /// recycled. A race past its length lays its finish run once, then a straight each time.
    /// </summary>
    public void GrowAhead()
    {
        if (SpawnedRoadCount <= RaceLength || !IsMultiplayer)
        {
            PickRandom();
            return;
        }
        SpawnWithType(RoadTypes.Straight);
        if (HasAddedFinishRoad) return;
        SpawnWithType(RoadTypes.Straight);
        SpawnWithType(RoadTypes.Straight);
        SpawnWithType(RoadTypes.Finish);
        SpawnWithType(RoadTypes.Straight);
        SpawnWithType(RoadTypes.Straight);
        HasAddedFinishRoad = true;
    }

    public void PickRandom()
    {
        if (IsInTransition || forceToSpawnStraightCount > 0)
        {
            SpawnWithType(RoadTypes.Straight);
            return;
        }
        bool offerBackTurns = shape.CanAddBackTurn && ((IsMultiplayer && SpawnedRoadCount > 15) || CurrentRoadLevel > 0)
            && random.Range(0, 3) == 1;
        shape.FillCandidates(candidates, offerBackTurns);
        SpawnWithType(candidates[random.Range(0, candidates.Count)]);
    }

    public void SpawnWithType(RoadTypes type)
    {
        PlannedPiece piece;
        if (IsInTransition && spawnedAfterTransitionStart < RoadCountInTransition)
        {
            if (spawnedAfterTransitionStart == 0) sink.Place(Lay(RoadTypes.Straight));
            spawnedAfterTransitionStart++;
            piece = Lay(RoadTypes.Straight);
            bool decorated = spawnedAfterTransitionStart < RoadCountInTransition - 1;
            piece = piece with
            {
                IsLevelChangerBegin = spawnedAfterTransitionStart == 1,
                ShowArrows = decorated,
                GemCount = decorated ? Math.Min(CurrentRoadLevel + 3, 6) : 0,
            };
        }
        else
        {
            piece = Lay(type switch
            {
                RoadTypes.RightHalfTurn or RoadTypes.LeftHalfTurn or RoadTypes.RightFullTurn or RoadTypes.LeftFullTurn
                    or RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn or RoadTypes.ScalerRoad or RoadTypes.Finish => type,
                _ => RoadTypes.Straight,
            });
            // The back turn stays on the old layer; the road after it crosses over or under.
            if (type is RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn) IsRoadHigh = !IsRoadHigh;
            if (type != RoadTypes.Straight && type != RoadTypes.Finish) forceToSpawnStraightCount = 1;
        }

        if (!IsInTransition)
        {
            spawnedAfterTransitionEnd++;
            if (type != RoadTypes.Straight && type != RoadTypes.ScalerRoad)
            {
                PointCount++;
                piece = piece with
                {
                    PointIndex = PointCount,
                    PointTextColor = levels[CurrentRoadLevel].TextColor,
                    ShowPointIndex = !IsMultiplayer,
                };
            }
        }

        bool placed = false;
        if (!IsMultiplayer)
        {
            if (spawnedAfterTransitionEnd > 5 && !IsInTransition && CurrentRoadLevel < levels.Count - 1
                && PointCount > levels[CurrentRoadLevel + 1].PointToChange)
            {
                IsInTransition = true;
                spawnedAfterTransitionStart = 0;
                spawnedAfterTransitionEnd = 0;
            }
            if (spawnedAfterTransitionStart == RoadCountInTransition - 3) piece = piece with { IsLevelChangerMid = true };
            if (IsInTransition && spawnedAfterTransitionStart >= RoadCountInTransition)
            {
                piece = piece with { IsLevelChangerEnd = true };
                IsInTransition = false;
                CurrentRoadLevel++;
                if (CurrentRoadLevel == ScaleDownLevel)
                {
                    // Laid after this piece but announced before it.
                    sink.Place(piece);
                    placed = true;
                    SpawnWithType(RoadTypes.ScalerRoad);
                }
            }
        }

        shape.Add(type);
        if (!placed) sink.Place(piece);
        sink.Announce(piece);
    }

    /// <summary>Places a piece of <paramref name="kind"/> at the end of the road and moves the end on.</summary>
    private PlannedPiece Lay(RoadTypes kind)
    {
        if (kind is RoadTypes.Straight or RoadTypes.ScalerRoad) forceToSpawnStraightCount--;
        var pose = lastEnd ?? FirstPiecePose;
        // The scaler itself keeps its size; everything after it is smaller.
        var placement = new RoadPlacement(pose, IsScaleDecreased ? RoadDimensions.ScaledDown : 1f, RoadGeometry.IsMirrored(kind));
        if (kind == RoadTypes.ScalerRoad) IsScaleDecreased = true;
        var exit = placement.TransformPose(RoadGeometry.TemplateFor(kind).Exit);
        exit = exit with { Rotation = RoadPose.NormalizeDegrees(exit.Rotation) };
        var piece = new PlannedPiece
        {
            Kind = kind,
            Placement = placement,
            Exit = exit,
            IsHigh = IsRoadHigh,
            RoadCount = SpawnedRoadCount,
        };
        lastEnd = exit;
        SpawnedRoadCount++;
        return piece;
    }
}
