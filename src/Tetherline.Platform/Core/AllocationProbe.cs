namespace Tetherline.Platform.Core;

/// <summary>
/// Counts the bytes each part of a frame allocates on the engine's thread: the frame's phases, each
/// behaviour callback by type, and each coroutine by its iterator. Set <see cref="Engine.Probe"/> to one
/// while hunting garbage (the bench does with <c>--alloc-phases</c>); it costs nothing while unset.
/// Keys are recorded the first time they allocate, so the probe's own tables grow only then.
/// </summary>
public sealed class AllocationProbe
{
    private readonly Dictionary<string, long> byPhase = new(64);
    private readonly Dictionary<(Type, object), long> byCallback = new(512);
    private readonly Dictionary<Type, long> byRoutine = new(256);
    private long phaseStart;

    public AllocationProbe()
    {
        // The first call of each path compiles it and makes the tables' key comparers; done here, that
        // is not charged to a frame.
        BeginFrame();
        Mark("");
        ChargeCallback(typeof(object), "", 1);
        ChargeRoutine(typeof(object), 1);
        byPhase.Clear();
        byCallback.Clear();
        byRoutine.Clear();
    }

    /// <summary>Starts timing the first phase of a frame.</summary>
    public void BeginFrame() => phaseStart = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Charges what was allocated since the last mark to <paramref name="phase"/> (a constant string).</summary>
    public void Mark(string phase)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        long spent = now - phaseStart;
        if (spent > 0) byPhase[phase] = byPhase.GetValueOrDefault(phase) + spent;
        phaseStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Charges a callback's allocations; <paramref name="hook"/> is the callback's delegate or its name.</summary>
    internal void ChargeCallback(Type owner, object hook, long bytes)
    {
        if (bytes <= 0) return;
        var key = (owner, hook);
        byCallback[key] = byCallback.GetValueOrDefault(key) + bytes;
    }

    internal void ChargeRoutine(Type iterator, long bytes)
    {
        if (bytes <= 0) return;
        byRoutine[iterator] = byRoutine.GetValueOrDefault(iterator) + bytes;
    }

    /// <summary>Writes the three tables, largest first.</summary>
    public void Print(TextWriter to)
    {
        to.WriteLine("  by frame phase:");
        foreach (var (name, bytes) in byPhase.OrderByDescending(p => p.Value)) to.WriteLine($"    {bytes,12:N0}  {name}");
        to.WriteLine("  by behaviour callback (inside the phases above):");
        foreach (var ((type, call), bytes) in byCallback.OrderByDescending(p => p.Value))
            to.WriteLine($"    {bytes,12:N0}  {type.Name}.{CallbackName(call)}");
        to.WriteLine("  by coroutine (inside the phases above):");
        foreach (var (type, bytes) in byRoutine.OrderByDescending(p => p.Value)) to.WriteLine($"    {bytes,12:N0}  {type.FullName}");
    }

    // Delegates are lambdas like "b => b.Update()"; their compiled names carry the hook's name.
    private static string CallbackName(object hook) => hook is Delegate d ? d.Method.Name : hook.ToString() ?? "?";
}
