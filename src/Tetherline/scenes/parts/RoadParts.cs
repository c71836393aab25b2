using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Scenes.Parts;

/// <summary>The road: piece templates in the pool, the generator, the start banner, the best-score line and the perfect-turn texts.</summary>
public static class RoadParts
{
    /// <summary>Copies made up front: single play keeps about 21 pieces, mostly straights; a race keeps all it lays.</summary>
    private static readonly (Prefab Template, int Amount)[] Pieces =
    {
        (RoadPiecePrefabs.Straight, 24),
        (RoadPiecePrefabs.QuarterTurn, 10),
        (RoadPiecePrefabs.HalfTurn, 6),
        (RoadPiecePrefabs.BackTurn, 3),
        (RoadPiecePrefabs.Scaler, 1),
        (RoadPiecePrefabs.Finish, 1),
    };

    /// <summary>Every piece class as a pool item that grows on demand (a race keeps every piece it lays).</summary>
    public static void AddPieceTemplates(ObjectPooler pooler)
    {
        foreach (var (template, amount) in Pieces)
            pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = template, AmountToPool = amount, ShouldExpand = true });
    }

    public static void BuildGame(GameSceneContext ctx)
    {
        AddPieceTemplates(ctx.Get<ObjectPooler>(SharedKeys.ObjectPooler));

        var road = new GameObject("Road");
        var creator = road.AddComponent<RoadCreator>();
        creator.highScoreLine = RoadScenery.BuildHighScoreLine(road.transform);
        ctx.Shared[nameof(RoadCreator)] = creator;
        ctx.Shared[nameof(HighScoreLine)] = creator.highScoreLine;
        ctx.Shared[nameof(StartLine)] = RoadScenery.BuildStartLine(road.transform);
        ctx.Shared[nameof(PerfectText)] = RoadScenery.BuildPerfectText(ctx.HudLayer);
        ctx.Shared[nameof(ThrowCommentHandler)] = RoadScenery.BuildThrowComments(ctx.HudLayer);
    }
}
