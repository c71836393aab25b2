using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Scenes.Parts;

/// <summary>The road: piece templates in the pool, the generator, the start banner, the best-score line and the perfect-turn texts.</summary>
public static class RoadParts
{
    /// <summary>Every piece class as a pool item (the amounts live with the pieces).</summary>
    public static void AddPieceTemplates(ObjectPooler pooler) => RoadPiecePool.AddTemplates(pooler);

    public static void BuildGame(GameSceneContext ctx)
    {
        AddPieceTemplates(ctx.Get<ObjectPooler>(SharedKeys.ObjectPooler));

        var road = new GameObject("Road");
        var creator = road.AddComponent<RoadCreator>();
        creator.highScoreLine = RoadSceneryBuilder.BuildHighScoreLine(road.transform);
        ctx.Shared[nameof(RoadCreator)] = creator;
        ctx.Shared[nameof(HighScoreLine)] = creator.highScoreLine;
        ctx.Shared[nameof(StartLine)] = RoadSceneryBuilder.BuildStartLine(road.transform);
        ctx.Shared[nameof(PerfectText)] = RoadSceneryBuilder.BuildPerfectText(ctx.HudLayer);
        ctx.Shared[nameof(ThrowCommentHandler)] = RoadSceneryBuilder.BuildThrowComments(ctx.HudLayer);
    }
}
