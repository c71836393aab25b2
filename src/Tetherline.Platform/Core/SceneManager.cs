/*
 * Keeps the table of scene builders, the list of loaded scenes and one persistent scene outside
 * that list. LoadScene and UnloadScene only queue; ApplyPending drains both queues through
 * LoadSceneNow and UnloadNow, and LoadSceneNow can also be called directly. While a builder runs,
 * new objects are directed to its scene, otherwise to ActiveScene. A name must be registered
 * before a load of it is requested.
 */
namespace Tetherline.Platform.Core;

/// <summary>
/// Single unloads the scenes in the loaded list before building; Additive leaves them. Neither
/// touches the persistent scene.
/// </summary>
public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Scenes are named builders: code that creates a scene's objects and wires their references. Loads and
/// unloads requested during a frame are applied at the end of that frame, in request order.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Engine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<(string name, LoadSceneMode mode, SceneLoad op)> pendingLoads = new();
    private readonly List<string> pendingUnloads = new();
    private readonly Scene persistent;
    /// <summary>
    /// Non-null only while a builder runs; it then takes precedence over ActiveScene.
    /// </summary>
    private Scene? building;
    private readonly List<GameObject> rootScratch = new();

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        // Not added to the loaded list, so sceneCount, GetSceneByName and a Single load pass it
        // by.
        persistent = new Scene(PersistentSceneName, persistent: true);
        ActiveScene = new Scene("Untitled");
        loaded.Add(ActiveScene);
    }

    /// <summary>The scene new objects go into when they are made outside a scene build.</summary>
    public Scene ActiveScene { get; private set; }
    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public int sceneCount => loaded.Count;
    public Scene GetSceneAt(int index) => loaded[index];
    /// <summary>
    /// When two loaded scenes share a name, the one loaded first is returned.
    /// </summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded) if (s.name == name) return s;
        return null;
    }

    public event Action<Scene>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Requests a load; applied at the end of this frame. The returned handle completes then.</summary>
    public SceneLoad LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked at the request, so a wrong name throws in the caller rather than at the frame's
        // end.
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new SceneLoad(name);
        pendingLoads.Add((name, mode, op));
        return op;
    }

    /// <summary>
    /// The name is looked up only when the request is applied; if no loaded scene has it then, the
    /// request is dropped.
    /// </summary>
    public void UnloadScene(string name) => pendingUnloads.Add(name);

    /// <summary>Builds a scene at once (used at start-up and by tests).</summary>
    public Scene LoadSceneNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (mode == LoadSceneMode.Single)
            for (int i = loaded.Count - 1; i >= 0; i--) UnloadNow(loaded[i], keepOneScene: false);
        var scene = new Scene(name);
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || ActiveScene is null || !ActiveScene.isLoaded) ActiveScene = scene;
        // Kept so that a builder which loads another scene gets its own scene back afterwards.
        var previous = building;
        building = scene;
        engine.Activation.BeginBatch();
        try { build(scene); }
        finally
        {
            // Restored before the batch ends, so objects made by an Awake that EndBatch runs no
            // longer go into this scene by way of building.
            building = previous;
            engine.Startup.Mark($"scene {name} built");
            engine.Activation.EndBatch();
        }
        engine.Startup.Mark($"scene {name} awake");
        sceneLoaded?.Invoke(scene);
        engine.Startup.Mark($"scene {name} loaded (its listeners)");
        return scene;
    }

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    /// <summary>
    /// Whether the last frame ended by building a scene. Its behaviours start in the next frame, so until
    /// then it stands as built: nothing its starts lay out or place is there yet.
    /// </summary>
    public bool BuiltAtLastFrameEnd { get; private set; }

    internal void ApplyPending()
    {
        bool built = false;
        // Queued unloads go before the next load, whichever was asked first: LoadScene("B") then
        // UnloadScene("A") removes A, then builds B. Requests made meanwhile by builders or
        // listeners are handled in this same call.
        while (pendingUnloads.Count > 0 || pendingLoads.Count > 0)
        {
            if (pendingUnloads.Count > 0)
            {
                var name = pendingUnloads[0];
                pendingUnloads.RemoveAt(0);
                var s = GetSceneByName(name);
                if (s is not null) UnloadNow(s);
                continue;
            }
            var (n, mode, op) = pendingLoads[0];
            pendingLoads.RemoveAt(0);
            op.Scene = LoadSceneNow(n, mode);
            op.isDone = true;
            built = true;
        }
        BuiltAtLastFrameEnd = built;
    }

    private void UnloadNow(Scene scene, bool keepOneScene = true)
    {
        rootScratch.Clear();
        scene.GetRootGameObjects(rootScratch);
        // Walks the scratch copy, since destroying roots may change the scene's own list.
        foreach (var go in rootScratch) engine.Destroyer.DestroyNow(go);
        rootScratch.Clear();
        scene.isLoaded = false;
        loaded.Remove(scene);
        // The newest remaining scene takes over: with A, B, C loaded and B active, unloading B
        // activates C.
        if (ActiveScene == scene && (loaded.Count > 0 || keepOneScene))
            ActiveScene = loaded.Count > 0 ? loaded[^1] : AddEmptyScene();
        sceneUnloaded?.Invoke(scene);
    }

    private Scene AddEmptyScene()
    {
        var s = new Scene("Untitled");
        loaded.Add(s);
        return s;
    }

    internal void MoveToPersistent(GameObject go)
    {
        if (go.transform.parent is not null) throw new InvalidOperationException($"DontDestroyOnLoad only works on root objects ('{go.name}').");
        if (go.scene == persistent) return;
        // Must precede the scene change below, because the old scene is reached through go.scene.
        go.scene.RemoveRoot(go);
        go.transform.SetSceneRecursive(persistent);
        persistent.AddRoot(go);
    }

    public Scene Persistent => persistent;

    public T? FindObjectOfType<T>() where T : class
    {
        // Loaded scenes are searched oldest first, the persistent one last; the first match wins.
        for (int i = 0; i < loaded.Count; i++) { var r = FindIn<T>(loaded[i]); if (r is not null) return r; }
        return FindIn<T>(persistent);
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        for (int i = 0; i < loaded.Count; i++) CollectIn(loaded[i], results);
        CollectIn(persistent, results);
    }

    private static T? FindIn<T>(Scene s) where T : class
    {
        for (int i = 0; i < s.rootCount; i++)
        {
            var found = s.GetRoot(i).GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectIn<T>(Scene s, List<T> results) where T : class
    {
        for (int i = 0; i < s.rootCount; i++) s.GetRoot(i).GetComponentsInChildren(results);
    }
}

/// <summary>The handle of a requested scene load.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) { SceneName = name; }
    public string SceneName { get; }
    /// <summary>
    /// Set after Scene, once the sceneLoaded listeners have returned, so they still see false.
    /// </summary>
    public bool isDone { get; internal set; }
    public float progress => isDone ? 1f : 0f;
    public Scene? Scene { get; internal set; }
}
