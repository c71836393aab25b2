namespace Tetherline.Platform.Core;

/// <summary>
/// Brings components live and dead as objects are switched on and off, and runs Awake / OnEnable /
/// OnDisable in order. While a batch is open (a scene or prefab being built) nothing goes live until the
/// batch closes, so Awake sees a fully wired tree.
/// </summary>
public sealed class Activation
{
    private readonly Engine engine;
    private int batchDepth;
    private readonly List<GameObject> batchCreated = new();
    private readonly List<GameObject> batchScratch = new();

    internal Activation(Engine engine) { this.engine = engine; }

    public bool InBatch => batchDepth > 0;

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (batchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch.");
        if (--batchDepth > 0) return;
        batchScratch.Clear();
        batchScratch.AddRange(batchCreated);
        batchCreated.Clear();
        foreach (var go in batchScratch)
            if (!go.IsDestroyed) SyncObject(go);
        foreach (var go in batchScratch)
            if (!go.IsDestroyed && !go.activeInHierarchy) PrepareParked(go);
        batchScratch.Clear();
    }

    private static void PrepareParked(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count && !go.IsDestroyed; i++) list[i].OnBuiltInactive();
    }

    internal void OnObjectCreated(GameObject go)
    {
        if (batchDepth > 0) batchCreated.Add(go);
    }

    internal void OnComponentAdded(Component c)
    {
        if (batchDepth > 0) return;
        SyncComponent(c, c.gameObject.activeInHierarchy);
    }

    internal void RefreshComponent(Component c)
    {
        if (batchDepth > 0) return;
        SyncComponent(c, c.gameObject.activeInHierarchy);
    }

    /// <summary>Brings a subtree in line with its active state.</summary>
    internal void Refresh(GameObject go)
    {
        if (batchDepth > 0) return;
        SyncTree(go.transform, go.activeInHierarchy);
    }

    private void SyncObject(GameObject go)
    {
        bool active = go.activeInHierarchy;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count && !go.IsDestroyed; i++) SyncComponent(list[i], active);
    }

    private void SyncTree(Transform t, bool parentActive)
    {
        var go = t.gameObject;
        bool active = parentActive && go.activeSelf && !go.IsDestroyed;
        var list = go.ComponentList;
        if (active)
        {
            for (int i = 0; i < list.Count && !go.IsDestroyed; i++) SyncComponent(list[i], true);
            for (int i = 0; i < t.childCount && !go.IsDestroyed; i++) SyncTree(t.GetChild(i), true);
        }
        else
        {
            // Switching off reaches children first, like a tree being taken down.
            for (int i = 0; i < t.childCount; i++) SyncTree(t.GetChild(i), false);
            for (int i = 0; i < list.Count; i++) SyncComponent(list[i], false);
        }
    }

    internal void SyncComponent(Component c, bool objectActive)
    {
        if (c.IsDestroyed) return;
        if (objectActive && !c.HasAwoken)
        {
            c.HasAwoken = true;
            if (c is MonoBehaviour awakeMb)
            {
                engine.Behaviours.Register(awakeMb);
                engine.RunGuarded(awakeMb, static b => b.Awake());
                if (c.IsDestroyed || !c.gameObject.activeInHierarchy) return;
            }
        }
        bool shouldLive = objectActive && c.WantsLive && c.HasAwoken;
        if (shouldLive == c.IsLive) return;
        c.IsLive = shouldLive;
        if (shouldLive)
        {
            c.OnBecameLive();
            if (c is MonoBehaviour mb)
            {
                engine.RunGuarded(mb, static b => b.OnEnable());
                if (!mb.HasStarted && !mb.StartQueued) engine.Behaviours.QueueStart(mb);
            }
        }
        else
        {
            if (c is MonoBehaviour mb)
            {
                // Routines and delayed calls belong to the object being on, not to the behaviour's own switch.
                if (!objectActive || mb.IsDestroyed)
                {
                    engine.Coroutines.StopAll(mb);
                    engine.Invokes.Cancel(mb, null);
                }
                engine.RunGuarded(mb, static b => b.OnDisable());
            }
            c.OnBecameDead();
        }
    }
}
