namespace Tetherline.Platform.Core;

/// <summary>
/// A named factory that builds a fresh object tree. Instantiating calls the factory inside an activation
/// batch, so Awake runs once the whole tree exists.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public string Name { get; }

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        var activation = Engine.Current.Activation;
        activation.BeginBatch();
        GameObject go;
        try
        {
            go = build();
            if (parent is not null) go.transform.SetParent(parent, worldPositionStays);
        }
        finally { activation.EndBatch(); }
        return go;
    }

    /// <summary>Instantiates and returns the root's component of type T (which the factory must add).</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class
    {
        var go = Instantiate(parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Prefab '{Name}' has no {typeof(T).Name} on its root.");
    }

    public override string ToString() => Name;
}
