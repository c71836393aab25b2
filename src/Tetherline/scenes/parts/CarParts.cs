namespace Tetherline.Scenes.Parts;

public static class CarParts
{
    public static void BuildGame(GameSceneContext ctx) { _ = ctx; }

}
