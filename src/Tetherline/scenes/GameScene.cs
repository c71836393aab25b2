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
    public const string Name = GameManager.SceneName;

    /// <summary>The parts in build order; a part reads only what the parts before it left.</summary>
    public static readonly IReadOnlyList<(string Name, Action<GameSceneContext> Build)> Parts = new (string, Action<GameSceneContext>)[]
    {
        ("Records", RecordsParts.BuildGame),
        ("Replay", ReplayParts.BuildGame),
        ("Foundation", FlowParts.BuildFoundation),
        ("Services", ServicesParts.BuildGame),
        ("Road", RoadParts.BuildGame),
        ("Car", CarParts.BuildGame),
        ("Progress", ProgressParts.BuildGame),
        ("Rewards", RewardsParts.BuildGame),
        ("Flow", FlowParts.BuildGame),
        ("ReplayScreens", ReplayParts.BuildScreens),
    };

    public static void Build(Scene scene) => Build(scene, Parts);

    internal static void Build(Scene scene, IEnumerable<(string Name, Action<GameSceneContext> Build)> parts)
    {
        // Each game plays in a physics world of its own, the same one a playback of it starts in.
        if (!Engine.Current.Physics.StartAfresh())
            Engine.Current.Log.Warning("GameScene: the physics world still holds bodies from before; this game may not play back exactly.");
        // Objects made during play belong to the game, so they leave with it on a retry.
        Engine.Current.Scenes.SetActiveScene(scene);
        var ctx = new GameSceneContext(scene, GameContent.Current);
        var steps = Engine.Current.Startup;
        foreach (var part in parts)
        {
            part.Build(ctx);
            if (steps.On) steps.Mark($"game scene: {part.Name}");
        }
    }
}
