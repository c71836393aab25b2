using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Scenes.Parts;

namespace Tetherline.Scenes;

/// <summary>
/// "GameScene": one game. Built in code part by part; each subsystem builds its own objects and
/// interface and leaves what others need in the context. Awake runs once the whole scene exists.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";

    public static void Build(Scene scene)
    {
        // Objects made during play belong to the game, so they leave with it on a retry.
        Engine.Current.Scenes.SetActiveScene(scene);
        var ctx = new GameSceneContext(scene, GameContent.Current);
        FlowParts.BuildFoundation(ctx);
        ServicesParts.BuildGame(ctx);
        RoadParts.BuildGame(ctx);
        CarParts.BuildGame(ctx);
        ProgressParts.BuildGame(ctx);
        RewardsParts.BuildGame(ctx);
        FlowParts.BuildGame(ctx);
    }
}
