namespace Tetherline.Platform.UI;

/// <summary>
/// Listeners called in the order added. A listener added or removed while the list is being invoked takes
/// effect from the next invocation (the invocation walks a snapshot, rebuilt only after a change).
/// </summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = new(2);
    private TDelegate[] snapshot = Array.Empty<TDelegate>();
    private bool changed;

    public void AddListener(TDelegate listener) { listeners.Add(listener); changed = true; }
    public void RemoveListener(TDelegate listener) { if (listeners.Remove(listener)) changed = true; }
    public void RemoveAllListeners() { listeners.Clear(); changed = true; }
    public int ListenerCount => listeners.Count;

    protected TDelegate[] Snapshot()
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        return snapshot;
    }
}
