namespace Tetherline.Platform.Core;

/// <summary>
/// Base of everything the engine owns. A destroyed object compares as "false" through the implicit
/// bool conversion, which is how game code tests "empty or destroyed" in one expression.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;
    private readonly int instanceId = Interlocked.Increment(ref nextId);

    public string name { get; set; } = "";
    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => instanceId;

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a game object or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Engine.Current.Destroyer.Schedule(obj);

    /// <summary>Destroys now, inside the caller's frame.</summary>
    public static void DestroyImmediate(EngineObject? obj) => Engine.Current.Destroyer.DestroyNow(obj);

    /// <summary>Moves a root object into the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => Engine.Current.Scenes.MoveToPersistent(go);

    public static T? FindObjectOfType<T>() where T : class => Engine.Current.Scenes.FindObjectOfType<T>();

    public static void FindObjectsOfType<T>(List<T> results) where T : class => Engine.Current.Scenes.FindObjectsOfType(results);

    public override string ToString() => name;
}
