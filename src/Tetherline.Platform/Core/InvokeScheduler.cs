/*
 * Keeps pending calls in a list and runs the due ones once per frame from Tick, comparing due
 * times with the engine clock. Cancelling only marks an entry dead; Tick removes dead entries
 * after its loop, so indexes stay valid while actions add or cancel calls.
 */
namespace Tetherline.Platform.Core;

/// <summary>Delayed and repeating calls on a behaviour, on scaled time.</summary>
public sealed class InvokeScheduler
{
    private struct Entry
    {
        public MonoBehaviour Owner;
        public Action Action;
        public float Due;
        public float Interval;
        public bool Alive;
    }

    private readonly Engine engine;
    private readonly List<Entry> entries = new(32);
    private bool ticking;

    internal InvokeScheduler(Engine engine) { this.engine = engine; }

    internal void Add(MonoBehaviour owner, Action action, float delay, float interval)
    {
        entries.Add(new Entry { Owner = owner, Action = action, Due = engine.Clock.time + MathF.Max(0, delay), Interval = interval, Alive = true });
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
        float now = engine.Clock.time;
        // Calls added by an action lie beyond this count and wait for the next Tick.
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (!e.Alive || now < e.Due) continue;
            // Stored before the action runs, so a cancel from inside it sticks. A call due at 1.0
            // every 0.5 s, reached at 2.2, runs once and becomes due at 1.5, catching up one call
            // per Tick.
            if (e.Interval > 0) { e.Due += e.Interval; entries[i] = e; }
            else { e.Alive = false; entries[i] = e; }
            // The turn is already used up here: an inactive owner loses a one-shot call for good.
            if (e.Owner.IsDestroyed || !e.Owner.gameObject.activeInHierarchy) continue;
            try { e.Action(); }
            catch (Exception ex) { engine.Log.Exception(ex, e.Owner); }
        }
        entries.RemoveAll(static e => !e.Alive);
        ticking = false;
    }
}
