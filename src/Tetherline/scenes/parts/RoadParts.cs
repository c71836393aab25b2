namespace Tetherline.Scenes.Parts;

public static class RoadParts
{
    public static void BuildGame(GameSceneContext ctx) { _ = ctx; }

}
