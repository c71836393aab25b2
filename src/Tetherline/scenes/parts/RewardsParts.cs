namespace Tetherline.Scenes.Parts;

public static class RewardsParts
{
    public static void BuildGame(GameSceneContext ctx) { _ = ctx; }

}
