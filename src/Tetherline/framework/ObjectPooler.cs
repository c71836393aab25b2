using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>
/// The scene's object pool. Copies of every template in <see cref="ItemsToPool"/> are made at scene start
/// and parked (switched off, under this object); <see cref="GetPooledObject(string, string?)"/> hands out the
/// first free one of a kind and <see cref="PoolableObject.Deactivate"/> parks it again. The kind of a
/// pooled object is the full class name of its poolable component ("Car", "WheelTrail").
/// </summary>
public sealed class ObjectPooler : MonoSingleton<ObjectPooler>
{
    public List<ObjectPoolItem> ItemsToPool = new();
    public Dictionary<string, List<PoolableObject>> PoolDictionary = new(StringComparer.Ordinal);
    /// <summary>Every instance this pool ever made, in spawn order.</summary>
    public List<PoolableObject> PooledObjects = new();

    // Scene-local: found lazily by Instance, never kept across scene loads.
    protected override void Awake() { }

    protected override void Start()
    {
        PoolDictionary = new Dictionary<string, List<PoolableObject>>(StringComparer.Ordinal);
        for (int i = 0; i < ItemsToPool.Count; i++)
        {
            var item = ItemsToPool[i];
            if (item.ObjectToPool is null)
            {
                Debug.LogError("ObjectPooler: item " + i + " has no object to pool.");
                continue;
            }
            // The kind is only known from a copy, so an item always gets at least one.
            int amount = Math.Max(item.AmountToPool, 1);
            for (int n = 0; n < amount; n++)
                if (SpawnObject(item) is null) break;
        }
    }

    /// <summary>
    /// Activates and returns the first parked instance of <paramref name="typeName"/> whose key matches
    /// (any key when <paramref name="key"/> is empty), making one more when the kind's item may expand; null
    /// when none is available.
    /// </summary>
    public PoolableObject? GetPooledObject(string typeName, string? key = null)
    {
        // A span keeps the trim free of allocation.
        var wanted = key.AsSpan().Trim();
        bool anyKey = wanted.IsEmpty;
        var list = GetList(typeName);
        if (list is null) return null;

        PoolableObject? result = null;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (candidate && !candidate.gameObject.activeInHierarchy && (anyKey || wanted.SequenceEqual(candidate.Key)))
            {
                result = candidate;
                break;
            }
        }

        if (result is null)
        {
            for (int i = 0; i < ItemsToPool.Count; i++)
            {
                var item = ItemsToPool[i];
                if (item.Kind != typeName || !(anyKey || wanted.SequenceEqual(item.Key))) continue;
                if (item.ShouldExpand) result = SpawnObject(item);
                break;
            }
        }

        if (result is null) return null;
        result.Activate();
        return result;
    }

    /// <summary>The typed request: the pooled object's component of type T, or null (logged) when there is none.</summary>
    public T? GetPooledObject<T>(string? key = null) where T : class
    {
        var pooled = GetPooledObject(KindOf<T>.Name, key);
        T? component = pooled is null ? null : pooled as T ?? pooled.GetComponent<T>();
        if (component is null)
        {
            Debug.LogError("Component: " + typeof(T).Name + " does not exist in PooledObject.");
            if (pooled.IsAlive()) pooled.Deactivate();
        }
        return component;
    }

    /// <summary>
    /// Activates and returns the first parked instance of <paramref name="typeName"/> that
    /// <paramref name="match"/> accepts (given <paramref name="state"/>, so the test need not capture
    /// anything), or null; never makes one. For handing out the copy best suited to a request, such as one
    /// already set up the same way, before falling back to <see cref="GetPooledObject(string, string?)"/>.
    /// </summary>
    public PoolableObject? TakeParked<TState>(string typeName, TState state, Func<PoolableObject, TState, bool> match)
    {
        var list = GetList(typeName);
        if (list is null) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (!candidate || candidate.gameObject.activeInHierarchy || !match(candidate, state)) continue;
            candidate.Activate();
            return candidate;
        }
        return null;
    }

    /// <summary>
    /// Makes parked copies of <paramref name="template"/>'s item until its kind holds at least
    /// <paramref name="count"/> instances (in use or parked), so later requests find one without building.
    /// Returns how many copies it made.
    /// </summary>
    public int Reserve(Prefab template, int count)
    {
        for (int i = 0; i < ItemsToPool.Count; i++)
        {
            var item = ItemsToPool[i];
            if (!ReferenceEquals(item.ObjectToPool, template)) continue;
            int have = item.Kind is null ? 0 : GetList(item.Kind)?.Count ?? 0;
            int made = 0;
            for (; have < count; have++, made++)
                if (SpawnObject(item) is null) break;
            return made;
        }
        Debug.LogError("ObjectPooler: '" + template + "' is not an item of this pool; nothing reserved.");
        return 0;
    }

    /// <summary>Parks every instance of the pool again, wherever its user put it.</summary>
    public static void CallAllPooledObjects(bool worldPosStays)
    {
        var pooler = Instance;
        if (!pooler.IsAlive()) return;
        var all = pooler.PooledObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var pooled = all[i];
            if (!pooled) continue;
            if (pooled.gameObject.activeSelf) pooled.Deactivate();
            pooled.transform.SetParent(pooler.transform, worldPosStays);
        }
    }

    private PoolableObject? SpawnObject(ObjectPoolItem item)
    {
        var activation = engine.Activation;
        GameObject copy;
        // Switched off before the build closes, so a parked copy does not wake until it is first handed out.
        activation.BeginBatch();
        try
        {
            copy = item.ObjectToPool!.Instantiate(transform);
            copy.SetActive(false);
        }
        finally { activation.EndBatch(); }

        var pooled = copy.GetComponent<PoolableObject>();
        if (pooled is null)
        {
            Debug.LogError("ObjectPooler: '" + item.ObjectToPool + "' has no PoolableObject on its root.");
            DestroyImmediate(copy);
            return null;
        }
        item.Kind ??= pooled.GetType().FullName ?? pooled.GetType().Name;
        pooled.Owner = this;
        pooled.Key = item.Key is null ? "" : item.Key.Trim();

        var list = GetList(item.Kind);
        if (list is null)
        {
            list = new List<PoolableObject>();
            PoolDictionary[item.Kind] = list;
        }
        list.Add(pooled);
        PooledObjects.Add(pooled);
        return pooled;
    }

    private List<PoolableObject>? GetList(string type) => PoolDictionary.TryGetValue(type, out var list) ? list : null;

    private static class KindOf<T>
    {
        public static readonly string Name = typeof(T).FullName ?? typeof(T).Name;
    }
}
