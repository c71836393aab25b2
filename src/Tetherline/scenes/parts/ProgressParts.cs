namespace Tetherline.Scenes.Parts;

public static class ProgressParts
{
    public static void BuildGame(GameSceneContext ctx) { _ = ctx; }
    public static void BuildPermanent(Tetherline.App.GameContent content) { _ = content; }
}
