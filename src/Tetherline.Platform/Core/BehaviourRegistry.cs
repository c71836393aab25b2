/*
 * Holds awakened behaviours in the order Activation registers them and runs their callbacks
 * through engine.RunGuarded. Activation queues a behaviour when it first goes live;
 * RunPendingStarts then sets HasStarted, without which the three per-frame loops pass it over.
 * Destroyed entries stay listed until Compact, which must not run inside one of these loops
 * because they read their count up front.
 */
namespace Tetherline.Platform.Core;

/// <summary>The awakened behaviours in creation order, and the queue of those waiting for Start.</summary>
public sealed class BehaviourRegistry
{
    private readonly Engine engine;
    // A game scene keeps several hundred behaviours live (pooled pieces and effects), peaking past 512.
    private readonly List<MonoBehaviour> all = new(1024);
    private readonly List<MonoBehaviour> startQueue = new(64);
    private readonly List<MonoBehaviour> startScratch = new(64);
    private bool needsCompaction;

    internal BehaviourRegistry(Engine engine) { this.engine = engine; }

    public int Count => all.Count;
    public MonoBehaviour this[int index] => all[index];

    internal void Register(MonoBehaviour mb) => all.Add(mb);
    /// <summary>
    /// Only flags the work, so destroying a behaviour in the middle of a loop shifts no index.
    /// </summary>
    internal void MarkRemoved() => needsCompaction = true;

    internal void QueueStart(MonoBehaviour mb)
    {
        mb.StartQueued = true;
        startQueue.Add(mb);
    }

    /// <summary>Runs Start for every queued behaviour that is live; the rest keep waiting.</summary>
    internal void RunPendingStarts()
    {
        while (startQueue.Count > 0)
        {
            startScratch.Clear();
            startScratch.AddRange(startQueue);
            // Emptied before any Start runs, so behaviours queued by a Start, and those put back
            // below, are kept for the next pass.
            startQueue.Clear();
            for (int i = 0; i < startScratch.Count; i++)
            {
                var mb = startScratch[i];
                if (mb.IsDestroyed) continue;
                // StartQueued stays true here, so Activation does not queue the behaviour a second
                // time when it goes live again.
                if (!mb.IsLive) { startQueue.Add(mb); continue; }
                mb.StartQueued = false;
                // Set before the call, so a Start that switches its own object off and on is not
                // queued again.
                mb.HasStarted = true;
                engine.RunGuarded(mb, static b => b.Start());
            }
            // Behaviours created inside a Start run in the same pass; the ones left waiting are not live.
            bool anyNew = false;
            for (int i = 0; i < startQueue.Count; i++) if (startQueue[i].IsLive) { anyNew = true; break; }
            if (!anyNew) break;
        }
        startScratch.Clear();
    }

    internal void RunFixedUpdate()
    {
        // With 10 entries, one registered by a callback lands at index 10 and is first reached by
        // the next call.
        int n = all.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = all[i];
            if (mb.IsLive && mb.HasStarted && (mb.Hooks & BehaviourHooks.FixedUpdate) != 0) engine.RunGuarded(mb, static b => b.FixedUpdate());
        }
    }

    internal void RunUpdate()
    {
        int n = all.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = all[i];
            if (mb.IsLive && mb.HasStarted && (mb.Hooks & BehaviourHooks.Update) != 0) engine.RunGuarded(mb, static b => b.Update());
        }
    }

    internal void RunLateUpdate()
    {
        int n = all.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = all[i];
            if (mb.IsLive && mb.HasStarted && (mb.Hooks & BehaviourHooks.LateUpdate) != 0) engine.RunGuarded(mb, static b => b.LateUpdate());
        }
    }

    internal void Broadcast(Action<MonoBehaviour> call)
    {
        int n = all.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = all[i];
            // HasStarted is not asked for, so a live behaviour still waiting for Start gets the
            // call too.
            if (mb.IsLive) engine.RunGuarded(mb, call);
        }
    }

    internal void Compact()
    {
        if (!needsCompaction) return;
        needsCompaction = false;
        all.RemoveAll(static b => b.IsDestroyed);
        startQueue.RemoveAll(static b => b.IsDestroyed);
    }
}
