namespace Tetherline.Scenes.Parts;

/// <summary>Game flow: managers, camera, canvas and its layers (foundation); start screen, tutorial, race coordinator (game).</summary>
public static class FlowParts
{
    public static void BuildFoundation(GameSceneContext ctx) { _ = ctx; }
    public static void BuildGame(GameSceneContext ctx) { _ = ctx; }
}
