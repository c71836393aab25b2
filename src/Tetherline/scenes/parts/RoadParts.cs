using Orvane;
using Orvane.Splatter;
using Tetherline.Platform.Core;

namespace Tetherline.Scenes.Parts;

/// <summary>The road: piece templates in the pool, the generator, the start banner, the best-score line and the perfect-turn texts.</summary>
public static class RoadParts
{
    /// <summary>Every piece class as a pool item (the amounts live with the pieces).</summary>
    public static void AddPieceTemplates(ObjectPooler pooler) => RoadPiecePool.AddTemplates(pooler);

    public static void BuildGame(GameSceneContext ctx)
    {
        AddPieceTemplates(ctx.Pooler);

        var road = new GameObject("Road");
        var creator = road.AddComponent<RoadCreator>();
        creator.highScoreLine = RoadSceneryBuilder.BuildHighScoreLine(road.transform);
        ctx.Road = creator;
        ctx.StartLine = RoadSceneryBuilder.BuildStartLine(road.transform);
        ctx.PerfectText = RoadSceneryBuilder.BuildPerfectText(ctx.HudLayer);
        RoadSceneryBuilder.BuildThrowComments(ctx.HudLayer);
        SplatterBuilder.Build(road.transform, ctx.Pooler);
    }
}
