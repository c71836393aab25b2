namespace Tetherline.Platform.Core;

/// <summary>Delayed and repeating calls on a behaviour, on scaled time.</summary>
public sealed class InvokeScheduler
{
    private struct Entry
    {
        public MonoBehaviour Owner;
        public Action Action;
        // Seconds to wait and seconds waited, counted from the call, never an hour on the clock (a float
        // clock rounds differently late in a run, which would move a call by a frame).
        public float Due;
        public float Waited;
        public int Frame;
        public float Interval;
        public bool Alive;
    }

    private readonly Engine engine;
    private readonly List<Entry> entries = new(32);
    private bool ticking;

    internal InvokeScheduler(Engine engine) { this.engine = engine; }

    internal void Add(MonoBehaviour owner, Action action, float delay, float interval)
    {
        entries.Add(new Entry { Owner = owner, Action = action, Due = MathF.Max(0, delay), Frame = engine.Clock.frameCount, Interval = interval, Alive = true });
    }

    internal void Cancel(MonoBehaviour owner, Action? action)
    {
        // Entry is a struct, so the span is needed to change the stored element and not a copy.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (action is null || span[i].Action == action)) span[i].Alive = false;
    }

    internal bool IsInvoking(MonoBehaviour owner)
    {
        foreach (var e in entries) if (e.Alive && e.Owner == owner) return true;
        return false;
    }

    internal void Tick()
    {
        if (ticking) return;
        ticking = true;
        var clock = engine.Clock;
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (!e.Alive) continue;
            // The frame of the call has already moved the clock: its step does not count.
            if (e.Frame != clock.frameCount) { e.Frame = clock.frameCount; e.Waited += clock.frameDeltaTime; }
            if (e.Waited < e.Due) { entries[i] = e; continue; }
            if (e.Interval > 0) { e.Waited -= e.Due; e.Due = e.Interval; entries[i] = e; }
            else { e.Alive = false; entries[i] = e; }
            if (e.Owner.IsDestroyed || !e.Owner.gameObject.activeInHierarchy) continue;
            try { e.Action(); }
            catch (Exception ex) { engine.Log.Exception(ex, e.Owner); }
        }
        entries.RemoveAll(static e => !e.Alive);
        ticking = false;
    }
}
