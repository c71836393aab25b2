namespace Tetherline.Platform.Core;

/// <summary>
/// A value that belongs to one engine: each engine has its own, made on first use, and it goes when the
/// engine goes. A static <c>EngineLocal</c> is how code keeps state across scenes of one run without a
/// thread-wide field, which would outlive its engine and leak into the next one made on the thread (tests
/// run many engines on one thread, one after another).
/// </summary>
public sealed class EngineLocal<T> where T : class
{
    private readonly Func<Engine, T> make;
    private readonly int slot = EngineLocalSlots.Next();

    public EngineLocal(Func<T> make) { this.make = _ => make(); }

    /// <summary>A value made from the engine it belongs to.</summary>
    public EngineLocal(Func<Engine, T> make) { this.make = make; }

    /// <summary>The value of <paramref name="engine"/>, made now when it has none yet.</summary>
    public T For(Engine engine)
    {
        var values = engine.LocalValues(slot);
        return (T)(values[slot] ??= make(engine));
    }

    /// <summary>The value of the engine running on this thread.</summary>
    public T Current => For(Engine.Current);

    /// <summary>The value of the thread's engine when there is an engine and it has made one; null otherwise (never makes one).</summary>
    public T? IfMade => Engine.HasCurrent ? Engine.Current.LocalValueAt(slot) as T : null;
}

// One numbering for every EngineLocal, whatever its type: a static in the generic class would be one per type.
internal static class EngineLocalSlots
{
    private static int next;

    public static int Next() => Interlocked.Increment(ref next) - 1;
}
