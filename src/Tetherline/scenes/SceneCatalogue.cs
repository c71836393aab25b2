/*
 * Ties each scene name to the static method that fills the scene, so that a manager passed to
 * RegisterAll can build it by name.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Scenes;

/// <summary>Every scene the game can load, by name.</summary>
public static class SceneCatalogue
{
    public const string Loader = "Loader";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Loader, LoaderScene.Build);
        scenes.Register(PermanentScene.Name, PermanentScene.Build);
        scenes.Register(GameScene.Name, GameScene.Build);
    }
}
