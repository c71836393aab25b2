/*
 * Destroys game objects and components, either queued by Schedule until Flush or at once through
 * DestroyNow, which Flush also uses. A live component is first switched off through Activation,
 * then gets OnDestroy if it is an awakened behaviour, then OnTornDown, and is marked destroyed.
 * BehaviourRegistry is only told that it holds stale entries, which its Compact removes.
 */
namespace Tetherline.Platform.Core;

/// <summary>Destruction: deferred to the end of the frame, or immediate on request.</summary>
public sealed class Destroyer
{
    private readonly Engine engine;
    private readonly List<EngineObject> queue = new(32);
    private readonly List<EngineObject> scratch = new(32);

    internal Destroyer(Engine engine) { this.engine = engine; }

    public void Schedule(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform) throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its game object.");
        if (!queue.Contains(obj)) queue.Add(obj);
    }

    internal void Flush()
    {
        while (queue.Count > 0)
        {
            scratch.Clear();
            scratch.AddRange(queue);
            // Cleared before the callbacks run, so anything they schedule is destroyed by another
            // pass of this same flush.
            queue.Clear();
            foreach (var o in scratch) DestroyNow(o);
        }
        scratch.Clear();
    }

    public void DestroyNow(EngineObject? obj)
    {
        switch (obj)
        {
            case null: return;
            case { IsDestroyed: true }: return;
            case GameObject go: DestroyObject(go); break;
            case Transform: throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its game object.");
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // Take the subtree down (OnDisable), then tear down depth-first (OnDestroy), then unlink.
        if (go.activeInHierarchy)
        {
            go.SetActive(false);
        }
        TearDown(go);
        var t = go.transform;
        // Only the top of the destroyed subtree is unlinked; its descendants are marked destroyed
        // but stay attached to their parents.
        if (t.parent is null) go.scene.RemoveRoot(go);
        else t.DetachFromParent();
        engine.Behaviours.MarkRemoved();
    }

    private void TearDown(GameObject go)
    {
        var t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--) TearDown(t.GetChild(i).gameObject);
        var list = go.ComponentList;
        for (int i = list.Count - 1; i >= 0; i--) TearDownComponent(list[i]);
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        engine.Activation.SyncComponent(c, false);
        TearDownComponent(c);
        c.gameObject.RemoveComponent(c);
        engine.Behaviours.MarkRemoved();
    }

    private void TearDownComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsLive) engine.Activation.SyncComponent(c, false);
        if (c is MonoBehaviour mb)
        {
            // A behaviour disabled by its own switch keeps its routines and delayed calls, and is
            // no longer live to be synced above, so they are ended here.
            engine.Coroutines.StopAll(mb);
            engine.Invokes.Cancel(mb, null);
            if (mb.HasAwoken) engine.RunGuarded(mb, static b => b.OnDestroy());
        }
        c.OnTornDown();
        // Set last, so the hooks above still see the component as not destroyed.
        c.IsDestroyed = true;
    }
}
