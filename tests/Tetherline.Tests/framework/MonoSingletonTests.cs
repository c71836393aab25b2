/*
 * Contrasts two kinds of MonoSingleton: AppManagerProbe keeps the base Awake, while
 * LocalManagerProbe replaces it with an empty one. The constructor registers scenes whose builders
 * add a new manager at each load and keep it in a list, so the tests can still inspect a copy
 * after it is destroyed or its scene is gone. Instance depends on the current engine, which is why
 * MakeCurrent comes before the scene loads.
 */
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Framework;

public sealed class MonoSingletonTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });
    private readonly List<AppManagerProbe> appManagers = new();
    private readonly List<LocalManagerProbe> localManagers = new();

    public MonoSingletonTests()
    {
        engine.MakeCurrent();
        foreach (var name in new[] { "First", "Second" })
            engine.Scenes.Register(name, _ => appManagers.Add(new GameObject("Managers").AddComponent<AppManagerProbe>()));
        engine.Scenes.Register("Game", _ => localManagers.Add(new GameObject("Input").AddComponent<LocalManagerProbe>()));
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_later_copy_of_an_application_wide_manager_destroys_itself_before_its_Init()
    {
        engine.Scenes.LoadSceneNow("First");
        // The first manager has moved to the persistent scene, so it outlives this load and meets
        // the second copy.
        engine.Scenes.LoadSceneNow("Second");

        var (first, second) = (appManagers[0], appManagers[1]);
        Assert.Same(first, AppManagerProbe.Instance);
        Assert.Equal(1, first.InitCount);
        Assert.Equal(SceneManager.PersistentSceneName, first.gameObject.scene.name);
        Assert.True(second.IsDestroyed);
        Assert.Equal(0, second.InitCount);
        Assert.True(engine.Log.Contains("Another instance of AppManagerProbe is already exist! Destroying self..."));
    }

    [Fact]
    public void A_scene_local_manager_is_found_lazily_and_initialised_once_per_instance()
    {
        engine.Scenes.LoadSceneNow("Game");
        var first = localManagers[0];
        // The empty Awake leaves Init uncalled at load; the first read of Instance finds the
        // object and calls it, and the second read must not call it again.
        Assert.Equal(0, first.InitCount);

        Assert.Same(first, LocalManagerProbe.Instance);
        Assert.Same(first, LocalManagerProbe.Instance);
        Assert.Equal(1, first.InitCount);
        Assert.Equal("Game", first.gameObject.scene.name);

        // Loading the scene again replaces the manager, so Instance must let go of the old object
        // and initialise the new one.
        engine.Scenes.LoadSceneNow("Game");
        var second = localManagers[1];
        Assert.Same(second, LocalManagerProbe.Instance);
        Assert.Equal(1, second.InitCount);
    }

    [Fact]
    public void Instance_is_null_when_no_object_of_the_type_exists()
    {
        Assert.Null(LocalManagerProbe.Instance);
    }

    [Fact]
    public void Another_engine_on_the_same_thread_does_not_see_this_engines_manager()
    {
        engine.Scenes.LoadSceneNow("Game");
        Assert.NotNull(LocalManagerProbe.Instance);

        using var other = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });
        other.MakeCurrent();
        Assert.Null(LocalManagerProbe.Instance);
        // The class's engine becomes current again before the using statement disposes the other
        // one at the end of the method.
        engine.MakeCurrent();
    }
}
